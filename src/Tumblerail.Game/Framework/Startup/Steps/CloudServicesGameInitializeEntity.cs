/*
 * Reports the step only after the cloud services manager's loading task has completed.
 */
namespace GameLoading;

/// <summary>Starts the online services.</summary>
public sealed class CloudServicesGameInitializeEntity : GameInitializeEntityBase
{
    protected override async Task Load()
    {
        await CloudServicesManager.Instance.LoadingAwait();
        await base.Load();
    }
}
