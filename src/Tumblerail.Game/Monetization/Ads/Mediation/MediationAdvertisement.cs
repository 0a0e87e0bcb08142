using Gdpr;
using Tumblerail.Engine.Services;

namespace Tumblerail.Game.Monetization;

/// <summary>The ad back-end over the mediation service. It turns that service's stream of events into one answer a show.</summary>
public sealed class MediationAdvertisement : AdvertisementImplemantationBase
{
    private const int AdUnitMinLength = 10;

    private readonly FullScreenAd _video = new(AdFormat.Rewarded, succeedsAt: AdEvent.RewardReceived);
    private readonly FullScreenAd _interstitial = new(AdFormat.Interstitial, succeedsAt: AdEvent.Displayed);
    private Action? _initializeCallback;
    private MediationSettings? _settings;
    private bool _isBannerReady;
    private bool _hasBannerUnit;

    public override bool IsVideoReady => _video.IsReady;
    public override bool IsInterstitialReady => _interstitial.IsReady;
    public override bool IsBannerReady => _isBannerReady;
    public override bool IsRewardedVideoClicked => _video.IsClicked;
    public override bool IsInterstitialClicked => _interstitial.IsClicked;
    public override float BannerHeight => Network.AdaptiveBannerHeight;
    public override GdprStatus GdprStatus => GdprStatus.None;

    private static IAdNetwork Network => OutsideServices.Current.Ads;

    public override void Initialize(AdvertisementSettingsBase settings, Action callback)
    {
        _settings = settings as MediationSettings;
        if (_settings is null)
        {
            Log.Error($"{settings.Name} is not {nameof(MediationSettings)}");
            DelayManager.Instance.ExecuteInOneFrame(callback);
            return;
        }

        _initializeCallback = callback;
        (_video.AdUnitId, _interstitial.AdUnitId) = (
            _settings.RewardedAdUnitId,
            _settings.InterstitialAdUnitId
        );
        Network.Initialized += OnSdkInitializedEvent;
        Network.Reported += Follow;
        Network.RevenuePaid += OnAdRevenuePaidEvent;
        Network.Initialize(_settings.MediationSdkKey, StatisticsManager.Instance.IsAcceptedConsentFlow);
    }

    public override void BannerInitialize()
    {
        _hasBannerUnit = !string.IsNullOrEmpty(_settings?.BannerAdUnitId);
        if (_settings is not { BannerAdUnitId.Length: > AdUnitMinLength })
            return;

        Network.CreateBanner(
            _settings.BannerAdUnitId,
            _settings.BannerPosition,
            _settings.BannerBackgroundColor
        );
    }

    public override void ShowVideo(Action<bool> callback) => _video.Show(callback);

    public override void ShowInterstitial(Action<bool> callback) => _interstitial.Show(callback);

    public override void LoadVideo() => _video.Load();

    public override void LoadInterstitial() => _interstitial.Load();

    public override void ShowBanner()
    {
        if (_hasBannerUnit)
            Network.Show(AdFormat.Banner, _settings!.BannerAdUnitId);
    }

    public override void HideBanner()
    {
        if (_hasBannerUnit)
            Network.HideBanner(_settings!.BannerAdUnitId);
    }

    private static void OnAdRevenuePaidEvent(AdRevenue revenue)
    {
        if (revenue.Value >= 0)
            AnalyticsManager.Instance.SendAdRevenue(
                new(
                    revenue.AdUnitId,
                    "USD",
                    revenue.NetworkName,
                    revenue.Value,
                    Network.CountryCode,
                    revenue.Placement
                ),
                AnalyticsType.Revenue
            );
    }

    private void OnSdkInitializedEvent()
    {
        Network.Initialized -= OnSdkInitializedEvent;
        _initializeCallback?.Invoke();
        if (_settings!.UseDebug)
            Network.ShowDebugger();
    }

    private void Follow(AdFormat format, AdEvent adEvent)
    {
        if (format != AdFormat.Banner)
            (format == AdFormat.Rewarded ? _video : _interstitial).Follow(adEvent);
        else if (adEvent is AdEvent.Loaded or AdEvent.LoadFailed)
        {
            _isBannerReady = adEvent == AdEvent.Loaded;
            if (_isBannerReady)
                InvokeLoadBannerEvent();
        }
    }
}
