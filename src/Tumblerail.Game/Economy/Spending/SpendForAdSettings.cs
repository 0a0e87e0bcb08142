/*
 * Lets a purchase be paid for by watching a video: the price text is authored, having a network
 * decides whether paying is possible, and the ad manager receives the caller's callback directly.
 */
namespace Tumblerail.Game.Economy;

/// <summary>Pays by watching a video.</summary>
public sealed class SpendForAdSettings : SpendSettingsBase
{
    [Authored]
    private string _placement = "free_reward_for_ad";

    [Authored]
    private string _text = "Free";

    public override string Text => _text;
    public override bool CanSpend => NetworkManager.Instance.HasNetwork;
    public override string UnlockType => AnalyticsKeys.Skins.UnlockSkinTypes.RandomAds;

    public override void TrySpend(Action<bool>? callback) =>
        AdvertisementManager.Instance.ShowVideo(callback, _placement);
}
