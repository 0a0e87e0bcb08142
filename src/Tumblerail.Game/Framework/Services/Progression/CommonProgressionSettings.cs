namespace Tumblerail.Game.Framework.Services;

/// <summary>The values at which the levels of a progression end. Levels count from 0.</summary>
[Authored]
public sealed class CommonProgressionSettings : ConfigurationAsset
{
    private int? _maxLevel;

    public bool CanDecreaseOnMaxLevel { get; init; }
    public float MinValue { get; init; }
    public List<float> Progression { get; init; } = [];

    public int MaxLevel
    {
        get => _maxLevel ??= Progression.Count - 1;
        set => _maxLevel = value;
    }

    public float MaxValue => ValueForLevel(MaxLevel);

    public int LevelForValue(float value)
    {
        // The search ends at the last level: a lowered maximum leaves values in the list past it, and a value at
        // the very top would otherwise count as the level after the maximum, with an empty bar.
        for (var level = 0; level < Math.Min(MaxLevel, Progression.Count); level++)
            if (value < Progression[level])
                return level;
        return MaxLevel;
    }

    /// <summary>The value at which a level ends.</summary>
    public float ValueForLevel(int level) =>
        level < 0 ? MinValue
        : level > MaxLevel ? Progression[^1]
        : Progression.GetElementSafeByIndex(level);

    public MinMaxFloat MinMaxForLevel(int level) => new(ValueForLevel(level - 1), ValueForLevel(level));

    /// <summary>How far a value is through its level.</summary>
    public float RatioForValue(float value) => MinMaxForLevel(LevelForValue(value)).RatioByValue(value);
}
