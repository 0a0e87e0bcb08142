namespace Tumblerail.Game.Framework.Core;

/// <summary>
/// Runs actions later, on an object that lives for the whole run, so they outlive whoever asked.
/// What must end with its level goes through the level's own delays instead.
/// </summary>
public sealed class DelayManager : SingletonSceneObjectAutoCreate<DelayManager>
{
    private readonly Queue<Action?> _beforeLateUpdateCallbacks = new();

    public static IEnumerator<Wait> DelayedCoroutine(Wait wait, Action? callback)
    {
        yield return wait;
        callback?.Invoke();
    }

    public static IEnumerator<Wait> CountFrames(int framesCount, Action? callback)
    {
        for (var i = 0; i < framesCount; i++)
            yield return Wait.NextFrame;
        callback?.Invoke();
    }

    public Routine ExecuteInTime(float timeDelay, Action? callback) =>
        ExecuteRoutine(Wait.Seconds(timeDelay), callback);

    public Routine ExecuteInTimeUnscaled(float timeDelay, Action? callback) =>
        ExecuteRoutine(Wait.RealSeconds(timeDelay), callback);

    public Routine ExecuteInOneFrame(Action? callback) => ExecuteRoutine(Wait.NextFrame, callback);

    public Routine ExecuteInEndOnFrame(Action? callback) => ExecuteRoutine(Wait.EndOfFrame, callback);

    /// <summary>With no frames to wait, the action runs during the call.</summary>
    public Routine ExecuteInNFrames(int framesCount, Action? callback) =>
        StartRoutine(CountFrames(framesCount, callback));

    /// <summary>Cannot be cancelled. An action queued by a queued action waits for the next frame.</summary>
    public void ExecuteBeforeLateUpdate(Action? callback) => _beforeLateUpdateCallbacks.Enqueue(callback);

    public void WaitAll(Routine[] routines, Action? callback) =>
        StartRoutine(WaitForEach(routines, callback));

    public Routine ExecuteRoutine(IEnumerator<Wait> routine) => StartRoutine(routine);

    public Routine ExecuteRoutine(Wait wait, Action? callback) =>
        StartRoutine(DelayedCoroutine(wait, callback));

    public void ExecuteCustomRoutine(Func<bool> isDone, Action? callback) =>
        ExecuteRoutine(Wait.Until(isDone), callback);

    public void StopExecuter(Routine? routine) => routine?.Stop();

    protected override void LateUpdate()
    {
        for (var left = _beforeLateUpdateCallbacks.Count; left > 0; left--)
        {
            try
            {
                _beforeLateUpdateCallbacks.Dequeue()?.Invoke();
            }
            catch (Exception exception)
            {
                LogFailure("A late action", exception);
            }
        }
    }

    private static IEnumerator<Wait> WaitForEach(Routine[] routines, Action? callback)
    {
        foreach (var routine in routines)
            yield return Wait.For(routine);
        callback?.Invoke();
    }
}
