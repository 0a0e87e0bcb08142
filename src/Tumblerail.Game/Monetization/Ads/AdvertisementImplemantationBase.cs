using Gdpr;

namespace Tumblerail.Game.Monetization;

/// <summary>An ad back-end. It calls every callback that it is given exactly once, on the main thread.</summary>
public abstract class AdvertisementImplemantationBase
{
    public event Action? OnBannerLoaded;

    public virtual bool IsVideoReady => false;
    public virtual bool IsInterstitialReady => false;
    public virtual bool IsBannerReady => false;
    public virtual bool IsRewardedVideoClicked => false;
    public virtual bool IsInterstitialClicked => false;
    public virtual bool IsBannerClicked => false;
    public abstract float BannerHeight { get; }
    public abstract GdprStatus GdprStatus { get; }

    public abstract void Initialize(AdvertisementSettingsBase settings, Action callback);

    public virtual void BannerInitialize() { }

    /// <summary>Answers whether the reward was earned.</summary>
    public abstract void ShowVideo(Action<bool> callback);

    /// <summary>Answers whether it was displayed, as soon as it is.</summary>
    public abstract void ShowInterstitial(Action<bool> callback);

    public virtual void ShowBanner() { }

    public virtual void HideBanner() { }

    public virtual void LoadVideo() { }

    public virtual void LoadInterstitial() { }

    public virtual void LoadBanner() { }

    public virtual void OnApplicationPause(bool isPaused) { }

    protected void InvokeLoadBannerEvent() => OnBannerLoaded?.Invoke();
}
