using Tumblerail.Game.Meta;

namespace Tumblerail.Game.Gameplay.Screens;

/// <summary>
/// Leaves the menu's calendar and chest room buttons out while a tap on them could open nothing: the calendar once
/// today's reward is taken or the last one is, the room without the keys it costs.
/// </summary>
public sealed class MenuRewardButtons : Component, IScreenComponent
{
    [Authored]
    private SceneObject _dailyReward = null!;

    [Authored]
    private SceneObject _chestRoom = null!;

    private static bool CanOpenCalendar =>
        DailyRewardManager.Instance.HasRewardsLeft && !DailyRewardManager.Instance.IsReceivedRewardToday();

    private static bool CanOpenChestRoom => ChestRoomManager.Instance.CanShowScreen;

    // Before the screen offers its controls, which leaves out those that are off.
    public void Show()
    {
        _dailyReward.SetActive(CanOpenCalendar);
        _chestRoom.SetActive(CanOpenChestRoom);
    }

    // While the menu is up: a claim or a visit takes its button away at once, and a new day brings the calendar back.
    protected override void Update()
    {
        Follow(_dailyReward, CanOpenCalendar);
        Follow(_chestRoom, CanOpenChestRoom);
    }

    private static void Follow(SceneObject button, bool canOpen)
    {
        if (button.IsActiveSelf == canOpen)
            return;

        button.SetActive(canOpen);
        if (canOpen)
            button.GetComponent<ScreenControlElementBase>()?.TryShow();
    }
}
