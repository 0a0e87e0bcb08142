namespace Tumblerail.Engine.Widgets;

/// <summary>A handle that slides along its parent. The value runs from 0 at the left or bottom to 1.</summary>
public sealed class Scrollbar : Control, IPressable, IDraggable
{
    [Authored]
    private Widget _handle = null!;

    [Authored]
    private bool _isVertical;

    [Authored]
    private float _value;

    [Authored]
    private float _size = 0.2f;

    // From the handle's middle to where it was grabbed, as a share of the track.
    private float _grip;

    public event Action<float>? Changed;

    /// <summary>Code may set it beyond 0 and 1, as a view that is pulled past its end does.</summary>
    public float Value
    {
        get => _value;
        set
        {
            if (_value == value)
                return;
            SetValueSilently(value);
            Changed?.Invoke(value);
        }
    }

    /// <summary>The handle's share of the track.</summary>
    public float Size
    {
        get => _size;
        set
        {
            _size = Scalar.Clamp01(value);
            PlaceHandle();
        }
    }

    private int Axis => _isVertical ? 1 : 0;
    private float HandleStart => Scalar.Clamp01(_value) * (1 - _size);

    public void SetValueSilently(float value)
    {
        _value = value;
        PlaceHandle();
    }

    void IPressable.OnPress(PointerEvent pointer)
    {
        _grip = _handle.Contains(pointer.Position) ? ShareAt(pointer) - HandleStart - _size / 2 : 0;
        Slide(pointer);
    }

    void IPressable.OnRelease(PointerEvent pointer) { }

    void IDraggable.OnDrag(PointerEvent pointer) => Slide(pointer);

    protected override void OnEnabled() => PlaceHandle();

    private void Slide(PointerEvent pointer)
    {
        if (IsUsable && _size < 1)
            Value = Scalar.Clamp01((ShareAt(pointer) - _grip - _size / 2) / (1 - _size));
    }

    private float ShareAt(PointerEvent pointer)
    {
        var track = _handle.Parent ?? Widget;
        track.TryScreenToLocal(pointer.Position, out var local);
        return (local - track.Rect.Min)[Axis] / MathF.Max(1, track.Rect.Size[Axis]);
    }

    private void PlaceHandle() =>
        _handle.SetAnchors(
            Vector2.Zero.WithElement(Axis, HandleStart),
            Vector2.One.WithElement(Axis, HandleStart + _size)
        );
}
