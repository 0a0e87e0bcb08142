/*
 * Starts the online services without waiting for them and completes the loading task on the next
 * frame. Initialize may run only once, since a second SetResult would throw.
 */
using Tumblerail.Engine.Services;

namespace Tumblerail.Game.Framework.Services;

/// <summary>Sets the online services going. It counts as loaded a frame later, however far they have got.</summary>
public sealed class CloudServicesManager : Singleton<CloudServicesManager>
{
    private const string EnvironmentName = "production";

    private readonly TaskCompletionSource _initializeTask = new(
        TaskCreationOptions.RunContinuationsAsynchronously
    );

    public override void Initialize()
    {
        base.Initialize();
        DelayManager.Instance.ExecuteRoutine(InitGameServices());
    }

    public override Task LoadingAwait() => _initializeTask.Task;

    private IEnumerator<Wait> InitGameServices()
    {
        // The async wrapper keeps even an exception thrown at once inside its task, so the routine
        // still reaches SetResult.
        StartServices().Forget();
        yield return Wait.NextFrame;
        _initializeTask.SetResult();

        static async Task StartServices() => await OutsideServices.Current.Online.Initialize(EnvironmentName);
    }
}
