namespace Tumblerail.Game.Monetization;

/// <summary>Which ad back-end runs, and how often an interstitial may interrupt.</summary>
public sealed class AdvertisementManagerConfig : ConfigurationAsset
{
    [Authored]
    private MultiPlatformAdvertisementSettings _platformSettings = new();

    public AdvertisementSettingsBase? Settings => _platformSettings.Value;

    /// <summary>Real seconds without interstitials after any ad.</summary>
    [Authored]
    public float TimeBetweenAds { get; private set; } = 30;

    [Authored]
    public int LevelsCountToShowInters { get; private set; } = 2;

    /// <summary>Real seconds without interstitials after start-up.</summary>
    [Authored]
    public float StartAdLockDuration { get; private set; }
}

public sealed class MultiPlatformAdvertisementSettings : MultiPlatformInfo<AdvertisementSettingsBase?>;
