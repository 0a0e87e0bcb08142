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
public record struct SkinProgressInfo(SkinGetType Type, int Value);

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
