/*
 * Starts the chosen ad back-end and keeps its ads loaded. Initialize picks the settings, sets up
 * the banner and hands the back-end FinishInitialization, which completes the loading task, raises
 * both events and starts the loads. From then on one poll for interstitials and one for videos
 * look every few seconds whether a load is needed, and a returning network restarts them.
 * CurrentAdvertisement and the settings are null until Initialize has run, so showing and loading
 * ads must wait for it.
 */
using Gdpr;

namespace Tumblerail.Game.Monetization;

/// <summary>The game's one way to ads. It starts a back-end, keeps ads loaded and paces them. All its times are real.</summary>
public partial class AdvertisementManager : Singleton<AdvertisementManager>
{
    private const float RetrySeconds = 5;

    private static readonly RuntimeLocal<AdvertisementManagerConfig?> SharedConfig = new();
    private static readonly RuntimeLocal<Action?> InitializedListeners = new();

    /// <summary>
    /// Code awaiting LoadingAwait does not run inside TrySetResult, so it cannot hold up the
    /// listeners that FinishInitialization calls next.
    /// </summary>
    private readonly TaskCompletionSource _initialization = new(
        TaskCreationOptions.RunContinuationsAsynchronously
    );
    private AdvertisementManagerConfig _config = null!;
    private AdvertisementSettingsBase _settings = null!;
    private Routine? _interstitialPoll;
    private Routine? _videoPoll;

    /// <summary>Like <see cref="OnInitialized"/>, for those who must not bring the manager into being.</summary>
    public static event Action? OnStaticInitialized
    {
        add => InitializedListeners.Value += value;
        remove => InitializedListeners.Value -= value;
    }

    /// <summary>
    /// Raised once; a listener added after that hears nothing, so check IsInitialized first.
    /// </summary>
    public event Action? OnInitialized;

    /// <summary>Set it before the manager's first use where no game manager exists to look it up.</summary>
    public static AdvertisementManagerConfig? Config
    {
        get => SharedConfig.Value;
        set => SharedConfig.Value = value;
    }

    public AdvertisementImplemantationBase CurrentAdvertisement { get; private set; } = null!;
    public bool IsInitialized => _initialization.Task.IsCompleted;
    public bool HasInternet => NetworkManager.Instance.HasNetwork;
    public GdprStatus GdprStatus => CurrentAdvertisement.GdprStatus;

    public override void Initialize()
    {
        base.Initialize();
        _config = (Config ??= GameManager.Instance.GetConfig<AdvertisementManagerConfig>()) ?? new();
        // Without settings, or with settings that make no back-end, the dummy settings take over.
        _settings = _config.Settings is { Implementation: not null } settings
            ? settings
            : new DummyAdvertisementSettings();
        CurrentAdvertisement = _settings.Implementation!;
        MainGameSceneObject.Instance.ApplicationPauseEvent += CurrentAdvertisement.OnApplicationPause;
        // The banner handler is attached before the back-end starts, so an early load is not
        // missed.
        PrepareBanner();
        CurrentAdvertisement.Initialize(_settings, FinishInitialization);
        DelayManager.Instance.ExecuteInTimeUnscaled(
            _settings.BannerLoadingDelay,
            CurrentAdvertisement.BannerInitialize
        );
        AddAdLocker(_config.StartAdLockDuration);
        ReportInterruptedAd();
        NetworkManager.Instance.OnNetworkReachabilityChanged += hasNetwork =>
        {
            if (hasNetwork)
                TryLoadAll(isForce: true);
        };
    }

    public override Task LoadingAwait() => _initialization.Task;

    public void TryLoadAll(bool isForce = false)
    {
        TryLoadInterstitial(isForce);
        TryLoadVideo(isForce);
        TryLoadBanner(isForce);
    }

    public void TryLoadInterstitial(bool isForce = false) =>
        KeepLoaded(
            ref _interstitialPoll,
            isForce,
            () => CurrentAdvertisement.IsInterstitialReady,
            CurrentAdvertisement.LoadInterstitial
        );

    public void TryLoadVideo(bool isForce = false) =>
        KeepLoaded(
            ref _videoPoll,
            isForce,
            () => CurrentAdvertisement.IsVideoReady,
            CurrentAdvertisement.LoadVideo
        );

    /// <summary>
    /// Banners have no poll: this asks at most once, and ShowBanner does its own retrying.
    /// </summary>
    public void TryLoadBanner(bool isForce = false)
    {
        if (isForce || !CurrentAdvertisement.IsBannerReady)
            CurrentAdvertisement.LoadBanner();
    }

    private static void KeepLoaded(ref Routine? poll, bool isForce, Func<bool> isReady, Action load)
    {
        // Stopping the old poll keeps one per kind; without this, each call would add another loop
        // of loads.
        poll?.Stop();
        poll = DelayManager.Instance.ExecuteRoutine(Poll());

        IEnumerator<Wait> Poll()
        {
            for (var isForced = isForce; ; isForced = false)
            {
                // The force counts for the first pass only. Forced while an ad is ready, the poll
                // loads at 0 seconds, then at 5 and 10 loads only if none is ready.
                if (isForced || !isReady())
                    load();
                yield return Wait.RealSeconds(RetrySeconds);
            }
        }
    }

    private void FinishInitialization()
    {
        // Only the first call gets through, so a repeated callback from the back-end changes
        // nothing.
        if (!_initialization.TrySetResult())
            return;

        OnInitialized?.Invoke();
        InitializedListeners.Value?.Invoke();
        TryLoadAll(isForce: true);
    }
}
