using Quendral.ResourcesFramework;

namespace Tumblerail.Game.Ui;

/// <summary>A step that pays a reward when it is reached.</summary>
public sealed class ProgressRewardElement : ProgressRewardElementBase
{
    [Authored]
    private RewardSO reward = null!;

    public override void GetReward() => reward.Collect();
}
