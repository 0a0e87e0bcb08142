namespace Tumblerail.Engine.Widgets;

/// <summary>Turns each frame's touches and wheel turns into widget events.</summary>
internal sealed class PointerRouter
{
    private readonly Dictionary<int, Gesture> _gestures = [];
    private readonly Stack<Gesture> _spare = new();
    private readonly Receivers<IScrollable> _scrolled = new();

    public void Route(Pointers pointers)
    {
        for (var i = 0; i < pointers.Touches.Count; i++)
            Follow(pointers.Touches[i]);

        var widgets = WidgetSystem.Current;
        if (pointers.Wheel == Vector2.Zero || !widgets.AreEventsOn)
            return;

        _scrolled.Take(Receivers<IScrollable>.Nearest(widgets.GraphicAt(pointers.Position)?.Transform));
        _scrolled.Send(
            static (to, pointer) => to.OnScroll(pointer),
            new(Pointers.Mouse, pointers.Position, ScrollDelta: pointers.Wheel)
        );
    }

    private void Follow(Touch touch)
    {
        if (!_gestures.TryGetValue(touch.FingerId, out var gesture))
            _gestures[touch.FingerId] = gesture = _spare.TryPop(out var spare) ? spare : new();

        gesture.Follow(touch);
        if (touch.IsLifted && _gestures.Remove(touch.FingerId))
            _spare.Push(gesture);
    }
}
