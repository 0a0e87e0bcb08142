using Quendral.ResourcesFramework;

namespace Tumblerail.Game.Meta;

/// <summary>Given a chest, shows the best that it may hold.</summary>
public sealed class ChestBestRewardUiElement : RewardUIElementBase
{
    public override void Initialize(RewardSO info) =>
        base.Initialize((info as ChestReward)?.BestReward.Reward ?? info);
}
