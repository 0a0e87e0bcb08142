/*
 * Builds the calendar popup from one page of rewards and passes the claim on. Initialize replaces
 * the old elements with one for each reward of the page, while Show and Hide attach and detach the
 * claim handler. A click has DailyRewardManager collect and save the reward before the popup
 * closes.
 */
namespace Tumblerail.Game.Meta;

public sealed class DailyRewardScreenInfo(DailyRewardsStack dailyRewardsStack) : ScreenBaseShowInfo
{
    public DailyRewardsStack DailyRewardsStack { get; } = dailyRewardsStack;
}

/// <summary>Shows a page of the calendar, with today's reward to claim.</summary>
public class BaseDailyRewardScreen : PopupBase
{
    [Authored]
    private DailyRewardScreenElement rewardElementTemplate = null!;

    [Authored]
    private Transform rewardElementsRoot = null!;

    [Authored]
    private Button claimButton = null!;

    public override void Initialize(ScreenBaseShowInfo? info)
    {
        base.Initialize(info);
        // Null or another kind of info ends the method here, with the elements of the last page
        // left in place.
        if (info is not DailyRewardScreenInfo { DailyRewardsStack: var (stack, today) })
            return;

        foreach (var old in rewardElementsRoot.Children)
        {
            old.SceneObject.SetActive(false);
            old.SceneObject.Destroy();
        }
        foreach (var (place, (reward, dayIndex)) in stack.Index())
        {
            // With today at 3, places 0 to 2 are Received, 3 is CurrentReceive and the rest are
            // NotReceived.
            var state =
                place < today ? DailyRewardStates.Received
                : place == today ? DailyRewardStates.CurrentReceive
                : DailyRewardStates.NotReceived;
            rewardElementTemplate.Instantiate(rewardElementsRoot).Initialize(reward, dayIndex, state);
        }
    }

    public override void Show()
    {
        base.Show();
        claimButton.Clicked.Raised += OnClaimButtonDown;
    }

    public override void Hide(ScreenBaseHideInfo? info)
    {
        base.Hide(new ScreenBaseHideInfo());
        claimButton.Clicked.Raised -= OnClaimButtonDown;
    }

    private void OnClaimButtonDown()
    {
        DailyRewardManager.Instance.RewardClaimed();
        ClosePopup();
    }
}
