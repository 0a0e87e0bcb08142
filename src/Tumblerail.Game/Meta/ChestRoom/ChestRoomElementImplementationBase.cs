using Quendral.ResourcesFramework;

namespace Tumblerail.Game.Meta;

/// <summary>Lets a chest make a show of its coins before they are paid.</summary>
public class ChestRoomElementImplementationBase : Component
{
    public void CollectReward(bool isCurrency, RewardSO reward, Action callback)
    {
        if (isCurrency)
            CollectCurrencyReward(reward, callback);
        else
            callback();
    }

    protected virtual void CollectCurrencyReward(RewardSO reward, Action callback) => callback();
}
