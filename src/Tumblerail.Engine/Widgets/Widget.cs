namespace Tumblerail.Engine.Widgets;

/// <summary>
/// An object's rectangle on the screen, hung between two anchors in its parent's. For widgets, world space
/// is the logical screen. Moving the transform changes the anchored position, and the other way round.
/// </summary>
[ShortForm("anchor", "at", "size")]
public sealed class Widget : Component
{
    private Vector2 _anchorMin = new(0.5f);
    private Vector2 _anchorMax = new(0.5f);
    private Vector2 _pivot = new(0.5f);
    private Vector2 _sizeDelta;
    private Vector2 _anchored;

    // In the parent's space: what the anchored position counts from, and where the transform was last put.
    private Vector2 _origin;
    private Vector2 _placed;

    /// <summary>Raised when the size of <see cref="Rect"/> has changed.</summary>
    public event Action? Resized;

    /// <summary>In this object's own space, with the pivot at the origin.</summary>
    public Rect Rect { get; private set; }

    /// <summary>Sets both anchors at once. It always reads as <see cref="Anchor.Custom"/>.</summary>
    [Authored]
    public Anchor Anchor
    {
        get => Anchor.Custom;
        set
        {
            if (value != Anchor.Custom)
                SetAnchors(value.Area().Min, value.Area().Max);
        }
    }

    [Authored]
    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Change(ref _anchorMin, value);
    }

    [Authored]
    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Change(ref _anchorMax, value);
    }

    /// <summary>The point that is placed, turned and scaled about, from (0, 0) at the bottom left to (1, 1).</summary>
    [Authored]
    public Vector2 Pivot
    {
        get => _pivot;
        set => Change(ref _pivot, value);
    }

    /// <summary>How much larger than the space between its anchors it is: its size, unless it stretches.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => Change(ref _sizeDelta, value);
    }

    public Vector2 AnchoredPosition
    {
        get => SceneObject is null || LocalPoint == _placed ? _anchored : LocalPoint - _origin;
        set
        {
            _anchored = value;
            if (SceneObject is not null)
                PlaceTransform();
        }
    }

    /// <summary>The smallest upright rectangle around it on the screen.</summary>
    public Rect ScreenRect
    {
        get
        {
            Span<Vector3> corners = stackalloc Vector3[4];
            GetWorldCorners(corners);
            var min = Vector3.Min(Vector3.Min(corners[0], corners[1]), Vector3.Min(corners[2], corners[3]));
            var max = Vector3.Max(Vector3.Max(corners[0], corners[1]), Vector3.Max(corners[2], corners[3]));
            return Rect.Between(min.AsVector2(), max.AsVector2());
        }
    }

    /// <summary>The widget of the parent object, if that has one.</summary>
    public Widget? Parent => Transform.Parent?.Widget;

    [Authored]
    private Vector2 At
    {
        get => AnchoredPosition;
        set => AnchoredPosition = value;
    }

    [Authored]
    private Vector2 Size
    {
        get => SizeDelta;
        set => SizeDelta = value;
    }

    private Vector2 LocalPoint => Transform.LocalPosition.AsVector2();

    /// <summary>The object's widget. One that has none is given one that fills its parent.</summary>
    public static Widget Of(SceneEntity entity) =>
        entity.Host.Transform.Widget ?? entity.Host.AddComponent(new Widget { Anchor = Anchor.Fill });

    public void SetAnchors(Vector2 min, Vector2 max)
    {
        (_anchorMin, _anchorMax) = (min, max);
        Refresh();
    }

    /// <summary>Gives it a true size along X (0) or Y (1), whatever its anchors.</summary>
    public void SetSize(int axis, float size)
    {
        var stretch = AreaOf(Transform.Parent).Size * (_anchorMax - _anchorMin);
        SizeDelta = _sizeDelta.WithElement(axis, size - stretch[axis]);
    }

    /// <summary>Bottom left, top left, top right, bottom right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var (min, max) = (Rect.Min, Rect.Max);
        corners[0] = Transform.TransformPoint(new(min.X, min.Y, 0));
        corners[1] = Transform.TransformPoint(new(min.X, max.Y, 0));
        corners[2] = Transform.TransformPoint(new(max.X, max.Y, 0));
        corners[3] = Transform.TransformPoint(new(max.X, min.Y, 0));
    }

    /// <summary>Carries a screen point into this object's space. Fails while it is scaled to nothing.</summary>
    public bool TryScreenToLocal(Vector2 screenPoint, out Vector2 local)
    {
        var hasInverse = Matrix3x2.Invert(LocalToScreen, out var inverse);
        local = hasInverse ? Vector2.Transform(screenPoint, inverse) : Vector2.Zero;
        return hasInverse;
    }

    public bool Contains(Vector2 screenPoint) =>
        TryScreenToLocal(screenPoint, out var local) && Rect.Contains(local);

    internal Matrix3x2 LocalToScreen
    {
        get
        {
            var world = Transform.LocalToWorld;
            return new(world.M11, world.M12, world.M21, world.M22, world.M41, world.M42);
        }
    }

    internal override void OnAttached()
    {
        Transform.Widget = this;
        _anchored += LocalPoint;
        _placed = LocalPoint;
        Refresh();
        RefreshBelow(Transform);
    }

    /// <summary>Takes the transform's present local position as the one it is meant to have under a parent.</summary>
    internal void KeepPlaceUnder(Transform? parent)
    {
        _origin = OriginIn(AreaOf(parent));
        _placed = LocalPoint;
        _anchored = _placed - _origin;
    }

    internal void OnReparented(Transform? oldParent, bool keptWorldPose)
    {
        if (keptWorldPose)
            KeepPlaceUnder(Transform.Parent);
        Refresh();
        Layout.MarkDirty(oldParent);
        Layout.MarkDirty(this);
    }

    protected override void OnEnabled() => OnHierarchyChanged();

    protected override void OnDisabled() => Layout.MarkDirty(Transform.Parent);

    protected override void OnHierarchyChanged()
    {
        Refresh();
        Layout.MarkDirty(this);
    }

    // An object without a widget passes its ancestor's size on, centred on itself.
    private static Rect AreaOf(Transform? parent)
    {
        if (parent?.Widget is { } direct)
            return direct.Rect;

        for (var above = parent; above is not null; above = above.Parent)
            if (above.Widget is { Rect.Size: var size })
                return Rect.Between(-size / 2, size / 2);
        return Screen.Area;
    }

    private static void RefreshBelow(Transform parent)
    {
        for (var i = 0; i < parent.ChildList.Count; i++)
        {
            if (parent.ChildList[i].Widget is { } child)
                child.Refresh();
            else
                RefreshBelow(parent.ChildList[i]);
        }
    }

    private Vector2 OriginIn(Rect area) =>
        area.Min + area.Size * (_anchorMin + (_anchorMax - _anchorMin) * _pivot);

    private void Change(ref Vector2 setting, Vector2 value)
    {
        if (setting == value)
            return;
        setting = value;
        Refresh();
    }

    private void PlaceTransform()
    {
        _placed = _origin + _anchored;
        Transform.LocalPosition = new(_placed, Transform.LocalPosition.Z);
    }

    private void Refresh()
    {
        if (SceneObject is null)
            return;

        var area = AreaOf(Transform.Parent);
        _anchored = AnchoredPosition;
        _origin = OriginIn(area);
        PlaceTransform();

        var before = Rect;
        var size = area.Size * (_anchorMax - _anchorMin) + _sizeDelta;
        Rect = new(-size.X * _pivot.X, -size.Y * _pivot.Y, size.X, size.Y);
        if (Rect == before)
            return;

        RefreshBelow(Transform);
        Layout.MarkDirty(this);
        if (size != before.Size)
            Resized?.Invoke();
    }
}
