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

        // Measured from the upper edge, a top strip would lie wholly above the screen: it hangs down from it.
        var y = banner.AnchoredYPosition - Math.Max(banner.SignedHeight, 0);
        Widget.Of(_image).ApplyNewRect(new Rect(0, y, Screen.Width, banner.Height), isAnchored: true);
        _image.Color = banner.Color;
    }
}
