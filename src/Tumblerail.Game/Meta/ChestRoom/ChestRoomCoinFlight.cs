using Quendral.ResourcesFramework;

namespace Tumblerail.Game.Meta;

/// <summary>Flies a chest's coins to the top bar, and pays as the first arrives.</summary>
public sealed class ChestRoomCoinFlight : ChestRoomElementImplementationBase
{
    protected override void CollectCurrencyReward(RewardSO reward, Action callback)
    {
        if (ScreensManager.Instance.GetUniversalScreen<CommonUniversalScreen>() is { } topBar)
            topBar.PlayCurrencyAnimation(
                reward.RewardType,
                new CurrencyAnimationSpawnInfo { SpawnPosition = Transform.Position },
                null,
                callback
            );
        else
            callback();
    }
}
