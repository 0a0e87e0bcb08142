using Quendral.ResourcesFramework;

namespace Tumblerail.Game.Meta;

public readonly record struct ChestRoomRewardsReturnData(List<RewardSO> Rewards, RewardSO? BestReward);

/// <summary>What the chest room holds and costs. An attempt is one round of openings; the first is attempt 0.</summary>
[Authored]
public sealed class ChestRoomSettings : ConfigurationAsset
{
    public List<RewardSO> BaseRewards { get; init; } = [];

    /// <summary>The best reward is one of these while any can be collected.</summary>
    public List<RewardSO> FirstPriorityBestRewards { get; init; } = [];
    public List<RewardSO> InfinityCollectionBestRewards { get; init; } = [];
    public bool ShouldSpendAllCurrency { get; init; } = true;
    public int CurrencyForOpenRoom { get; init; } = 3;
    public int StartOpenSlotsCount { get; init; } = 3;
    public int OpenSlotsCountPerAttempt { get; init; } = 3;

    /// <summary>How many more attempts can be had, for a video each.</summary>
    public int UnlockAttempts { get; init; } = 2;
    public int BestRewardAttemptIndexMin { get; init; } = 2;
    public Sprite? ClosedElementSprite { get; init; }
    public bool ShouldControlBanner { get; init; }
    public bool ShouldUseNewSkin { get; init; } = true;

    /// <summary>The best reward comes first. An empty list to draw from leaves the result short.</summary>
    public ChestRoomRewardsReturnData GetRewards(bool shouldGetBest, int count)
    {
        var best = shouldGetBest && count > 0 ? GetBestReward() : null;
        var rewards = Enumerable
            .Range(0, count)
            .Select(slot => slot == 0 && best is not null ? best : GetBaseReward());
        return new([.. rewards.OfType<RewardSO>()], best);
    }

    public RewardSO? GetBaseReward()
    {
        if (BaseRewards.Count == 0)
            Log.Error($"{this} has no base rewards");
        return BaseRewards.GetRandomElement();
    }

    public RewardSO? GetBestReward() =>
        FirstPriorityBestRewards.FindAll(reward => reward.CanCollect && CanBeGiven(reward)).GetRandomElement()
        ?? InfinityCollectionBestRewards.FindAll(CanBeGiven).GetRandomElement();

    private static bool CanBeGiven(RewardSO reward) => reward is not ISkinReward { CanBeWorn: false };
}
