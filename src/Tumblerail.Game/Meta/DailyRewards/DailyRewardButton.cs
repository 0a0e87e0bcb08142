namespace Tumblerail.Game.Meta;

/// <summary>Opens the calendar by itself once a day while the menu is up, and stays there until the reward is claimed.</summary>
public sealed class DailyRewardButton : Component
{
    [Authored]
    private SceneObject _button = null!;

    [Authored]
    private int _levelsToComplete = 1;

    private DateTime _offeredOn;

    private bool IsDue =>
        GameStateManager.Instance.GameState == GameState.Menu
        && StatisticsManager.Instance.FullCompletedLevelsCount >= _levelsToComplete
        && DailyRewardManager.Instance.HasRewardsLeft
        && !DailyRewardManager.Instance.IsReceivedRewardToday();

    public void OpenCalendar() => DailyRewardManager.Instance.StartDailyReward(checkIsReceivedToday: true);

    protected override void Update()
    {
        _button.SetActive(IsDue);
        if (!_button.IsActiveSelf || _offeredOn == Clock.Current.Now.Date || !IsInFront())
            return;

        _offeredOn = Clock.Current.Now.Date;
        OpenCalendar();
    }

    // Not while the screen is hidden, or a popup or the loading screen lies over it.
    private bool IsInFront() => WidgetFinder.PointOn(Widget.Of(_button)) is not null;
}
