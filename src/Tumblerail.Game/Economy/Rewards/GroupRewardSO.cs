using Tumblerail.Engine.Saving;

namespace Quendral.ResourcesFramework;

/// <summary>Stands for one member of a list: a random one each time, or the same one for as long as it can be collected.</summary>
public sealed class GroupRewardSO : RewardSO
{
    private const string RememberedPrefix = "remembered_group_reward_";

    [Authored]
    private bool _shouldRememberReward;

    [Authored]
    private List<RewardSO> _rewards = [];

    [Authored]
    private string _groupId = "";

    [Authored]
    private bool _canCollect;

    [Authored]
    private float _rewardWeight;

    [Authored]
    private string _rewardType = "";

    [Authored]
    private string _text = "";

    private RewardSO? _rememberedReward;

    public override bool CanCollect => _canCollect;
    public override float RewardWeight => _rewardWeight;
    public override string RewardType => _rewardType;
    public override string Text => _text;

    /// <summary>The member that the group gives now, if any.</summary>
    public RewardSO? Reward =>
        !_shouldRememberReward ? _rewards.GetRandomElement()
        : _rememberedReward is { CanCollect: true } ? _rememberedReward
        : _rememberedReward = Recall();

    /// <summary>Only its members are ever given to the player.</summary>
    public override void Collect() { }

    private RewardSO? Recall()
    {
        var key = RememberedPrefix + _groupId;
        var savedId = SaveStore.Default.Load(key, "");
        if (savedId != "" && _rewards.Find(reward => reward.Id == savedId) is { CanCollect: true } saved)
            return saved;

        var first = _rewards.Find(reward => reward.CanCollect);
        SaveStore.Default.Save(key, first?.Id ?? "");
        return first;
    }
}
