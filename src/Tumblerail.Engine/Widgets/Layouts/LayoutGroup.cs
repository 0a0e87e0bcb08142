namespace Tumblerail.Engine.Widgets;

/// <summary>Arranges its active child widgets. Disabled, it leaves them where they are.</summary>
public abstract class LayoutGroup : WidgetPart, ILayoutController, ILayoutSized
{
    private readonly List<Widget> _members = [];

    /// <summary>Left, top, right, bottom.</summary>
    [Authored]
    public Vector4 Padding
    {
        get;
        set => SetForLayout(ref field, value);
    }

    /// <summary>Where the children gather when there is room to spare.</summary>
    [Authored]
    public Anchor Align
    {
        get;
        set => SetForLayout(ref field, value);
    } = Anchor.Center;

    public abstract LayoutSize Measure(int axis);

    public void SetLayoutHorizontal() => Arrange(0);

    public void SetLayoutVertical() => Arrange(1);

    protected abstract void Arrange(int axis);

    protected List<Widget> CollectMembers()
    {
        _members.Clear();
        foreach (var child in Transform.ChildList)
            if (child is { SceneObject.IsActiveSelf: true, Widget: { } widget })
                if (child.GetComponent<SizeHint>() is not { Enabled: true, IsIgnored: true })
                    _members.Add(widget);
        return _members;
    }

    protected float PaddingAlong(int axis) => Padding[axis] + Padding[axis + 2];

    protected float RoomAlong(int axis) => Widget.Rect.Size[axis] - PaddingAlong(axis);

    /// <summary>Where content of this length starts, from the left or the top.</summary>
    protected float StartOf(float length, int axis)
    {
        var share = Align.Area().Center;
        return Padding[axis] + (RoomAlong(axis) - length) * (axis == 0 ? share.X : 1 - share.Y);
    }

    /// <summary>Puts a child's left or top edge at a distance from the group's.</summary>
    protected static void Place(Widget child, int axis, float start, float size)
    {
        var sizes = child.Rect.Size.WithElement(axis, size);
        child.Anchor = Anchor.TopLeft;
        child.SizeDelta = sizes;
        var pivot = axis == 0 ? start + size * child.Pivot.X : -start - size * (1 - child.Pivot.Y);
        child.AnchoredPosition = child.AnchoredPosition.WithElement(axis, pivot);
    }
}
