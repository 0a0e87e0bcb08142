namespace Tumblerail.Engine.Input;

/// <summary>
/// The mouse and the fingers. The host queues what happens; each frame takes as much of the queue as it can
/// without hiding a press or a release, so that even an instant click lasts two frames.
/// </summary>
public sealed class Pointers
{
    /// <summary>The finger that the mouse counts as while its button is down.</summary>
    public const int Mouse = 0;

    private readonly Queue<Touch> _queue = new();
    private readonly List<Touch> _touches = [];
    private Vector2 _queuedWheel;

    public static Pointers Current => Runtime.Current.Pointers;

    /// <summary>Oldest first. A lifted finger is still listed in the frame of its release. Index it in per-frame code.</summary>
    public IReadOnlyList<Touch> Touches => _touches;

    /// <summary>Where the oldest finger is; without one, where the mouse hovers or the last finger left.</summary>
    public Vector2 Position { get; private set; }

    public bool WasPressed => _touches is [{ Phase: TouchPhase.Began }, ..];
    public bool IsHeld => _touches is [{ IsLifted: false }, ..];
    public bool WasReleased => _touches is [{ IsLifted: true }, ..];

    /// <summary>Notches turned in this frame; away from the player is positive Y.</summary>
    public Vector2 Wheel { get; private set; }

    /// <summary>When off, a finger that lands while another is down is ignored.</summary>
    public bool IsMultiTouchEnabled { get; set; } = true;

    public void Press(int finger, Vector2 position) =>
        _queue.Enqueue(new(finger, position, TouchPhase.Began));

    public void Move(int finger, Vector2 position) => _queue.Enqueue(new(finger, position, TouchPhase.Moved));

    public void Release(int finger, Vector2 position) =>
        _queue.Enqueue(new(finger, position, TouchPhase.Ended));

    public void Scroll(Vector2 notches) => _queuedWheel += notches;

    /// <summary>Drops what is queued and has the next frame list every held finger as cancelled.</summary>
    public void CancelAll()
    {
        _queue.Clear();
        foreach (var touch in _touches)
            if (!touch.IsLifted)
                _queue.Enqueue(touch with { Phase = TouchPhase.Canceled });
    }

    internal void BeginFrame()
    {
        _touches.RemoveAll(static touch => touch.IsLifted);
        for (var i = 0; i < _touches.Count; i++)
            _touches[i] = _touches[i] with { Phase = TouchPhase.Stationary };

        while (_queue.TryPeek(out var change) && TryApply(change))
            _queue.Dequeue();

        if (_touches.Count > 0)
            Position = _touches[0].Position;
        (Wheel, _queuedWheel) = (_queuedWheel, Vector2.Zero);
    }

    // Answers false for a change that has to wait for the next frame.
    private bool TryApply(Touch change)
    {
        var index = IndexOf(change.FingerId);
        if (index < 0)
        {
            if (change.Phase == TouchPhase.Moved && _touches.Count == 0)
                Position = change.Position;
            if (change.Phase != TouchPhase.Began)
                return true;
            if (IsMultiTouchEnabled || _touches.Count == 0)
                _touches.Add(change);
            else if (WasReleased)
                return false;
            return true;
        }

        if (_touches[index].Phase is not (TouchPhase.Stationary or TouchPhase.Moved))
            return false;

        // A second press of a held finger means that its release was lost.
        var isRepeat = change.Phase == TouchPhase.Began;
        _touches[index] = isRepeat ? _touches[index] with { Phase = TouchPhase.Canceled } : change;
        return !isRepeat;
    }

    private int IndexOf(int finger)
    {
        for (var i = 0; i < _touches.Count; i++)
            if (_touches[i].FingerId == finger)
                return i;
        return -1;
    }
}
