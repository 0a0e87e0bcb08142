/*
 * Takes a watched video as payment: TrySpend passes the caller's callback to the advertisement
 * manager for the answer, and does not check CanSpend itself.
 */
namespace Tumblerail.Game.Economy;

/// <summary>Costs a video.</summary>
public class AdSpendButton : SpendButton
{
    [Authored]
    private string _text = "Free";

    public override string Text => _text;
    public override bool CanSpend => NetworkManager.Instance.HasNetwork;
    public override string UnlockType => AnalyticsKeys.Skins.UnlockSkinTypes.RandomAds;

    public override void TrySpend(Action<bool>? callback) =>
        AdvertisementManager.Instance.ShowVideo(callback, _placement);
}
