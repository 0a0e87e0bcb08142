/*
 * Connects the idle, chest room and progress buttons to MonetizationController, which opens the
 * screen or popup for each.
 */
namespace Monetization.Example;

/// <summary>The example scene's menu. Only three of its buttons lead anywhere.</summary>
[Authored]
public sealed class MonetizationUiScreen : ScreenBase
{
    private Button idleButton = null!;
    private Button? dailyMissionsButton;
    private Button chestRoomButton = null!;
    private Button? chooseRewardButton;
    private Button progressButton = null!;
    private Button? rewardsButton;

    public override void Create()
    {
        base.Create();
        // These handlers are added and not removed, so a second Create would make one press run
        // each of them twice.
        idleButton.Clicked.Raised += () => MonetizationController.Instance.ShowIdleScreen();
        chestRoomButton.Clicked.Raised += () => MonetizationController.Instance.ShowChestRoom();
        progressButton.Clicked.Raised += () => MonetizationController.Instance.ShowProgressSkin();
    }
}
