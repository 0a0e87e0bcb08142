namespace Tumblerail.Engine.Loop;

/// <summary>
/// A running sequence of steps with waits between them. It ends after its last step, when it is stopped,
/// when a step throws, or when its object is deactivated or destroyed.
/// </summary>
public sealed class Routine
{
    private readonly Component _owner;
    private readonly int _activation;
    private IEnumerator<Wait>? _steps;
    private Wait _wait;
    private int _waitFrame;
    private double _waitTime;
    private double _waitRealTime;

    internal Routine(Component owner, IEnumerator<Wait> steps)
    {
        _owner = owner;
        _activation = owner.SceneObject.Activation;
        _steps = steps;
    }

    public bool IsRunning =>
        _steps is not null
        && _owner is { IsDestroyed: false, SceneObject.IsActive: true }
        && _owner.SceneObject.Activation == _activation;

    public void Stop() => _steps = null;

    internal bool BelongsTo(Component owner) => _owner == owner;

    /// <summary>Runs the next step if the wait is over; with no phase, whatever the wait.</summary>
    internal void Resume(Clock clock, RoutinePhase? phase)
    {
        try
        {
            if (!IsRunning || phase is { } now && !IsDue(clock, now))
                return;

            var steps = _steps!;
            if (!steps.MoveNext())
            {
                Stop();
                return;
            }
            _wait = steps.Current;
            (_waitFrame, _waitTime, _waitRealTime) = (clock.Frame, clock.Time, clock.RealTime);
        }
        catch (Exception exception)
        {
            Stop();
            _owner.LogFailure("A routine", exception);
        }
    }

    private bool IsDue(Clock clock, RoutinePhase phase) =>
        _wait.Phase == phase
        && (phase != RoutinePhase.Frame || clock.Frame > _waitFrame)
        && _wait.IsOver(clock.Time - _waitTime, clock.RealTime - _waitRealTime);
}
