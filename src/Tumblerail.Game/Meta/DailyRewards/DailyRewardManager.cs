namespace Tumblerail.Game.Meta;

/// <summary>Hands out the calendar's rewards in order, one a day. A missed day loses nothing.</summary>
public class DailyRewardManager : Singleton<DailyRewardManager>
{
    private readonly DailyRewardPlayerData _playerData = new();
    private DailyRewardGameDataSO _gameData = null!;

    public bool HasRewardsLeft => _playerData.NextToReceiveIndex < _gameData.Rewards.Count;

    /// <summary>The day of the calendar whose reward comes next, from 0.</summary>
    public int NextToReceiveIndex => _playerData.NextToReceiveIndex;

    public override void Initialize()
    {
        base.Initialize();
        _gameData = GameManager.Instance.GetConfig<DailyRewardGameDataSO>() ?? new();
        _gameData.Initialize();
        _playerData.LoadData();
    }

    /// <summary>The whole date counts, so that a claim on this day of an earlier year is not today's.</summary>
    public bool IsReceivedRewardToday() => Clock.Current.Now.Date == _playerData.LastReceiveDateTime.Date;

    public void StartDailyReward(bool checkIsReceivedToday)
    {
        if (!HasRewardsLeft || (checkIsReceivedToday && IsReceivedRewardToday()))
            return;

        var stack = _gameData.GetCurrentRewardsStack(_playerData.NextToReceiveIndex);
        ScreensManager.Instance.ShowPopup<BaseDailyRewardScreen>(new DailyRewardScreenInfo(stack));
    }

    public virtual void RewardClaimed()
    {
        if (!HasRewardsLeft)
            return;

        _gameData.Rewards[_playerData.NextToReceiveIndex].Collect();
        _playerData.LastReceiveDateTime = Clock.Current.Now;
        _playerData.NextToReceiveIndex++;
        SaveData();
    }

    public void SaveData() => _playerData.SaveData();
}
