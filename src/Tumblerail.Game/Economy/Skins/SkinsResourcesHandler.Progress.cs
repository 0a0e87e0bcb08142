using Quendral.ResourcesFramework;

namespace Tumblerail.Game.Economy.Skins;

public abstract partial class SkinsResourcesHandler<THandler>
{
    private Dictionary<string, List<SkinProgressInfo>> _progressSkins = [];

    /// <summary>The id of the skin offered at the end of levels; empty when there is none.</summary>
    public string LastProgressRewardId { get; private set; } = "";

    public SkinProgressInfo GetSkinProgressInfo(SkinValue skin) =>
        _progressSkins.GetValueOrDefault(skin.SkinId)?.Find(record => record.Type == skin.Progress.Type)
        ?? default;

    /// <summary>Forgets a skin's progress. If it was on offer, the offer moves on.</summary>
    public void RemoveSkinFromProgress(string id)
    {
        _progressSkins.Remove(id);
        if (id == LastProgressRewardId)
            RefreshProgressSkin();
        Save(ProgressSkinsKey, _progressSkins);
    }

    /// <summary>The skin that won levels fill; none once all of those are owned.</summary>
    public RewardSO? GetProgressSkin() =>
        Config.ProgressSkins.FirstOrDefault(IsOnOffer) ?? RefreshProgressSkin();

    private bool IsOnOffer(RewardSO skin) =>
        LastProgressRewardId.Length > 0 && skin.Id == LastProgressRewardId;

    private void AddProgress(string id, SkinProgressInfo progress)
    {
        var records = _progressSkins[id] = _progressSkins.GetValueOrDefault(id) ?? [];
        if (records.FindIndex(record => record.Type == progress.Type) is >= 0 and var index)
            records[index] = progress with { Value = records[index].Value + progress.Value };
        else
            records.Add(progress);
        Save(ProgressSkinsKey, _progressSkins);
    }

    private RewardSO? RefreshProgressSkin()
    {
        var choice =
            AnotherOf(Config.FirstPriorityProgressSkins)
            ?? AnotherOf(Config.AvailableProgressSkins)
            ?? Config.ProgressSkins.FirstOrDefault(skin => skin.CanCollect);
        LastProgressRewardId = choice?.Id ?? "";
        Save(LastProgressSkinKey, LastProgressRewardId);
        return choice;

        RewardSO? AnotherOf(List<RewardSO> skins) =>
            skins.FindAll(skin => skin.CanCollect && !IsOnOffer(skin)).GetRandomElement();
    }
}
