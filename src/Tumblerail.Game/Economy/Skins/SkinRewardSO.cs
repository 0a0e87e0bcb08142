/*
 * Holds what the content says of a skin and asks the family's handler about ownership, the worn
 * skin and progress. Requests go to the handler under the skin's id, so Validate must have filled
 * that in before. When the handler has added a new skin that is not a default one, it calls back
 * SkinCollected, which marks the skin as new.
 */
using Quendral.ResourcesFramework;

namespace Tumblerail.Game.Economy.Skins;

/// <summary>One skin of a family: how it is shown and obtained. Whether the player has it is its handler's to say.</summary>
public abstract class SkinRewardSO<THandler> : CustomizableRewardSO<THandler, SkinValue>, ISkinReward
    where THandler : SkinsResourcesHandler<THandler>, new()
{
    [Authored]
    private SkinValue _skin = new("");

    [Authored]
    private string _skinName = "";

    [Authored]
    private string _skinType = "";

    [Authored]
    private string _skinRarity = Skins.SkinRarity.Common;

    [Authored]
    private float _weight;

    public override bool CanCollect => !Handler.HasResource(_skin);
    public override float RewardWeight => _weight;
    public override string RewardType => _skinType;
    public override string Text => _skinName;
    public override string Id => _skin.SkinId;
    public virtual string SkinType => _skinType;
    public string SkinRarity => _skinRarity;
    public virtual SkinInfo? SkinInfo => null;

    /// <summary>
    /// Written into the value that is handed over on Collect, so set it before collecting for
    /// analytics to report it.
    /// </summary>
    public string? UnlockType
    {
        get => _skin.UnlockType;
        set => _skin.UnlockType = value;
    }

    public bool IsUsed => Handler.UsedSkin == Id;
    public bool IsDefault { get; set; }

    [Authored]
    public bool IsNew { get; set; }

    [Authored]
    public Sprite? InactiveSprite { get; init; }

    [Authored]
    public List<SkinProgressInfo> SkinGetInfos { get; init; } = [];

    public SkinProgressInfo GetInfo => SkinGetInfos is [var first, ..] ? first : new(SkinGetType.None, 0);

    /// <summary>
    /// Ownership is asked first, so a worn skin that is not owned is still Locked.
    /// </summary>
    public SkinState CurrentSkinState =>
        CanCollect ? SkinState.Locked
        : IsUsed ? SkinState.Used
        : SkinState.Unlocked;

    public bool CanBeWorn =>
        Handler.AvailableSkins.Contains(this) || Handler.Config.DefaultSkins.Contains(this);

    /// <summary>
    /// Its progress has to be 0, or the handler would add progress instead of the skin.
    /// </summary>
    protected override SkinValue DataForAdd => _skin;

    /// <summary>A skin that gives no id goes by its file's name.</summary>
    public override void Validate()
    {
        if (string.IsNullOrEmpty(_skin.SkinId))
            _skin.SkinId = Name;
    }

    public override void Use()
    {
        IsNew = false;
        Handler.Use(Id);
    }

    /// <summary>
    /// Only the type takes part in the lookup; the 0 is a filler. No record yet reads as 0.
    /// </summary>
    public SkinProgressInfo GetSkinProgressInfo(SkinGetType type) =>
        Handler.GetSkinProgressInfo(new SkinValue(Id) { Progress = new(type, 0) });

    public SkinProgressInfo GetSkinInfo(SkinGetType type) => SkinGetInfos.Find(info => info.Type == type);

    /// <summary>
    /// A skin with no entry of this type requires 0 and so counts as completed.
    /// </summary>
    public bool IsProgressCompleted(SkinGetType type) =>
        GetSkinProgressInfo(type).Value >= GetSkinInfo(type).Value;

    public void Collect(SkinValue info, bool shouldCollectAfterComplete)
    {
        // Kept for the Collect that later hands over the whole skin, which reports it.
        UnlockType = info.UnlockType;
        Handler.AddResource(info with { SkinId = Id });
        if (shouldCollectAfterComplete)
            TryCollect(info.Progress.Type);
    }

    public void TryCollect(SkinGetType type)
    {
        if (IsProgressCompleted(type))
            Collect();
    }

    public void ResetProgressSkin() => Handler.RemoveSkinFromProgress(Id);

    public void SkinCollected()
    {
        if (!IsDefault)
            IsNew = true;
    }
}

/// <summary>A skin with its family's kind of visual data.</summary>
public abstract class SkinRewardSOBase<THandler, TInfo> : SkinRewardSO<THandler>
    where THandler : SkinsResourcesHandler<THandler>, new()
    where TInfo : SkinInfo
{
    [Authored]
    private TInfo? _skinInfo;

    public override TInfo? SkinInfo => _skinInfo;
}
