using Quendral.ResourcesFramework;

namespace Tumblerail.Game.Monetization;

/// <summary>Switches interstitials and the banner off for good.</summary>
public sealed class NoAdsReward : RewardSO
{
    [Authored]
    private string _text = "";

    public override bool CanCollect => true;
    public override float RewardWeight => 1;
    public override string RewardType => "no_ads";
    public override string Text => _text;

    public override void Collect() => AdvertisementManager.Instance.IsAdsDisabled = true;
}
