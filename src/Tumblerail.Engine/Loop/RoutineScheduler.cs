/*
 * Keeps routines in start order and offers them each phase, while the routine itself judges
 * whether its wait is over. Ended routines stay listed, doing nothing, until the end-of-frame pass
 * sweeps them out.
 */
namespace Tumblerail.Engine.Loop;

/// <summary>Resumes routines in the order in which they were started.</summary>
internal sealed class RoutineScheduler
{
    private readonly List<Routine> _routines = [];

    public Routine Start(Component owner, IEnumerator<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        _routines.Add(routine);
        // Without a phase the wait is not checked, so the first step runs before this method
        // returns.
        routine.Resume(Clock.Current, phase: null);
        return routine;
    }

    public void StopAll(Component owner)
    {
        foreach (var routine in _routines)
            if (routine.BelongsTo(owner))
                routine.Stop();
    }

    public void Resume(RoutinePhase phase)
    {
        var clock = Clock.Current;
        // A step may start routines, which appends to the list: indexing tolerates that, and the
        // fixed count leaves them for a later pass.
        for (int i = 0, count = _routines.Count; i < count; i++)
            _routines[i].Resume(clock, phase);

        if (phase == RoutinePhase.EndOfFrame)
            _routines.RemoveAll(static routine => !routine.IsRunning);
    }
}
