/*
 * Runs a progress skin's bar through one showing of a screen: Create prepares the animations,
 * Initialize takes the offered reward, and Show and Hide bracket the listening to the
 * extra-progress button. The fill is driven by a ProgressSkinUiAnimationTween, which does nothing
 * while CanAnimate is false, so a showing without a reward has no fill. A watched video plays the
 * fill again and raises OnAddNewProgressEvent. CollectReward, SkipReward and Hide then settle the
 * reward that Initialize stored.
 */
using ScreenSettings = Tumblerail.Game.Economy.Skins.ProgressSkinUiController.CurrentSkinScreenSettings;

namespace Tumblerail.Game.Meta;

/// <summary>
/// A progress skin's bar for tween sequences. It reads no stored progress: it stands at 0, and is complete only for a
/// skin that requires nothing. The game's own bar is <see cref="ProgressSkinUiController"/>.
/// </summary>
public partial class ProgressSkinUiTweenController : Component, IScreenComponent
{
    [Authored]
    private ProgressSkinUiTweenImplementation _tweenImplementation = null!;

    /// <summary>Its tweens include the fill.</summary>
    [Authored]
    private DynamicUiElement _progressSkinDynamicElement = null!;

    [Authored]
    private List<ScreenSettings> _infoSkinScreenSettings = [];

    [Authored]
    private List<ProgressSkinInfo> _skinInfos = [];

    [Authored]
    private Text? _skinInfoText;

    [Authored]
    private SceneObjectsSwitcher _hasRewardSwitcher = new();

    [Authored]
    private DynamicUiElement[] _noRewardDynamicUiElements = [];

    /// <summary>How many videos one showing allows; below 1, any number.</summary>
    [Authored]
    private int _addProgressCount = -1;

    [Authored]
    private Button? _addProgressButton;

    private ProgressSkinSettings? _currentSkinSettings;
    private int _availableAddProgress;

    public event Action? OnAddNewProgressEvent;
    public event Action? OnSkipEvent;
    public event Action? OnCollectEvent;

    public ISkinReward? Reward { get; private set; }
    public bool CanAnimate => Reward is not null;
    public string AddSkinAdPlacement => Settings.AddSkinAdPlacement;

    /// <summary>
    /// Chosen on first use and kept until Hide clears it, so both ad placements in one showing come
    /// from the same choice.
    /// </summary>
    private ProgressSkinSettings Settings =>
        _currentSkinSettings ??= ScreenSettings.Choose(_infoSkinScreenSettings);
    private DynamicUiElement[] Outcomes =>
        [.. _completeDynamicUiElements, .. _stopFillingDynamicUiElements, .. _noRewardDynamicUiElements];

    public virtual void Create()
    {
        Array.ForEach(Outcomes, element => element.Setup());
        // The implementation gets its controller before its own Create, so an override can already
        // use it there.
        _tweenImplementation.Controller = this;
        _tweenImplementation.Create();
    }

    public virtual void Initialize(ScreenBaseShowInfo? info)
    {
        if (info is not IUiProgressSkinInfo offer)
            return;

        (_isCompleted, Reward) = (false, offer.Reward);
        _hasRewardSwitcher.SwitchActivity(Reward is not null);
        // The outcomes go back to their start first; otherwise one played in an earlier showing
        // could still be visible in this one.
        Array.ForEach(Outcomes, element => element.ForceSetTargetValue(AnimationTargetValueType.Start));
        if (Reward is null)
        {
            Play(_noRewardDynamicUiElements);
            return;
        }

        Refresh();
        // Find gives a default struct when no type matches, so its Text is null and the caption
        // becomes empty.
        _skinInfoText?.Value = _skinInfos.Find(each => each.Type == Reward.SkinType).Text ?? "";
        // With a count of 2, the first watched video leaves 1 and the button stays; the second
        // leaves 0 and hides it.
        _availableAddProgress = _addProgressCount < 1 ? int.MaxValue : _addProgressCount;
        _addProgressButton?.SceneObject.SetActive(true);
    }

    public virtual void Show()
    {
        _addProgressButton?.Clicked.Raised += AskForProgress;
        _tweenImplementation.Show();
    }

    public virtual void Hide()
    {
        _currentSkinSettings = null;
        _addProgressButton?.Clicked.Raised -= AskForProgress;
        _tweenImplementation.Hide();
        // SkipReward clears the flag and resets the skin itself, so a skipped reward is not reset
        // again here.
        if (_isCompleted)
            Reward?.ResetProgressSkin();
    }

    public void CollectReward()
    {
        Reward?.Collect();
        Reward?.Use();
        Reward?.ResetProgressSkin();
        OnCollectEvent?.Invoke();
    }

    public void SkipReward()
    {
        _isCompleted = false;
        Reward?.ResetProgressSkin();
        OnSkipEvent?.Invoke();
    }

    private static void Play(DynamicUiElement[] elements) =>
        Array.ForEach(elements, element => element.Animate(AnimationTargetValueType.Target));

    private void AskForProgress() =>
        AdvertisementManager.Instance.ShowVideo(OnVideoAnswer, Settings.AddProgressAdPlacement);

    private void OnVideoAnswer(bool isWatched)
    {
        // A video that earned nothing costs nothing: the count, the button and the fill stay as
        // they are.
        if (!isWatched)
            return;
        if (--_availableAddProgress <= 0)
            _addProgressButton?.SceneObject.SetActive(false);
        _progressSkinDynamicElement.Setup();
        _progressSkinDynamicElement.Animate(AnimationTargetValueType.Target);
        OnAddNewProgressEvent?.Invoke();
    }

    /// <summary>The caption for one type of skin.</summary>
    [Authored]
    public record struct ProgressSkinInfo(string? Type, string? Text);
}
