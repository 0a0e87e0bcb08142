using Tumblerail.Engine.Services;

namespace Tumblerail.Game.Monetization;

/// <summary>The game's key and ad units at the mediation service.</summary>
[Authored]
public sealed class MediationSettings : AdvertisementSettingsBase
{
    public BannerPosition BannerPosition { get; set; }
    public string MediationSdkKey { get; set; } = "";
    public string InterstitialAdUnitId { get; set; } = "0";
    public string RewardedAdUnitId { get; set; } = "0";

    /// <summary>With ten characters or fewer there is no banner.</summary>
    public string BannerAdUnitId { get; set; } = "0";

    protected override AdvertisementImplemantationBase NewImplementation() => new MediationAdvertisement();
}
