using Tumblerail.Engine.Input;
using Tumblerail.Engine.Rendering;

namespace Tumblerail.Playtest.Playing;

/// <summary>A person's hand on the mouse: a little slow and a little off.</summary>
internal sealed class Hand(Session session, int seed)
{
    public const double ReactionSeconds = 0.3;

    private const double PressSeconds = 0.08;
    private const double SecondsBetweenTaps = 0.22;

    // Four strokes a second at the most, however short each is.
    private const double SecondsAStroke = 0.25;
    private const float AimingError = 14;

    // The share of the remaining way that a tracking hand covers in a second, as a rate.
    private const float TrackingRate = 14;

    private readonly Chance _chance = new(seed);
    private Vector2 _position = Screen.Size / 2;

    public bool IsDown { get; private set; }

    public void Press(Vector2 point)
    {
        Release();
        _position = OnScreen(point);
        Pointers.Current.Press(Pointers.Mouse, _position);
        IsDown = true;
    }

    public void Release()
    {
        if (IsDown)
            Pointers.Current.Release(Pointers.Mouse, _position);
        IsDown = false;
    }

    public void Click(Vector2 point)
    {
        Press(point);
        session.Wait(PressSeconds);
        Release();
        session.Wait(SecondsBetweenTaps);
    }

    /// <summary>Taps something that moves, following it while the button is down.</summary>
    public void Tap(Func<Vector2> target)
    {
        var error = _chance.InsideUnitCircle() * AimingError;
        Press(target() + error);
        Follow(() => target() + error, PressSeconds);
        Release();
        session.Wait(SecondsBetweenTaps);
    }

    /// <summary>Keeps the button down on something for a while, and does not let go afterwards.</summary>
    public void Hold(Func<Vector2> target, double seconds)
    {
        var error = _chance.InsideUnitCircle() * AimingError;
        if (!IsDown)
            Press(target() + error);
        Follow(() => target() + error, seconds);
    }

    /// <summary>Somewhere within so many pixels of where one means to go.</summary>
    public Vector2 Missed(float pixels) => _chance.InsideUnitCircle() * pixels;

    /// <summary>Presses where the stroke has room on the screen, draws it in a straight line, and lets go.</summary>
    public void Stroke(Vector2 by, double seconds)
    {
        var start = session.Seconds;
        Press(Screen.Size / 2 - by / 2);
        DragTo(_position + by, seconds);
        Release();
        session.Wait(Math.Max(start + SecondsAStroke - session.Seconds, 0));
    }

    /// <summary>Drags in a straight line at an even speed, and does not let go afterwards.</summary>
    public void DragTo(Vector2 point, double seconds)
    {
        var (from, start) = (_position, session.Seconds);
        while (session.Seconds < start + seconds)
            MoveAndStep(
                Vector2.Lerp(
                    from,
                    point,
                    (float)Math.Min((session.Seconds + session.FrameTime - start) / seconds, 1)
                )
            );
    }

    private static Vector2 OnScreen(Vector2 point) =>
        Vector2.Clamp(point, Vector2.One, Screen.Size - Vector2.One);

    private void Follow(Func<Vector2> target, double seconds)
    {
        var share = 1 - MathF.Exp(-TrackingRate * (float)session.FrameTime);
        for (var end = session.Seconds + seconds; session.Seconds < end; )
            MoveAndStep(Vector2.Lerp(_position, target(), share));
    }

    private void MoveAndStep(Vector2 point)
    {
        _position = OnScreen(point);
        Pointers.Current.Move(Pointers.Mouse, _position);
        session.Step();
    }
}
