using System.Text;

namespace Quendral.ResourcesFramework;

/// <summary>The skins of one family. Its handler finds it by the family's name in the asset's name.</summary>
[Authored]
public sealed class SkinsResourcesConfig : ConfigurationAsset
{
    /// <summary>Owned from the start; the first is worn.</summary>
    public List<RewardSO> DefaultSkins { get; init; } = [];

    /// <summary>Every skin that can be owned.</summary>
    public List<RewardSO> AvailableSkins { get; init; } = [];

    /// <summary>Offered at the end of levels until all of them are owned.</summary>
    public List<RewardSO> FirstPriorityProgressSkins { get; init; } = [];

    /// <summary>Offered at the end of levels after those.</summary>
    public List<RewardSO> AvailableProgressSkins { get; init; } = [];

    public IEnumerable<RewardSO> ProgressSkins => FirstPriorityProgressSkins.Concat(AvailableProgressSkins);

    /// <summary>The first default skin, when it was passed over: without it the family has nothing to wear.</summary>
    public string? BrokenFirstSkin { get; private set; }

    /// <summary>
    /// Passes over the skins that cannot be worn, so that none is sold, offered or put on to fail in a level.
    /// Loading has reported why.
    /// </summary>
    public override void Validate()
    {
        var lists = new[]
        {
            DefaultSkins,
            AvailableSkins,
            FirstPriorityProgressSkins,
            AvailableProgressSkins,
        };
        var broken = lists.SelectMany(list => list).Where(IsBroken).ToHashSet();
        foreach (var skin in broken)
            Log.Error(
                $"The skin '{skin.Name}' is passed over, since it has no {((ISkinReward)skin).SkinInfo!.Missing}"
            );
        if (DefaultSkins is [var first, ..] && broken.Contains(first))
            BrokenFirstSkin = first.Name;
        foreach (var list in lists)
            list.RemoveAll(broken.Contains);
    }

    private static bool IsBroken(RewardSO skin) => skin is ISkinReward { SkinInfo.Missing: not null };

    public void UnlockAll() => AvailableSkins.ForEach(skin => skin.Collect());

    public void ValidateSkinsList()
    {
        if (ValidateSkinsListWithResult() is { Length: > 0 } mistakes)
            Log.Error(mistakes);
        else
            Log.Info("All Right");
    }

    /// <summary>A line for each mistake; empty when there is none.</summary>
    public string ValidateSkinsListWithResult()
    {
        var mistakes = new StringBuilder();
        var seen = new Dictionary<string, RewardSO>();
        foreach (var (index, skin) in AvailableSkins.Index())
        {
            if (skin is not ISkinReward)
                mistakes.Append($"{skin.Name} in index {index} in not SkinRewardSO\n");
            else if (!seen.TryAdd(skin.Id, skin))
                mistakes.Append($"Duplicate id: {skin.Id} in '{seen[skin.Id].Name}' and '{skin.Name}'\n");
        }

        foreach (var skin in ProgressSkins.OfType<ISkinReward>())
            if (skin.GetSkinInfo(SkinGetType.PercentProgress).Value == 0)
                mistakes.Append($"No setup progress info in progress skin {skin.Name}\n");
        return mistakes.ToString();
    }
}
