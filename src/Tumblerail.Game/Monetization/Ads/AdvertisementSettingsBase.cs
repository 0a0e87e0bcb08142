namespace Tumblerail.Game.Monetization;

/// <summary>The settings of one kind of ad back-end, which also make that back-end, once.</summary>
public abstract class AdvertisementSettingsBase : ConfigurationAsset
{
    [Authored]
    public bool UseDebug { get; set; }

    [Authored]
    public bool ShouldShowBannerOnLoad { get; set; }

    /// <summary>Real seconds from start-up until the banner is created.</summary>
    [Authored]
    public float BannerLoadingDelay { get; set; } = 30;

    [Authored]
    public Color BannerBackgroundColor { get; set; }

    [Authored]
    public CommonBannerHeightLocation BannerHeightLocation { get; set; }

    /// <summary>A share of the screen's height.</summary>
    [Authored]
    public float BannerHeightRatio { get; set; } = 0.1f;

    public AdvertisementImplemantationBase? Implementation => field ??= NewImplementation();

    protected abstract AdvertisementImplemantationBase? NewImplementation();
}
