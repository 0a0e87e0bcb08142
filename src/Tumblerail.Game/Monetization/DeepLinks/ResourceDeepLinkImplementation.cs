/*
 * Collects the authored reward when its link is first applied, then saves a flag that turns later
 * links away.
 */
using Quendral.ResourcesFramework;
using Tumblerail.Engine.Saving;

namespace Tumblerail.Game.Monetization;

/// <summary>A link that gives a reward, once for each save.</summary>
public sealed class ResourceDeepLinkImplementation : DeepLinkImplementation
{
    public const string CollectedPostfix = "_deeplink_collected";

    [Authored]
    private RewardSO _reward = null!;

    [Authored]
    private bool _shouldUse = true;

    public RewardSO Reward => _reward;
    /// <summary>
    /// Built at the first read and kept: a key of "gift" gives "gift_deeplink_collected". Changing
    /// either part makes collected rewards collectable again.
    /// </summary>
    public string SaveKey => field ??= Key + CollectedPostfix;

    public bool IsResourceCollected
    {
        get => SaveStore.Default.Load(SaveKey, false);
        set => SaveStore.Default.Save(SaveKey, value);
    }

    public override void Apply()
    {
        if (!IsResourceCollected)
        {
            _reward.Collect();
            if (_shouldUse)
                _reward.Use();
        }
        // Set after the reward is given, so an exception while collecting leaves the link usable.
        IsResourceCollected = true;
    }
}
