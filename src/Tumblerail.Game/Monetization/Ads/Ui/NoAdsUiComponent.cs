namespace Tumblerail.Game.Monetization;

/// <summary>Shows an object, such as the no-ads offer, only while ads are on.</summary>
public sealed class NoAdsUiComponent : Component, IScreenComponent
{
    [Authored]
    private SceneObject _rootObject = null!;

    public void Create() { }

    public void Initialize(ScreenBaseShowInfo? info) { }

    public void Show()
    {
        AdvertisementManager.Instance.OnAdsDisablingChanged += Refresh;
        Refresh(AdvertisementManager.Instance.IsAdsDisabled);
    }

    public void Hide() => AdvertisementManager.Instance.OnAdsDisablingChanged -= Refresh;

    private void Refresh(bool isAdsDisabled) => _rootObject.SetActive(!isAdsDisabled);
}
