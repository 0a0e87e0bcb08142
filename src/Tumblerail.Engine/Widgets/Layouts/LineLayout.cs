namespace Tumblerail.Engine.Widgets;

/// <summary>Puts its children side by side, from the left.</summary>
public sealed class RowLayout() : LineLayout(0);

/// <summary>Puts its children below one another, from the top.</summary>
public sealed class ColumnLayout() : LineLayout(1);

/// <summary>Lines its children up along one axis. They keep their own sizes unless it is told to size them.</summary>
public abstract class LineLayout(int lineAxis) : LayoutGroup
{
    /// <summary>Along a row, as wide as they ask to be; across a column, as wide as the column.</summary>
    [Authored]
    private bool _setsWidths;

    /// <summary>Along a column, as high as they ask to be; across a row, as high as the row.</summary>
    [Authored]
    private bool _setsHeights;

    [Authored]
    public float Spacing
    {
        get;
        set => SetForLayout(ref field, value);
    }

    public override LayoutSize Measure(int axis)
    {
        var members = CollectMembers();
        var total = Vector3.Zero;
        foreach (var member in members)
        {
            var (min, preferred, flexible) = WishOf(member, axis);
            var wish = new Vector3(min, preferred, flexible);
            total = axis == lineAxis ? total + wish : Vector3.Max(total, wish);
        }

        var gaps = PaddingAlong(axis) + (axis == lineAxis ? Spacing * Math.Max(0, members.Count - 1) : 0);
        return new(total.X + gaps, total.Y + gaps, total.Z);
    }

    protected override void Arrange(int axis)
    {
        if (axis == lineAxis)
        {
            LineUp(axis);
            return;
        }

        foreach (var member in CollectMembers())
        {
            var size = SetsSizes(axis) ? RoomAlong(axis) : member.Rect.Size[axis];
            Place(member, axis, StartOf(size, axis), size);
        }
    }

    private void LineUp(int axis)
    {
        var total = Measure(axis);
        var length = Widget.Rect.Size[axis];
        var fullness = Scalar.InverseLerp(total.Min, total.Preferred, length);
        var spare = total.Flexible > 0 ? MathF.Max(0, length - total.Preferred) : 0;

        var start = StartOf(
            float.Lerp(total.Min, total.Preferred, fullness) + spare - PaddingAlong(axis),
            axis
        );
        foreach (var member in CollectMembers())
        {
            var wish = WishOf(member, axis);
            var size = wish.Min + (wish.Preferred - wish.Min) * fullness;
            if (spare > 0)
                size += spare * wish.Flexible / total.Flexible;
            Place(member, axis, start, size);
            start += size + Spacing;
        }
    }

    private bool SetsSizes(int axis) => axis == 0 ? _setsWidths : _setsHeights;

    private LayoutSize WishOf(Widget member, int axis) =>
        SetsSizes(axis)
            ? Layout.Measure(member, axis)
            : new(member.Rect.Size[axis], member.Rect.Size[axis], 0);
}
