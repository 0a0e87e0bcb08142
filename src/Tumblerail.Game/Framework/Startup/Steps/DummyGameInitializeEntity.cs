/*
 * Waits out an authored delay on an unscaled timer, then reports the step.
 */
namespace GameLoading;

/// <summary>A step that only takes time.</summary>
public sealed class DummyGameInitializeEntity : GameInitializeEntityBase
{
    /// <summary>Milliseconds of real time.</summary>
    [Authored]
    private int _dummyDelay = -1;

    protected override async Task Load()
    {
        // Zero or the default of -1 skips the wait; 1500 waits 1.5 seconds.
        if (_dummyDelay > 0)
        {
            var waited = new TaskCompletionSource();
            DelayManager.Instance.ExecuteInTimeUnscaled(_dummyDelay / 1000f, waited.SetResult);
            await waited.Task;
        }
        await base.Load();
    }
}
