namespace Quendral.ResourcesFramework;

public static class RewardTypes
{
    public const string CurrencyMain = "Main";
    public const string Skin = "Skin";
    public const string Key = "Key";
    public const string Chest = "Chest";
}

/// <summary>The skin families' names, which also begin their save keys.</summary>
public static class SkinTypes
{
    public const string Default = "default";
    public const string Weapons = "weapons";
    public const string Swords = "swords";
    public const string Hands = "hands";
}
