namespace Tumblerail.Game.Economy.Skins;

/// <summary>A way to obtain a skin, and the kind of progress made toward it.</summary>
public enum SkinGetType
{
    MainCurrency,
    PremiumCurrency,
    ChestRoom,
    Days,
    Level,
    Ads,
    PercentProgress,
    None,
    InApp,
}

/// <summary>On a skin, what one way of obtaining it requires; in a save, how much of that has been done.</summary>
[Authored]
public record struct SkinProgressInfo(SkinGetType Type, int Value) : IContentValue<SkinProgressInfo>
{
    /// <summary>Written [type, value]. A value below 0 is left out: as a price it would pay the player.</summary>
    public static SkinProgressInfo Read(ContentNode node, ContentReader reader)
    {
        if (node.AsItems() is not [var type, var value])
            throw node.Mistake("A way to obtain a skin is written [type, value]");

        var info = new SkinProgressInfo(reader.Read<SkinGetType>(type), reader.Read<int>(value));
        return info.Value >= 0
            ? info
            : throw value.Mistake(
                $"A skin cannot ask for {info.Value} {info.Type}: below 0, a price would pay the player"
            );
    }
}

/// <summary>What a skins handler adds: the skin itself when the progress is 0, otherwise that much progress.</summary>
[Authored]
public record struct SkinValue
{
    public SkinValue(string skinId) =>
        (SkinId, UnlockType) = (skinId, AnalyticsKeys.Skins.UnlockSkinTypes.Default);

    public SkinValue(int value, SkinGetType type, string? unlockType) =>
        (SkinId, Progress, UnlockType) = ("", new SkinProgressInfo(type, value), unlockType);

    public string SkinId { get; set; }
    public SkinProgressInfo Progress { get; set; }

    /// <summary>How the skin was obtained, as analytics report it.</summary>
    public string? UnlockType { get; set; }
}
