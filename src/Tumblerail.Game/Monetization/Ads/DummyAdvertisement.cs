using Gdpr;

namespace Tumblerail.Game.Monetization;

public sealed class DummyAdvertisementSettings : AdvertisementSettingsBase
{
    protected override AdvertisementImplemantationBase NewImplementation() => new DummyAdvertisement();
}

/// <summary>The back-end of a game without ads: nothing is ever ready.</summary>
public sealed class DummyAdvertisement : AdvertisementImplemantationBase
{
    public override float BannerHeight => 255;
    public override GdprStatus GdprStatus => GdprStatus.ShowPopup;

    public override void Initialize(AdvertisementSettingsBase settings, Action callback) =>
        DelayManager.Instance.ExecuteInOneFrame(callback);

    public override void ShowVideo(Action<bool> callback) => callback(true);

    public override void ShowInterstitial(Action<bool> callback) => callback(true);
}
