namespace Tumblerail.Game.Monetization;

/// <summary>Paints the strip of the screen that the banner takes.</summary>
public sealed class BannerUiBackground : Component
{
    [Authored]
    private SwitchableUiElementBase _switchableElement = null!;

    [Authored]
    private Image _image = null!;

    protected override void OnStart()
    {
        if (AdvertisementManager.HasInstance)
            Follow();
        else
            AdvertisementManager.OnStaticInitialized += Follow;
    }

    protected override void OnDestroyed()
    {
        AdvertisementManager.OnStaticInitialized -= Follow;
        if (AdvertisementManager.HasInstance)
            AdvertisementManager.Instance.OnBannerStateChanged -= Refresh;
    }

    private void Follow()
    {
        AdvertisementManager.Instance.OnBannerStateChanged += Refresh;
        Refresh(AdvertisementManager.Instance.CurrentBannerInfo);
    }

    private void Refresh(BannerShowInfo banner)
    {
        _switchableElement.SwitchActivity(banner.IsActive);
        if (!banner.IsActive)
            return;

        var bottom =
            Screen.Height / 2f + banner.AnchoredYPosition - (banner.Height + banner.SignedHeight) / 2;
        Widget.Of(_image).ApplyNewRect(new Rect(0, bottom, Screen.Width, banner.Height), isAnchored: false);
        _image.Color = banner.Color;
    }
}
