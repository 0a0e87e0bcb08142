namespace Tumblerail.Game.Meta;

/// <summary>The kinds of upgrade card. Only the first has an effect of its own: it sets the income.</summary>
public static class IdleTypes
{
    public const string IdleMoneys = "Moneys";
    public const string Force = "Force";
    public const string Speed = "Speed";
}

public readonly record struct IdleLevelInfo(float Modificator, int Price);

/// <summary>The upgrade cards, and how an upgrade looks and feels.</summary>
[Authored]
public sealed class IdleConfig : ConfigurationAsset
{
    public List<IdleCardConfig> IdleCardConfigs { get; init; } = [];
    public ImpactFeedback LevelUpImpact { get; init; } = ImpactFeedback.Medium;
    public AudioSystemUnit? LevelUpCardSound { get; init; }
    public string LevelFormatText { get; init; } = "Level {0}";

    /// <summary>Seconds after an upgrade for a video in which no other is offered.</summary>
    public float TimeBetweenFreeCards { get; init; } = 30;

    public static IdleLevelInfo GetIdleLevelInfo(int level, IdleCardConfig? config) =>
        config is null ? default : new(config.Modificator(level), config.Price(level));

    public IdleLevelInfo GetIdleLevelInfo(string type, int level) =>
        GetIdleLevelInfo(level, GetIdleConfig(type));

    public IdleCardConfig? GetIdleConfig(string type) => IdleCardConfigs.Find(card => card.IdleType == type);
}
