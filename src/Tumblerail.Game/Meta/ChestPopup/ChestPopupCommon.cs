/*
 * Walks through a chain of chests. Initialize starts at the first place and schedules CreateChest,
 * which puts up the model and raises the waiting flag, without which the buttons do nothing. Open
 * leads through the chest's OnChestOpened event to GiveRewards, the card animation and CloseChest,
 * which schedules the next chest or ends the chain. Each change of state is passed to the popup's
 * elements, and Finish also starts the delay before the caller's callback.
 */
using Quendral.ResourcesFramework;

namespace Tumblerail.Game.Meta;

/// <param name="callback">Runs once the popup has finished. Hiding it is left to the caller.</param>
public sealed class ChestPopupShowInfo(List<ChestReward> chestRewards, Action? callback) : ScreenBaseShowInfo
{
    public List<ChestReward> ChestRewards { get; } = chestRewards;
    public Action? Callback { get; } = callback;
}

/// <summary>Opens a chain of chests one by one, until it ends, the player skips the rest, or the best reward is found.</summary>
public class ChestPopupCommon : PopupBase
{
    private readonly List<RewardUIElementBase> _createdRewards = [];

    [Authored]
    private SceneObjectsSwitcher _bestRewardSwitcher = new();

    [Authored]
    private Transform _modelRoot = null!;

    [Authored]
    private Transform _rewardsSpawnRoot = null!;

    [Authored]
    private Transform _bestRewardUiRoot = null!;

    [Authored]
    private Button _skipButton = null!;

    [Authored]
    private Button _openButton = null!;

    [Authored]
    private Button _openForAdButton = null!;

    [Authored]
    private List<ChestPopupElementCommon> _chestPopupElements = [];

    [Authored]
    private ChestPopupRewardsAnimator _rewardsAnimator = null!;

    /// <summary>Real seconds.</summary>
    [Authored]
    private float _chestShowDelay;

    /// <summary>Game seconds.</summary>
    [Authored]
    private float _delayToCreateNewChest = 1;

    /// <summary>Real seconds.</summary>
    [Authored]
    private float _closeDelay;

    /// <summary>
    /// An empty chain stands in until Initialize brings one, so Chain can be read at any time.
    /// </summary>
    private ChestPopupShowInfo _showInfo = new([], null);

    // A place, not a chest: one asset may stand in the chain several times.
    private int _position;
    /// <summary>
    /// True only while a closed chest is ready. Opening and skipping both clear it first, so a
    /// second click on either finds nothing to do.
    /// </summary>
    private bool _isChestWaiting;
    private RewardChestModel? _currentChest;
    private RewardUIElementBase? _bestRewardUiElement;
    private Routine? _nextChestRoutine;
    private Routine? _hideRoutine;

    public ChestPopupState ChestPopupState
    {
        get;
        private set
        {
            field = value;
            if (value == ChestPopupState.Finish)
                FinishCollect();
            _chestPopupElements.ForEach(element => element.ApplyNewState(value));
        }
    }

    private List<ChestReward> Chain => _showInfo.ChestRewards;
    /// <summary>
    /// Valid only while _position is below the chain's length; once the chain has ended it would
    /// throw.
    /// </summary>
    private ChestReward CurrentChestReward => Chain[_position];

    public override void Initialize(ScreenBaseShowInfo? info)
    {
        base.Initialize(info);
        if (info is not ChestPopupShowInfo chests)
            return;

        // Hide leaves the last chest and its best reward element standing, so they are cleared
        // before a new chain starts.
        DestroyChest();
        (_showInfo, _position) = (chests, 0);
        if (Chain.Count > 0)
            _nextChestRoutine = DelayManager.Instance.ExecuteInTimeUnscaled(_chestShowDelay, CreateChest);
    }

    public override void Show()
    {
        base.Show();
        // Cards may remain if the popup was hidden during their animation, as Hide does not
        // destroy them.
        DestroyCards();
        _skipButton.Clicked.Raised += Skip;
        _openButton.Clicked.Raised += Open;
        _openForAdButton.Clicked.Raised += OpenForAd;

        // With no chest to open the popup still goes to Finish, so the caller's callback runs;
        // returning here also keeps CurrentChestReward from reading past the end.
        if (_position >= Chain.Count)
        {
            Log.Error($"{this} was shown without a chest");
            ChestPopupState = ChestPopupState.Finish;
            return;
        }
        // Decided once, by the first chest, and kept for the rest of the chain.
        var showsBest = CurrentChestReward is { BestReward.Reward: not null, BestUiElement: not null };
        _bestRewardSwitcher.SwitchActivity(showsBest, isForce: true);
        ChestPopupState = ChestPopupState.Closed;
    }

    public override void Hide(ScreenBaseHideInfo? info)
    {
        base.Hide(info);
        _skipButton.Clicked.Raised -= Skip;
        _openButton.Clicked.Raised -= Open;
        _openForAdButton.Clicked.Raised -= OpenForAd;
        _isChestWaiting = false;
        // These routines are started on DelayManager, so they are stopped by hand; a late one
        // could create a chest or run the callback after the popup has gone.
        _nextChestRoutine?.Stop();
        _hideRoutine?.Stop();
        _bestRewardSwitcher.SwitchFullActivity(false);
    }

    /// <summary>
    /// Tells the whole chain, including chests that were not opened, that the best reward has been
    /// collected.
    /// </summary>
    protected virtual void BestRewardCollected() => Chain.ForEach(chest => chest.Collected(true));

    protected virtual void FinishCollect() =>
        _hideRoutine = DelayManager.Instance.ExecuteInTimeUnscaled(_closeDelay, _showInfo.Callback);

    private void CreateChest()
    {
        DestroyChest();
        _currentChest = CurrentChestReward.ChestModel!.Instantiate(_modelRoot);
        _currentChest.OnChestOpened += GiveRewards;
        _bestRewardUiElement = CurrentChestReward.BestUiElement?.Instantiate(_bestRewardUiRoot);
        _bestRewardUiElement?.Initialize(CurrentChestReward);
        // Raised last, because Open uses _currentChest without testing it for null.
        _isChestWaiting = true;
    }

    private void DestroyChest()
    {
        _currentChest?.OnChestOpened -= GiveRewards;
        _currentChest?.SceneObject.Destroy();
        _bestRewardUiElement?.SceneObject.Destroy();
        (_currentChest, _bestRewardUiElement) = (null, null);
    }

    private void DestroyCards()
    {
        _createdRewards.ForEach(card => card.SceneObject.Destroy());
        _createdRewards.Clear();
    }

    private void Open()
    {
        if (!_isChestWaiting)
            return;

        _isChestWaiting = false;
        ChestPopupState = ChestPopupState.Opening;
        _currentChest!.Open();
    }

    private void OpenForAd()
    {
        if (_isChestWaiting)
            AdvertisementManager.Instance.ShowVideo(OpenIfWatched, SnakeCaseScreenName);

        void OpenIfWatched(bool isWatched)
        {
            // The chest may have been opened or skipped while the video played; Open tests the
            // waiting flag again.
            if (isWatched)
                Open();
        }
    }

    private void Skip()
    {
        if (!_isChestWaiting)
            return;

        _isChestWaiting = false;
        // The current chest is included: skipping at position 1 in a chain of 4 raises the chance
        // at positions 1, 2 and 3.
        Chain[_position..].ForEach(chest => chest.IncreaseChance());
        // Called directly, without setting the Finish state, so the elements are not notified and
        // only the delayed callback starts.
        FinishCollect();
    }

    private void GiveRewards()
    {
        ChestPopupState = ChestPopupState.Rewarding;
        // Read once, so that the test for the best reward and the cards work from the same list.
        var rewards = CurrentChestReward.Rewards;
        var hasBest = CurrentChestReward.BestReward.Reward is { } best && rewards.Contains(best);
        rewards.ForEach(Present);
        _rewardsAnimator.Play(_createdRewards, () => CloseChest(hasBest));
    }

    private void Present(RewardSO reward)
    {
        // A reward without a UI element never reaches the animator, so it is collected here at
        // once.
        if (reward.UiElement?.Instantiate(_rewardsSpawnRoot) is not { } card)
        {
            reward.Collect();
            return;
        }

        card.Transform.Position = _currentChest!.RewardsSpawnPoint.Position;
        card.Initialize(reward);
        _createdRewards.Add(card);
    }

    private void CloseChest(bool hasBest)
    {
        _currentChest?.Close();
        DestroyCards();
        if (hasBest)
            BestRewardCollected();
        // Has to come before _position moves, since CurrentChestReward is looked up by it.
        CurrentChestReward.Collected(hasBest);

        // In a chain of 3, an ordinary first chest moves the position from 0 to 1 and the next one
        // is scheduled; a best reward moves it straight to 3, which ends the chain.
        _position = hasBest ? Chain.Count : _position + 1;
        if (_position == Chain.Count)
            ChestPopupState = ChestPopupState.Finish;
        else
            _nextChestRoutine = DelayManager.Instance.ExecuteInTime(
                _delayToCreateNewChest,
                () =>
                {
                    // The chest is made before the state is announced, so elements that react to
                    // ClosedRepeat find it ready to open.
                    CreateChest();
                    ChestPopupState = ChestPopupState.ClosedRepeat;
                }
            );
    }
}
