namespace Tumblerail.Game.Economy.Skins;

public enum SkinState
{
    Locked,
    Unlocked,
    Used,
}

public static class SkinRarity
{
    public const string Common = "common";
    public const string Epic = "epic";
}

/// <summary>A skin of any family, as screens and levels see it.</summary>
public interface ISkinReward
{
    string SkinType { get; }
    string? UnlockType { get; set; }
    string Id { get; }
    string Name { get; }
    bool IsUsed { get; }
    bool IsDefault { get; set; }

    /// <summary>Obtained in this run and not yet put on.</summary>
    bool IsNew { get; set; }

    Sprite? Sprite { get; }
    Sprite? InactiveSprite { get; }

    /// <summary>The main way to obtain the skin.</summary>
    SkinProgressInfo GetInfo { get; }

    List<SkinProgressInfo> SkinGetInfos { get; }
    SkinInfo? SkinInfo { get; }
    SkinState CurrentSkinState { get; }

    /// <summary>
    /// Whether its family can hand it over: a skin that the family does not list, or that it passed over for
    /// want of what it shows, would take a price and leave the hand as it was.
    /// </summary>
    bool CanBeWorn { get; }

    /// <summary>The progress of one kind made so far.</summary>
    SkinProgressInfo GetSkinProgressInfo(SkinGetType type);

    /// <summary>The progress of one kind that the skin requires.</summary>
    SkinProgressInfo GetSkinInfo(SkinGetType type);

    /// <summary>Also true when the skin requires nothing of that kind.</summary>
    bool IsProgressCompleted(SkinGetType type);

    /// <summary>Adds progress and, if asked, hands the skin over once that meets its requirement.</summary>
    void Collect(SkinValue info, bool shouldCollectAfterComplete);

    void Collect();
    void ResetProgressSkin();
    void Use();
    void SkinCollected();
}
