using Quendral.ResourcesFramework;

namespace Tumblerail.Game.Meta;

/// <summary>Collects the cards of an opened chest. A derived class first makes a show of them.</summary>
public class ChestPopupRewardsAnimator : Component
{
    protected List<RewardUIElementBase> _rewards = [];
    private Action? _callback;
    private int _leftCollectedRewardsCount;

    /// <param name="callback">Runs when every card is collected, and may destroy them. Without cards it runs at once.</param>
    public virtual void Play(List<RewardUIElementBase> rewards, Action callback)
    {
        (_rewards, _callback) = ([.. rewards], callback);
        if (rewards.Count == 0)
            callback();
    }

    public virtual void CollectReward()
    {
        _leftCollectedRewardsCount = _rewards.Count;
        foreach (var card in _rewards)
        {
            card.OnCollected += CardCollected;
            card.Collect(true);
        }
    }

    private void CardCollected(RewardUIElementBase card)
    {
        card.OnCollected -= CardCollected;
        if (--_leftCollectedRewardsCount == 0)
            _callback?.Invoke();
    }
}
