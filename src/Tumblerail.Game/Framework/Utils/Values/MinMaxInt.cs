namespace Tumblerail.Game.Framework.Utils;

/// <summary>A range of whole numbers. Its bounds count as neither inside nor outside.</summary>
[Authored]
public record struct MinMaxInt(int Min, int Max)
{
    public static MinMaxInt One => new(1, 1);

    /// <summary>Either bound can come up.</summary>
    public readonly int RandomValue => Chance.Game.Range(Min, Max + 1);

    public readonly int Clamp(int value) => Scalar.Clamp(value, Min, Max);

    public readonly int ValueByRatio(float ratio, ValueRoundType roundType = ValueRoundType.Round) =>
        MathUtils.RoundToInt((Max - Min) * ratio + Min, roundType);

    /// <summary>The ratio is itself rounded to a whole number.</summary>
    public readonly float RatioByValue(int value, ValueRoundType roundType = ValueRoundType.Round) =>
        MathUtils.RoundToInt((float)(value - Min) / (Max - Min), roundType);

    public readonly bool IsOutside(int value) => value < Min || value > Max;

    public readonly bool IsInside(int value) => value > Min && value < Max;

    public override readonly string ToString() => $"{Min}..{Max}";
}
