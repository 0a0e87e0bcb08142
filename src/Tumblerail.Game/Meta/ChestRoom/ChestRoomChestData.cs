using Quendral.ResourcesFramework;

namespace Tumblerail.Game.Meta;

/// <summary>One visit to the chest room: the rewards laid out for each attempt, and what is left to open.</summary>
public sealed class ChestRoomChestData(
    int startSlotsCount,
    int addSlotsCount,
    int attemptsCount,
    List<List<RewardSO>> chestRewards
)
{
    private readonly int _startAttempsCount = attemptsCount;

    public int CanOpenSlotsCount { get; private set; } = startSlotsCount;
    public int AttemptsLeft { get; private set; } = attemptsCount;

    public bool CanAddSlots => AttemptsLeft > 0;

    /// <summary>Spends an opening on one of this attempt's remaining rewards.</summary>
    internal RewardSO? GetReward()
    {
        CanOpenSlotsCount--;
        var rewards = chestRewards[_startAttempsCount - AttemptsLeft];
        if (rewards.Count == 0)
            return null;

        var reward = rewards.GetRandomElement(out var index);
        rewards.RemoveAt(index);
        return reward;
    }

    internal void AddSlots()
    {
        CanOpenSlotsCount += addSlotsCount;
        AttemptsLeft--;
    }
}
