/*
 * Shows a skin's percent progress as a bar and raises it one step at a time. Initialize takes the
 * reward, Show draws the stored progress, and AddProgress saves a step, waits, then lets a tween
 * drive Display until Refresh draws the stored result. Reward is the shared state: the methods
 * that act on the skin do nothing while it is null, and Hide clears it last. The finished skin is
 * collected or given up through the popup, if one is set, or through the buttons here, and
 * InvokeCompleteEvent then tells the subscribers.
 */
namespace Tumblerail.Game.Economy.Skins;

/// <summary>The bar of the skin that wins are earning. It adds a step, fills up to it and, when asked, offers the finished skin.</summary>
public sealed partial class ProgressSkinUiController : Component, IScreenComponent
{
    private const SkinGetType Percent = SkinGetType.PercentProgress;

    [Authored]
    private Image _progressImage = null!;

    [Authored]
    private Image? _inverseProgressImage;

    [Authored]
    private Image? _rewardImage;

    [Authored]
    private TextUniversal _progressText = null!;

    [Authored]
    private TextUniversal? _newSkinText;

    [Authored]
    private Image? _illustrationImage;

    /// <summary>
    /// Played at the end of each fill, also when the skin is not finished yet.
    /// </summary>
    [Authored]
    private ImpactFeedback _completeSkinProgressImpact = ImpactFeedback.Medium;

    [Authored]
    private SceneObjectsSwitcher _completedProgressSwitcher = new();

    [Authored]
    private SwitchableUiElementBase? _completedProgressSwitchableUiElement;

    [Authored]
    private Button? _addProgressButton;

    [Authored]
    private Button? _addSkinButton;

    [Authored]
    private Button? _skipButton;

    /// <summary>The bar adds its step when it is shown, and does not leave that to a control element.</summary>
    [Authored]
    private bool _isAutomaticControl;

    /// <summary>In real seconds, as is the fill time.</summary>
    [Authored]
    private float _animationDelayToFill = 1;

    [Authored]
    private float _animationFillTime = 1;

    /// <summary>On when no skin is left to earn.</summary>
    [Authored]
    private SceneObjectsSwitcher _emptyRewardSwitcher = new();

    [Authored]
    private CommonProgressSkinScreen? _progressSkinScreen;

    [Authored]
    private List<CurrentSkinScreenSettings> _infoSkinScreenSettings = [];

    [Authored]
    private List<ProgressSkinInfo> _infos = [];

    /// <summary>
    /// Chosen on first use and kept until Hide, so one showing keeps to one choice of step, text
    /// format and ad placements.
    /// </summary>
    private ProgressSkinSettings? _currentSkinSettings;
    private Routine? _delayFillRoutine;
    private Tween? _fillTweener;

    public event Action? OnShowProgressScreen;

    /// <summary>Forgets its subscribers once it has been raised.</summary>
    public event Action? OnProgressScreenCompleted;
    public event Action? OnCompleteFilling;

    public ISkinReward? Reward { get; private set; }
    public bool IsCompleted { get; private set; }

    /// <summary>False while a step is still to be added, or the bar is still filling up to it.</summary>
    public bool IsCollected { get; set; }
    public float TargetFillAmount { get; set; }
    /// <summary>
    /// Turns true as soon as AddProgress has saved the last step, while IsCompleted waits for the
    /// Refresh that ends the fill.
    /// </summary>
    public bool IsTargetCompleted => Scalar.AboutEqual(TargetFillAmount, 1);
    /// <summary>
    /// Counts from what is saved now: with 60 of 100 stored and a step of 20 it is false, and once
    /// that step is added it is true.
    /// </summary>
    public bool IsNextFillIsFinal => Reward is not null && Stored + Settings.ProgressForAdd >= Required;

    private ProgressSkinSettings Settings =>
        _currentSkinSettings ??= CurrentSkinScreenSettings.Choose(_infoSkinScreenSettings);
    private int Stored => Reward?.GetSkinProgressInfo(Percent).Value ?? 0;
    /// <summary>
    /// 0 when the skin has no percent entry, which StoredShare shows as a full bar instead of
    /// dividing by it.
    /// </summary>
    private int Required => Reward?.GetSkinInfo(Percent).Value ?? 0;
    private float StoredShare => Required > 0 ? Scalar.Clamp01((float)Stored / Required) : 1;

    /// <summary>
    /// Needs to run once, since a second call would subscribe the buttons twice.
    /// </summary>
    public void Create()
    {
        _addProgressButton?.Clicked.Raised += () => ShowVideo(Settings.AddProgressAdPlacement, AddProgress);
        _addSkinButton?.Clicked.Raised += () => ShowVideo(Settings.AddSkinAdPlacement, AddSkin);
        _skipButton?.Clicked.Raised += SkipButtonClicked;
    }

    public void Initialize(ScreenBaseShowInfo? info)
    {
        if (info is not IUiProgressSkinInfo offer)
            return;
        Reward = offer.Reward;
        _emptyRewardSwitcher.SwitchActivity(Reward is null);
    }

    public void Show()
    {
        IsCompleted = false;
        if (Reward is null)
            return;
        Refresh();
        // Comes after Refresh, which sets the flag to true. Refresh has also put the bar at the
        // old progress, from which the fill will start.
        IsCollected = false;
        if (_isAutomaticControl)
            AddProgress();
        foreach (var info in _infos)
            info.ApplyData(Reward.SkinType, _newSkinText, _illustrationImage);
    }

    public void Hide()
    {
        _currentSkinSettings = null;
        // Without a popup to decide in, leaving a full bar gives the skin up.
        if (IsCompleted && _progressSkinScreen is null)
            SkipReward();
        StopAll();
        Reward = null;
    }

    /// <summary>Saves one step at once, then fills up to it.</summary>
    public void AddProgress()
    {
        IsCollected = Reward is null;
        if (Reward is null)
        {
            TargetFillAmount = 0;
            return;
        }
        var step = new SkinValue(
            Settings.ProgressForAdd,
            Percent,
            AnalyticsKeys.Skins.UnlockSkinTypes.PercentProgress
        );
        // The step carries no skin id; the reward puts its own in. Even a step that completes the
        // skin only adds progress here, because the player has yet to take or skip it.
        Reward.Collect(step, shouldCollectAfterComplete: false);
        // A step added during a fill replaces it: the new fill starts from where the bar stands,
        // so that two tweens do not move it together.
        StopAll();
        TargetFillAmount = StoredShare;
        _delayFillRoutine = DelayManager.Instance.ExecuteInTimeUnscaled(_animationDelayToFill, StartFilling);
    }

    /// <param name="callback">Runs only when there is no popup to show.</param>
    public void ShowProgress(Action? callback)
    {
        if (_progressSkinScreen is not null)
            ScreensManager.Instance.ShowPopup(
                _progressSkinScreen,
                new CommonProgressSkinScreenInfo
                {
                    Reward = Reward,
                    CompleteCallback = InvokeCompleteEvent,
                    CollectCallback = CollectReward,
                    SkipCallback = SkipReward,
                }
            );
        OnShowProgressScreen?.Invoke();
        if (_progressSkinScreen is null)
            callback?.Invoke();
    }

    /// <summary>Shows the stored progress at once.</summary>
    public void Refresh()
    {
        if (Reward is null)
            return;
        // The number is held between 0 and the requirement: 110 stored of 100 shows as 100.
        Display(StoredShare, Math.Max(Math.Min(Stored, Required), 0));
        IsCompleted = Reward.IsProgressCompleted(Percent);
        IsCollected = true;
        _completedProgressSwitcher.SwitchActivity(IsCompleted);
        _completedProgressSwitchableUiElement?.SwitchActivity(IsCompleted);
        _rewardImage?.Sprite = IsCompleted ? Reward.Sprite : Reward.InactiveSprite;
    }

    private void StartFilling()
    {
        var start = _progressImage.FillAmount;
        // A bar already at its target gets a fill of 0 seconds, so the completion steps still run.
        var seconds = Scalar.AboutEqual(start, TargetFillAmount) ? 0 : _animationFillTime;
        // The cast drops the fraction, so 50 required at a fill of 0.55 shows 27; Refresh puts the
        // exact number in at the end.
        _fillTweener = Tween
            .Between(start, TargetFillAmount, seconds, fill => Display(fill, (int)(Required * fill)))
            .InRealTime()
            .OnComplete(() =>
            {
                HapticManager.Instance.Impact(_completeSkinProgressImpact);
                Refresh();
                OnCompleteFilling?.Invoke();
            });
    }

    private void StopAll()
    {
        _delayFillRoutine?.Stop();
        _fillTweener?.Kill();
    }

    private void Display(float fill, int percent)
    {
        _progressImage.FillAmount = fill;
        _inverseProgressImage?.FillAmount = 1 - fill;
        _progressText.Text = string.Format(Settings.ProgressTextFormat, percent);
    }

    private void ShowVideo(string placement, Action reward)
    {
        if (Reward is null)
            return;
        AdvertisementManager.Instance.ShowVideo(
            isWatched =>
            {
                if (isWatched)
                    reward();
            },
            placement
        );
    }

    private void AddSkin()
    {
        // Cleared so that a later Hide does not also give the skin up.
        IsCompleted = false;
        CollectReward();
        InvokeCompleteEvent();
    }

    private void SkipButtonClicked()
    {
        if (Reward is null)
            return;
        ScreensManager.Instance.BlockUi();
        SkipReward();
        InvokeCompleteEvent();
    }

    /// <summary>
    /// Use follows Collect because it clears the IsNew mark that a newly collected skin gets, and
    /// because wearing does not check ownership.
    /// </summary>
    private void CollectReward()
    {
        Reward?.Collect();
        Reward?.Use();
        Reward?.ResetProgressSkin();
    }

    private void SkipReward() => Reward?.ResetProgressSkin();

    private void InvokeCompleteEvent()
    {
        OnProgressScreenCompleted?.Invoke();
        // Also drops a handler that was added while the event was being raised.
        OnProgressScreenCompleted = null;
    }
}
