/*
 * Decides whether a rewarded video or an interstitial may run, and wraps each show. BlockUi holds
 * the screens, BeginShow reports and silences the game, the back-end runs the ad, EndShow restores
 * the sound, reports and starts a new lock, and Answer releases the screens. Refusals made before
 * BlockUi call the callback directly, since there is nothing to release. Rewarded videos pass by
 * both the lock and the disabling flag, though they start a lock too.
 */
using Tumblerail.Engine.Saving;

namespace Tumblerail.Game.Monetization;

public partial class AdvertisementManager
{
    private const string AdsDisabledKey = "is_ads_disabled";

    /// <summary>
    /// The real time from which interstitials are allowed again.
    /// </summary>
    private double _adLockEnd;
    /// <summary>
    /// True once a missing video has been reported; cleared by the next request that finds one
    /// available.
    /// </summary>
    private bool _isVideoAdNotAvailableEventSent;

    /// <summary>Raised at every write, changed or not.</summary>
    public event Action<bool>? OnAdsDisablingChanged;

    /// <summary>Stops interstitials and the banner. Rewarded videos stay.</summary>
    public bool IsAdsDisabled
    {
        get => SaveStore.Default.Load(AdsDisabledKey, false);
        set
        {
            SaveStore.Default.Save(AdsDisabledKey, value);
            // The flag is saved first and the banner hidden next, so listeners find both already
            // done.
            if (value)
                HideBanner();
            OnAdsDisablingChanged?.Invoke(value);
        }
    }

    public bool IsVideoAdAvailable => CurrentAdvertisement.IsVideoReady && HasInternet;
    /// <summary>
    /// A 30-second lock set at 100 ends at 130, and 130 itself is already allowed. A 5-second lock
    /// set at 110 would bring that end to 115.
    /// </summary>
    public bool CanShowAd => Clock.Current.RealTime >= _adLockEnd && !IsAdsDisabled;

    protected virtual int CompletedLevelsCount => StatisticsManager.Instance.FullCompletedLevelsCount;

    /// <summary>Answers once, with whether the reward was earned.</summary>
    public virtual void ShowVideo(Action<bool>? showCallback, string placement)
    {
        // Only the first request without a video is reported and answered with a message; the
        // following ones get a quiet false until a video is ready.
        if (!CurrentAdvertisement.IsVideoReady && _isVideoAdNotAvailableEventSent)
        {
            showCallback?.Invoke(false);
            return;
        }

        ScreensManager.Instance.BlockUi();
        placement = placement.ToLowerInvariant();
        ReportAvailability(AdType.Rewarded, placement, IsVideoAdAvailable);
        _isVideoAdNotAvailableEventSent = !IsVideoAdAvailable;
        if (IsVideoAdAvailable)
        {
            BeginShow(AdType.Rewarded, placement);
            CurrentAdvertisement.ShowVideo(isSuccess =>
            {
                EndShow(AdType.Rewarded, placement, isSuccess, CurrentAdvertisement.IsRewardedVideoClicked);
                TryLoadVideo();
                Answer(showCallback, isSuccess);
            });
            return;
        }

        if (HasInternet)
        {
            TryLoadVideo();
            ShowNoVideo();
        }
        else
            ShowNoInternet();
        Answer(showCallback, false);
    }

    /// <summary>Answers once: true when one was shown, false when none may or can be.</summary>
    public virtual void ShowInterstitial(string placement, Action<bool>? callback = null)
    {
        // With the default of 2 levels, a player who has completed 1 is refused here, without a
        // report or a load.
        if (CompletedLevelsCount < _config.LevelsCountToShowInters || !CanShowAd)
        {
            callback?.Invoke(false);
            return;
        }

        ScreensManager.Instance.BlockUi();
        ReportAvailability(AdType.Interstitial, placement, CurrentAdvertisement.IsInterstitialReady);
        if (!CurrentAdvertisement.IsInterstitialReady)
        {
            TryLoadInterstitial();
            Answer(callback, false);
            return;
        }

        BeginShow(AdType.Interstitial, placement);
        CurrentAdvertisement.ShowInterstitial(isSuccess =>
        {
            EndShow(AdType.Interstitial, placement, isSuccess, CurrentAdvertisement.IsInterstitialClicked);
            TryLoadInterstitial();
            // Displayed or not, the caller learns only that one was shown rather than refused.
            Answer(callback, true);
        });
    }

    /// <summary>Holds interstitials back, in place of any running lock.</summary>
    public void AddAdLocker(float seconds) => _adLockEnd = Clock.Current.RealTime + seconds;

    public void AddAdLocker() => AddAdLocker(_config.TimeBetweenAds);

    /// <summary>Silences the game for an ad, or lets it sound again.</summary>
    public void SwitchGameAvailability(bool isAvailable)
    {
        if (isAvailable)
        {
            MusicAudioSystem.Instance.ResumeAll();
            SfxAudioSystem.Instance.ResumeAll();
        }
        else
        {
            MusicAudioSystem.Instance.PauseAll();
            SfxAudioSystem.Instance.PauseAll();
        }
    }

    protected virtual void ShowNoVideo() => ToastManager.Instance.ShowNoVideo();

    protected virtual void ShowNoInternet() => ToastManager.Instance.ShowNoNetwork();

    private static void Answer(Action<bool>? callback, bool answer)
    {
        // The screens are released first, so the callback can already work with the UI.
        ScreensManager.Instance.UnBlockUi();
        callback?.Invoke(answer);
    }

    private void BeginShow(AdType adType, string placement)
    {
        AdShowStarted(adType, placement);
        SwitchGameAvailability(false);
    }

    private void EndShow(AdType adType, string placement, bool isSuccess, bool isClicked)
    {
        SwitchGameAvailability(true);
        AdShowed(adType, placement, isSuccess, isClicked);
        // A rewarded video counts here as well, so it also postpones the next interstitial.
        AddAdLocker();
    }
}
