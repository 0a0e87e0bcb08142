/*
 * Shows and hides the banner and tells screens how much room it takes. ShowBanner keeps trying
 * until the back-end has a banner, while HideBanner withdraws both the banner and any pending try.
 * Both change the one CurrentBannerInfo before raising OnBannerStateChanged, so listeners read the
 * new state from it.
 */
namespace Tumblerail.Game.Monetization;

public partial class AdvertisementManager
{
    private const float MinBannerSize = 50;

    private bool _shouldShowBanner = true;
    private Routine? _bannerRetry;

    public event Action<BannerShowInfo>? OnBannerStateChanged;

    public BannerShowInfo CurrentBannerInfo { get; } = new();

    /// <summary>In screen pixels, whether or not it is shown.</summary>
    public float BannerHeight => Math.Max(MinBannerSize, _settings.BannerHeightRatio * Screen.Height);

    /// <summary>Shows the banner as soon as there is one.</summary>
    public virtual void ShowBanner(string placement = "")
    {
        if (IsAdsDisabled)
            return;

        _shouldShowBanner = true;
        // One retry at a time: a new call replaces the pending one, along with its placement.
        _bannerRetry?.Stop();
        if (!TryShowBanner(placement))
        {
            _bannerRetry = DelayManager.Instance.ExecuteInTimeUnscaled(
                RetrySeconds,
                () => ShowBanner(placement)
            );
            return;
        }

        (CurrentBannerInfo.IsActive, CurrentBannerInfo.Height) = (true, BannerHeight);
        OnBannerStateChanged?.Invoke(CurrentBannerInfo);
    }

    public virtual void HideBanner()
    {
        _shouldShowBanner = false;
        // This comes before the test for an active banner, so that hiding also cancels a show that
        // is still waiting.
        _bannerRetry?.Stop();
        if (!CurrentBannerInfo.IsActive)
            return;

        (CurrentBannerInfo.IsActive, CurrentBannerInfo.Height) = (false, 0);
        CurrentAdvertisement.HideBanner();
        OnBannerStateChanged?.Invoke(CurrentBannerInfo);
    }

    protected virtual bool TryShowBanner(string placement)
    {
        if (CurrentBannerInfo.IsActive)
            return true;

        var isReady = CurrentAdvertisement.IsBannerReady;
        if (isReady)
            CurrentAdvertisement.ShowBanner();
        else
            CurrentAdvertisement.LoadBanner();
        return isReady;
    }

    private void PrepareBanner()
    {
        CurrentBannerInfo.Color = _settings.BannerBackgroundColor;
        CurrentBannerInfo.HeightLocation = _settings.BannerHeightLocation;
        CurrentAdvertisement.OnBannerLoaded += () =>
        {
            // A banner that loads after HideBanner stays hidden. The wish to show starts as true,
            // so with ShouldShowBannerOnLoad the first load shows the banner without an earlier
            // call to ShowBanner, unless ads are disabled.
            if (_shouldShowBanner && (_settings.ShouldShowBannerOnLoad || CurrentBannerInfo.IsActive))
                ShowBanner();
        };
    }
}
