/*
 * Cuts the list of rewards into pages of a fixed size and finds the page that holds a given day.
 * Initialize only logs a list that does not fill its pages; the game goes on with it.
 */
using Quendral.ResourcesFramework;

namespace Tumblerail.Game.Meta;

public readonly record struct DailyRewardInfoStruct(RewardSO Reward, int DayIndex);

/// <summary>The page of the calendar that holds the next reward.</summary>
public readonly record struct DailyRewardsStack(
    List<DailyRewardInfoStruct> Stack,
    int CurrentRewardIndexInStack
);

/// <summary>The calendar: one reward for each day of play, shown a page at a time.</summary>
[Authored]
public sealed class DailyRewardGameDataSO : ConfigurationAsset, IInitable
{
    private int _amountRewardsInStack = 9;

    public List<RewardSO> Rewards { get; init; } = [];

    public void Initialize()
    {
        if (Rewards.Count < _amountRewardsInStack)
            Log.Error($"amount of rewards is less than {_amountRewardsInStack}");
        if (Rewards.Count % _amountRewardsInStack != 0)
            Log.Error($"amount of rewards must be a multiple of {_amountRewardsInStack}");
    }

    public DailyRewardInfoStruct GetRewardForDay(int dayIndex) => new(Rewards[dayIndex], dayIndex);

    public DailyRewardsStack GetCurrentRewardsStack(int currentDayIndex)
    {
        // With pages of 9, day 11 has place 2, so its page starts at day 9 and covers days 9 to
        // 17.
        var place = currentDayIndex % _amountRewardsInStack;
        var days = Enumerable.Range(currentDayIndex - place, _amountRewardsInStack);
        // Days past the end of the list are left out before GetRewardForDay can index them, so the
        // last page may be shorter.
        return new([.. days.Where(day => day < Rewards.Count).Select(GetRewardForDay)], place);
    }
}
