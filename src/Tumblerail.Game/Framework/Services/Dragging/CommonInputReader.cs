/*
 * Turns the start and end keys of the event bus into a drag that follows one finger. A press
 * stores the finger's id and start point in the current state; each physics step then reads that
 * finger, moves a smoothed position towards it and raises OnDrag. Initialize subscribes to both
 * keys and Dispose unsubscribes, so the two calls belong in pairs.
 */
namespace Tumblerail.Game.Framework.Services;

/// <summary>One physics step of a drag, in screen pixels.</summary>
/// <param name="RealDelta">From the smoothed position to the finger.</param>
/// <param name="FullOffset">From where the drag began to the finger.</param>
public readonly record struct NewInputInfo(Vector2 MousePosition, Vector2 RealDelta, Vector2 FullOffset)
{
    /// <summary>
    /// Keeps only the direction: a RealDelta of (3, 4) gives (0.6, 0.8).
    /// </summary>
    public Vector2 FrameDelta => RealDelta.Normalized;
    public Vector2 Direction => FullOffset.Normalized;
    public float Magnitude => FullOffset.Length();
}

/// <summary>Follows one finger between two keys on the event bus and reports its drag at every physics step.</summary>
public class CommonInputReader : Component, IEventHandler, IFullInititable
{
    [Authored]
    private string _downEventKey = EventKeys.GameDraggingStart;

    [Authored]
    private string _upEventKey = EventKeys.GameDraggingEnd;

    /// <summary>The share of its way to the finger that the smoothed position covers in a step.</summary>
    [Authored]
    private float _coefficientOfConvergence = 0.0125f;

    [Authored]
    private bool _shouldCalculateDragging = true;

    /// <summary>A second finger neither restarts nor ends the drag, but takes it over when the first lifts.</summary>
    [Authored]
    private bool _useOnlyOneTap = true;
    private InputReaderState _currentState;
    private InputReaderState _savedState;

    public event Action<NewInputInfo>? OnDrag;
    public event Action? OnPointerUpEvent;
    public event Action<Vector2>? OnPointerDownEvent;

    public bool IsDrag => _currentState.IsDrag;
    public bool IsPressed => Pointers.Current.IsHeld;
    public Vector2 MousePosition { get; private set; }

    private static IReadOnlyList<Touch> Touches => Pointers.Current.Touches;

    public virtual void OnEvent(string key, object[] pars)
    {
        if (key == _downEventKey)
            HandlePointerDown();
        else if (key == _upEventKey)
            HandlePointerUp();
    }

    public virtual void Initialize()
    {
        EventsManager.Instance.Subscribe(_downEventKey, this);
        EventsManager.Instance.Subscribe(_upEventKey, this);
        // A drag may already be under way, for instance after ApplyState, and listeners would
        // otherwise miss its start.
        if (IsDrag)
            OnPointerDownEvent?.Invoke(_currentState.SourceInputPosition);
    }

    public virtual void Dispose()
    {
        EventsManager.Instance.Unsubscribe(_downEventKey, this);
        EventsManager.Instance.Unsubscribe(_upEventKey, this);
        HandlePointerUp();
    }

    /// <summary>
    /// Copies the state by value, so later drags leave the saved one alone.
    /// </summary>
    public void RememberState() => _savedState = _currentState;

    /// <summary>
    /// Raises no event and leaves MousePosition as it was.
    /// </summary>
    public void ApplyState() => _currentState = _savedState;

    protected override void PhysicsUpdate()
    {
        if (!_shouldCalculateDragging || !IsDrag)
            return;

        // Comes first because it may move the drag to another finger and so replace the state used
        // below.
        RefreshMousePosition();
        var delta = MousePosition - _currentState.PrevMousePosition;
        // With 0.0125 and a finger 80 pixels ahead, this step covers 1 pixel and the next delta is
        // 79. The clamp stops it from overshooting the finger.
        _currentState.PrevMousePosition += delta * Scalar.Clamp01(_coefficientOfConvergence);
        OnDrag?.Invoke(new(MousePosition, delta, MousePosition - _currentState.SourceInputPosition));
    }

    private void HandlePointerDown()
    {
        if (Touches.Count > 0 && !(_useOnlyOneTap && IsDrag))
            ApplyTouch(Touches[0]);
    }

    private void HandlePointerUp()
    {
        // In one-finger mode only the lifting of the tracked finger gets past here; otherwise any
        // release ends the drag.
        if (!IsDrag || _useOnlyOneTap && TrackedTouch() is not { IsLifted: true })
            return;

        if (_useOnlyOneTap && Touches.Any(touch => !touch.IsLifted))
        {
            // Listeners get a second pointer-down with no pointer-up before it, and FullOffset
            // starts again from zero.
            ApplyTouch(Touches.First(touch => !touch.IsLifted));
            return;
        }
        _currentState.IsDrag = false;
        OnPointerUpEvent?.Invoke();
    }

    private void ApplyTouch(Touch touch)
    {
        MousePosition = touch.Position;
        _currentState = new(MousePosition, MousePosition, IsDrag: true, touch.FingerId);
        OnPointerDownEvent?.Invoke(MousePosition);
    }

    private void RefreshMousePosition()
    {
        // If the tracked finger has left the list, the last one listed takes over with a fresh
        // start point. With no touches at all, the last position stands.
        if (TrackedTouch() is { } touch)
            MousePosition = touch.Position;
        else if (Touches.Count > 0)
            ApplyTouch(Touches[^1]);
    }

    private Touch? TrackedTouch()
    {
        for (var i = 0; i < Touches.Count; i++)
            if (Touches[i].FingerId == _currentState.TouchId)
                return Touches[i];
        return null;
    }

    private record struct InputReaderState(
        Vector2 PrevMousePosition,
        Vector2 SourceInputPosition,
        bool IsDrag,
        int TouchId
    );
}
