namespace Tumblerail.Engine.Widgets;

/// <summary>What a finger or the mouse did to a widget, in logical screen pixels.</summary>
/// <param name="Delta">The move since the previous frame.</param>
/// <param name="ScrollDelta">Wheel notches; away from the player is positive Y.</param>
public readonly record struct PointerEvent(
    int PointerId,
    Vector2 Position,
    Vector2 PressPosition = default,
    Vector2 Delta = default,
    Vector2 ScrollDelta = default
);

/// <summary>Hears presses on its object or below it, unless a nearer object takes presses or clicks.</summary>
public interface IPressable
{
    void OnPress(PointerEvent pointer);

    /// <summary>Follows every press, wherever the pointer is by then and even if the widget has been hidden.</summary>
    void OnRelease(PointerEvent pointer);
}

/// <summary>Hears a press and release that both fall on its object, after the release.</summary>
public interface IClickable
{
    void OnClick(PointerEvent pointer);
}

/// <summary>Hears drags that start on its object or below it. A drag takes the press away from a button below.</summary>
public interface IDraggable
{
    /// <summary>At the press, which may or may not become a drag.</summary>
    void OnDragPossible(PointerEvent pointer) { }

    void OnDragStart(PointerEvent pointer) { }

    void OnDrag(PointerEvent pointer);

    void OnDragEnd(PointerEvent pointer) { }
}

/// <summary>Hears the wheel while the mouse is over its object or below it.</summary>
public interface IScrollable
{
    void OnScroll(PointerEvent pointer);
}
