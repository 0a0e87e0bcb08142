using Tumblerail.Game.Monetization;

namespace GameLoading;

/// <summary>Starts the ad back-end and waits for it.</summary>
public sealed class AdvertisementGameInitializeEntity : GameInitializeEntityBase
{
    [Authored]
    private AdvertisementManagerConfig? _config;

    protected override async Task Load()
    {
        if (_config is not null)
            AdvertisementManager.Config = _config;
        await AdvertisementManager.Instance.LoadingAwait();
        await base.Load();
    }
}

/// <summary>Brings analytics and the store's catalogue into being.</summary>
public sealed class PostAdvertisementGameInitializeEntity : GameInitializeEntityBase
{
    protected override Task Load()
    {
        AnalyticsManager.Instance.DummyCall();
        InAppManager.Instance.DummyCall();
        return base.Load();
    }
}

/// <summary>Starts the store without waiting for it.</summary>
public sealed class InitializePurchasingGameInitializeEntity : GameInitializeEntityBase
{
    protected override Task Load()
    {
        InAppManager.Instance.InitializePurchasing();
        return base.Load();
    }
}
