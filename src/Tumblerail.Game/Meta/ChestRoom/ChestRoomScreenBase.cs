/*
 * Connects the chests and buttons to ChestRoomManager, which holds the rules and the count of
 * openings. A pressed chest is remembered, the manager is asked for an opening, and its event
 * brings the reward back to Reveal. When the openings run out, the manager's events decide whether
 * more are offered or only the way out is shown. Create wires all this up, and each Show starts a
 * new visit.
 */
using Quendral.ResourcesFramework;

namespace Tumblerail.Game.Meta;

/// <summary>The chest room: its chests, the openings left, and the ways on once those are used up.</summary>
public class ChestRoomScreenBase : PopupBase
{
    [Authored]
    private Image _bestRewardImage = null!;

    [Authored]
    private bool _shouldSetNativeSizeOfBestImage;

    [Authored]
    private Button _rewardedKeysButton = null!;

    [Authored]
    private Button _noThanksButton = null!;

    [Authored]
    private Button _continueButton = null!;

    [Authored]
    private DelayedShowUiElement _noThanksShowUiElement = null!;

    [Authored]
    private List<ChestRoomElementBase> _chestRoomElements = [];

    [Authored]
    private SceneObjectsSwitcher _hasRewardContinueElementsSwitcher = new();

    [Authored]
    private SceneObjectsSwitcher _noRewardContinueElementsSwitcher = new();

    [Authored]
    private SceneObjectsSwitcher _canSpendKeysSwitcher = new();

    [Authored]
    private Text _addKeysText = null!;

    [Authored]
    private string _addKeysTextFormat = "+{0}";

    [Authored]
    private KeysRow _keys = null!;

    [Authored]
    private bool _shouldHideAfterComplete = true;

    /// <summary>
    /// The manager's event carries the reward but not the chest, so Open stores the chest here
    /// before it asks for an opening.
    /// </summary>
    private ChestRoomElementBase? _lastPushedElement;

    /// <summary>Raised when the player leaves, then cleared.</summary>
    public event Action? OnComplete;

    private static ChestRoomManager Room => ChestRoomManager.Instance;

    public override void Create()
    {
        base.Create();
        _chestRoomElements.ForEach(chest => chest.OnButtonDownEvent += Open);
        Room.OnOpenSlotEvent += Reveal;
        Room.OnBaseSlotsIsOver += OfferMoreKeys;
        Room.OnAdditionalSlotsIsOver += () => _noRewardContinueElementsSwitcher.SwitchActivity(true);
        Room.OnAddSlotsEvent += BeginAttempt;
        _continueButton.Clicked.Raised += Leave;
        _noThanksButton.Clicked.Raised += Leave;
        _rewardedKeysButton.Clicked.Raised += Room.TryAddSlots;
        _addKeysText.Value = string.Format(
            _addKeysTextFormat,
            Room.ChestRoomSettings.OpenSlotsCountPerAttempt
        );
    }

    public override void Show()
    {
        // A chest can time its entrance by its Index, so the places are given out before the base
        // class shows anything.
        foreach (var (index, chest) in _chestRoomElements.Index())
            chest.Index = index;
        base.Show();
        // Spends the keys and draws the rewards of a new visit. It has to come before the lines
        // below, which read BestReward and the count of openings that it sets.
        Room.OpenChestRoom();
        _hasRewardContinueElementsSwitcher.SwitchActivity(false);
        _noRewardContinueElementsSwitcher.SwitchActivity(false);
        _bestRewardImage.Sprite = Room.BestReward?.Sprite;
        if (_shouldSetNativeSizeOfBestImage)
            _bestRewardImage.UsePictureSize();
        RefreshKeys();
    }

    public override void InvokeHideCallback()
    {
        // Read before the base call, in case that call changes it. The visit is finished only for
        // a popup that was shown and is now hiding.
        var wasHiding = IsHiding;
        base.InvokeHideCallback();
        if (wasShowed && wasHiding)
            Room.FinishChestRoom();
    }

    private void BeginAttempt()
    {
        _noThanksShowUiElement.HideElement(delay: 0, duration: 0);
        _hasRewardContinueElementsSwitcher.SwitchActivity(false);
        RefreshKeys();
    }

    /// <summary>
    /// Sets the row up for the openings now to be had, at the start of a visit or an attempt. A
    /// single opening goes through ShowKeysLeft alone: after the first of 3, the row stays set up
    /// for 3 and its count becomes 2.
    /// </summary>
    private void RefreshKeys()
    {
        _keys.Refresh(Room.CurrentChestData.CanOpenSlotsCount);
        ShowKeysLeft();
    }

    private void ShowKeysLeft()
    {
        var count = Room.CurrentChestData.CanOpenSlotsCount;
        _canSpendKeysSwitcher.SwitchActivity(count > 0);
        _keys.SetKeysCount(count, isAnimate: false);
    }

    private void Open(ChestRoomElementBase chest)
    {
        _lastPushedElement = chest;
        Room.TryOpenSlot();
    }

    private void Reveal(RewardSO? reward)
    {
        // The manager has already taken off this opening, so the count shown is what remains. With
        // no reward the opening is still spent, but the chest stays closed.
        ShowKeysLeft();
        if (reward is not null)
            _lastPushedElement?.SetRewarded(reward);
    }

    private void OfferMoreKeys()
    {
        _hasRewardContinueElementsSwitcher.SwitchActivity(true);
        _noThanksShowUiElement.ShowElement();
    }

    /// <summary>
    /// Both the continue and the no-thanks button lead here. OnComplete is cleared after it is
    /// raised, so a second press does not raise it again for the same handlers, and a handler added
    /// during the call is dropped too.
    /// </summary>
    private void Leave()
    {
        OnComplete?.Invoke();
        OnComplete = null;
        if (_shouldHideAfterComplete)
            ClosePopup();
    }
}

/// <summary>
/// The concrete screen that ChestRoomButton opens; its behaviour is all in the base class.
/// </summary>
public sealed class ExampleChestRoomScreen : ChestRoomScreenBase;
