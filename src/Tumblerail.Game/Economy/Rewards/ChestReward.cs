using Tumblerail.Engine.Saving;
using Tumblerail.Game.Meta;

namespace Quendral.ResourcesFramework;

/// <summary>The best that a chest's next opening may hold, and its weight in the roll.</summary>
public record struct ChestBestReward(float Chance, RewardSO? Reward, GroupRewardSO? Group);

/// <summary>
/// Rolls its rewards from weighted groups. The last group holds the best reward, whose chance grows with every
/// opening or skip that did not give it.
/// </summary>
public sealed class ChestReward : RewardSO
{
    private const float MaxChance = 100;

    [Authored]
    private string _chestId = "";

    [Authored]
    private RewardUIElementBase? _bestUiElement;

    [Authored]
    private List<RewardsChanceInfo> _rewardsChanceInfos = [];

    [Authored]
    private Sprite? _chestSprite;

    [Authored]
    private RewardChestModel? _chestModel;

    [Authored]
    private MinMaxInt _rewardsCount = MinMaxInt.One;

    [Authored]
    private bool _disableBestReward;

    private List<RewardSO>? _rewards;
    private ChestBestReward _bestReward;

    public override bool CanCollect => true;
    public override float RewardWeight => 0;
    public override string RewardType => RewardTypes.Chest;
    public override Sprite? Sprite => _chestSprite;
    public override string Text => GameContainer.Instance.TextsSettings.ChestText;
    public override string Id => _chestId;
    public RewardUIElementBase? BestUiElement => _bestUiElement;
    public bool DisableBestReward => _disableBestReward;
    public RewardChestModel? ChestModel => _chestModel;

    /// <summary>What the next opening gives. It is rolled at the first request and stays until it is collected.</summary>
    public List<RewardSO> Rewards => _rewards ?? FillRewards();

    public ChestBestReward BestReward
    {
        get
        {
            if (_rewards is null)
                FillRewards();
            return _bestReward;
        }
    }

    /// <summary>Openings and skips since the best reward was last obtained.</summary>
    public int OpenTriesCount
    {
        get => SaveStore.Default.LoadCount(TriesKey);
        set => SaveStore.Default.Save(TriesKey, value);
    }

    private string TriesKey => _chestId + "_tries_count";

    public override void Collect()
    {
        Rewards.ForEach(reward => reward.Collect());
        Collected(BestReward.Reward is { } best && Rewards.Contains(best));
    }

    public void Collected(bool isCollectBest)
    {
        OpenTriesCount = isCollectBest ? 0 : OpenTriesCount + 1;
        (_rewards, _bestReward) = (null, default);
    }

    /// <summary>Counts a skipped chest as a try.</summary>
    public void IncreaseChance()
    {
        if (_rewardsChanceInfos is not [.., var best] || best.GetChance(OpenTriesCount + 1) > MaxChance)
            return;
        _bestReward.Chance = best.GetChance(++OpenTriesCount);
    }

    private List<RewardSO> FillRewards()
    {
        _rewards = [];
        if (_rewardsChanceInfos.Count == 0 || _rewardsCount.Min < 0)
        {
            Log.Error($"The chest '{_chestId}' needs a group of rewards and a count that is not negative");
            return _rewards;
        }

        var (count, tries) = (_rewardsCount.RandomValue, OpenTriesCount);
        var (common, best) = (_rewardsChanceInfos[0].Rewards, _rewardsChanceInfos[^1]);
        var rolled = _disableBestReward ? common : RollGroup(tries);
        for (var slot = 0; slot < count; slot++)
            if (((slot == 0 ? rolled : common)?.Reward ?? common.Reward) is { } reward)
                _rewards.Add(reward);
        _bestReward = new(best.GetChance(tries), best.Rewards.Reward, best.Rewards);
        return _rewards;
    }

    private GroupRewardSO? RollGroup(int tries)
    {
        var roll = Chance.Game.Range(0f, _rewardsChanceInfos.Sum(info => info.GetChance(tries)));
        var sum = 0f;
        foreach (var info in _rewardsChanceInfos)
        {
            sum += info.GetChance(tries);
            if (sum > roll)
                return info.Rewards;
        }
        return null;
    }

    [Authored]
    public record struct RewardsChanceInfo(float Chance, float ChanceDelta, GroupRewardSO Rewards)
    {
        public readonly float GetChance(int openCount) => Chance + ChanceDelta * openCount;
    }
}
