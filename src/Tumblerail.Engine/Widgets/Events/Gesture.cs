namespace Tumblerail.Engine.Widgets;

/// <summary>One finger's way from press to release, and the widgets that hear of it.</summary>
internal sealed class Gesture
{
    /// <summary>Logical pixels. A hand on a mouse slips by less than this during a click.</summary>
    private const float DragThreshold = 20;

    private readonly Receivers<IPressable> _pressed = new();
    private readonly Receivers<IClickable> _clicked = new();
    private readonly Receivers<IDraggable> _dragged = new();
    private PointerEvent _pointer;
    private bool _isDragging;

    public void Follow(Touch touch)
    {
        if (touch.Phase == TouchPhase.Began)
        {
            Begin(touch);
            return;
        }

        _pointer = _pointer with { Position = touch.Position, Delta = touch.Position - _pointer.Position };
        if (_pointer.Delta != Vector2.Zero)
            Move();
        if (touch.IsLifted)
            End(touch.Phase == TouchPhase.Ended);
    }

    private static Transform? Hit(Vector2 point) =>
        WidgetSystem.Current.AreEventsOn ? WidgetSystem.Current.GraphicAt(point)?.Transform : null;

    private void Begin(Touch touch)
    {
        _pointer = new(touch.FingerId, touch.Position, touch.Position);
        _isDragging = false;

        var hit = Hit(touch.Position);
        var (pressable, clickable) = (Receivers<IPressable>.Nearest(hit), Receivers<IClickable>.Nearest(hit));
        var isClickableNearer =
            pressable is null || clickable?.Transform.IsWithin(pressable.Transform) == true;
        _pressed.Take(isClickableNearer ? clickable : pressable);
        _clicked.Take(_pressed.Owner);
        _dragged.Take(Receivers<IDraggable>.Nearest(hit));

        _pressed.Send(static (to, pointer) => to.OnPress(pointer), _pointer);
        _dragged.Send(static (to, pointer) => to.OnDragPossible(pointer), _pointer);
    }

    private void Move()
    {
        if (!_isDragging)
        {
            if (
                _dragged.Owner is null
                || Vector2.Distance(_pointer.Position, _pointer.PressPosition) < DragThreshold
            )
                return;

            _isDragging = true;
            _clicked.Take(null);
            if (_pressed.Owner != _dragged.Owner)
                Release();
            _dragged.Send(static (to, pointer) => to.OnDragStart(pointer), _pointer);
        }
        _dragged.Send(static (to, pointer) => to.OnDrag(pointer), _pointer);
    }

    private void End(bool mayClick)
    {
        var isClick =
            mayClick
            && _clicked.Owner is { } owner
            && Receivers<IClickable>.Nearest(Hit(_pointer.Position)) == owner;
        Release();
        if (isClick)
            _clicked.Send(static (to, pointer) => to.OnClick(pointer), _pointer);
        if (_isDragging)
            _dragged.Send(static (to, pointer) => to.OnDragEnd(pointer), _pointer, evenIfHidden: true);
        _clicked.Take(null);
        _dragged.Take(null);
    }

    private void Release()
    {
        _pressed.Send(static (to, pointer) => to.OnRelease(pointer), _pointer, evenIfHidden: true);
        _pressed.Take(null);
    }
}
