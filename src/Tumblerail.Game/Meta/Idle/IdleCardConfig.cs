namespace Tumblerail.Game.Meta;

/// <summary>One upgrade card. Its levels count from 0.</summary>
[Authored]
public sealed class IdleCardConfig
{
    public string IdleType { get; init; } = "";
    public Sprite? CardIcon { get; init; }
    public Sprite? DisabledCardIcon { get; init; }
    public string Name { get; init; } = "";

    /// <summary>Its slot on the screen, from 0; each is taken once.</summary>
    public int PositionIndex { get; init; }
    public int StartPrice { get; init; }
    public int PriceChangeValue { get; init; }
    public float StartModificator { get; init; }
    public float ModificatorChangeValue { get; init; }

    /// <summary>How many levels there are.</summary>
    public int MaxLevel { get; init; }
    public ParticleSystem? EffectUpgradeUi { get; init; }
    public ParticleSystem? EffectUpgradeIngame { get; init; }

    /// <summary>What it costs to reach a level.</summary>
    public int Price(int level) => StartPrice + PriceChangeValue * (level - 1);

    public float Modificator(int level) => StartModificator + ModificatorChangeValue * level;

    public bool IsMaxLevel(int level) => level + 1 >= MaxLevel;
}
