/*
 * Draws the progress towards a skin and offers the skin when nothing is left to fill. StartFilling
 * switches the bar on and calls AddProgress; CompleteFilling switches it off, redraws through
 * Refresh and plays the elements that fit the result. On a completed bar, Refresh also schedules
 * OfferSkin, which gives FinishCompletely to the tween implementation as its callback.
 */
namespace Tumblerail.Game.Meta;

public partial class ProgressSkinUiTweenController
{
    [Authored]
    private SwitchableUiElementBase? _fillingSwitcher;

    [Authored]
    private Image _progressImage = null!;

    [Authored]
    private Image? _inverseProgressImage;

    [Authored]
    private Image? _rewardImage;

    [Authored]
    private RewardImageType _rewardImageType;

    [Authored]
    private Text _progressText = null!;

    [Authored]
    private DynamicUiElement[] _stopFillingDynamicUiElements = [];

    [Authored]
    private DynamicUiElement[] _completeDynamicUiElements = [];

    /// <summary>Real seconds from a full bar to the offer of the skin.</summary>
    [Authored]
    private float _completeFillingDelay;

    [Authored]
    private ImpactFeedback _completeSkinProgressImpact = ImpactFeedback.Medium;

    [Authored]
    private SwitchableUiElementBase? _completedProgressSwitchableUiElement;

    private bool _isCompleted;

    public event Action? OnStopFillingEvent;
    public event Action? OnFinishFillingEvent;

    /// <summary>Forgets its subscribers once it has been raised.</summary>
    public event Action? OnFinishCompletelyEvent;

    /// <summary>Only <see cref="Dynamic"/> changes the picture.</summary>
    public enum RewardImageType
    {
        None,
        Active,
        Inactive,
        Dynamic,
    }

    /// <summary>
    /// 0 both without a reward and when the reward needs no more percent; IsNextFillIsFinal tells
    /// the two apart.
    /// </summary>
    public int TargetValue => Reward?.GetSkinInfo(SkinGetType.PercentProgress).Value ?? 0;
    public int CurrentValue => 0;
    /// <summary>
    /// A target of 0 counts as full, which also keeps 0 from being divided by 0.
    /// </summary>
    public float CurrentFillAmount => TargetValue <= 0 ? 1 : (float)CurrentValue / TargetValue;
    public bool IsNextFillIsFinal => Reward is not null && TargetValue <= 0;

    public void StartFilling()
    {
        _fillingSwitcher?.SwitchActivity(true);
        AddProgress();
    }

    /// <summary>
    /// Takes a share of the bar, held between 0 and 1. The text shows that share of the target with
    /// the fraction dropped: 0.5 of 25 reads 12.
    /// </summary>
    public void SetValue(float value)
    {
        value = Scalar.Clamp01(value);
        _progressImage.FillAmount = value;
        _inverseProgressImage?.FillAmount = 1 - value;
        _progressText.Value = string.Format(Settings.ProgressTextFormat, (int)(value * TargetValue));
    }

    public void Refresh()
    {
        SetValue(CurrentFillAmount);
        _isCompleted = TargetValue <= 0;
        _completedProgressSwitchableUiElement?.SwitchActivity(_isCompleted);
        if (_rewardImageType == RewardImageType.Dynamic)
            _rewardImage?.Sprite = _isCompleted ? Reward?.Sprite : Reward?.InactiveSprite;
        if (_isCompleted)
            DelayManager.Instance.ExecuteInTimeUnscaled(_completeFillingDelay, OfferSkin);
    }

    public void CompleteFilling()
    {
        HapticManager.Instance.Impact(_completeSkinProgressImpact);
        _fillingSwitcher?.SwitchActivity(false);
        // Comes before Play, since it sets the _isCompleted that picks the elements.
        Refresh();
        Play(_isCompleted ? _completeDynamicUiElements : _stopFillingDynamicUiElements);
        OnStopFillingEvent?.Invoke();
    }

    protected virtual void AddProgress() { }

    private void OfferSkin()
    {
        // The implementation may return before the player has chosen, so OnFinishFillingEvent
        // marks the opening of the offer and OnFinishCompletelyEvent its end.
        _tweenImplementation.StartComplete(FinishCompletely, isInvoke: true);
        OnFinishFillingEvent?.Invoke();
    }

    private void FinishCompletely()
    {
        // A subscriber has to add itself again for each skin; one added while the event is being
        // raised is dropped as well.
        OnFinishCompletelyEvent?.Invoke();
        OnFinishCompletelyEvent = null;
    }
}
