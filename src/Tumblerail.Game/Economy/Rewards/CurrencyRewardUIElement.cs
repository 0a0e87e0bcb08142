namespace Quendral.ResourcesFramework;

/// <summary>A card whose reward flies to the top bar, and is paid when the first piece lands.</summary>
public sealed class CurrencyRewardUIElement : RewardUIElementBase
{
    /// <summary>Pays whatever it is asked.</summary>
    public override void Collect(bool shouldCollectReward)
    {
        if (
            Reward is not { } reward
            || ScreensManager.Instance.GetUniversalScreen<CommonUniversalScreen>() is not { } topBar
        )
        {
            base.Collect(shouldCollectReward: true);
            return;
        }
        topBar.PlayCurrencyAnimation(
            reward.RewardType,
            new CurrencyAnimationSpawnInfo { SpawnPosition = ImageTransform.Position },
            animationCallback: () => base.Collect(shouldCollectReward: false),
            firstCollideCallback: reward.Collect
        );
    }
}
