namespace Quendral.ResourcesFramework;

/// <summary>Ranks the rewards that can still be collected. Equal weights keep their order.</summary>
public static class ResourceUtils
{
    public static List<T> BestReward<T>(IList<T> rewards, int count)
        where T : RewardSO =>
        [
            .. rewards
                .Where(reward => reward.CanCollect)
                .OrderByDescending(reward => reward.RewardWeight)
                .Take(count),
        ];

    public static List<T> WorstReward<T>(IList<T> rewards, int count)
        where T : RewardSO =>
        [.. rewards.Where(reward => reward.CanCollect).OrderBy(reward => reward.RewardWeight).Take(count)];
}
