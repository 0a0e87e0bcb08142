namespace Tumblerail.Game.Framework.Utils;

/// <summary>A range of numbers. Its bounds count as neither inside nor outside.</summary>
[Authored]
public record struct MinMaxFloat(float Min, float Max)
{
    public readonly float RandomValue => Chance.Game.Range(Min, Max);

    public readonly float Clamp(float value) => Scalar.Clamp(value, Min, Max);

    /// <summary>Goes on past the bounds.</summary>
    public readonly float ValueByRatio(float ratio) => Min + (Max - Min) * ratio;

    /// <summary>Goes on past 0 and 1.</summary>
    public readonly float RatioByValue(float value) => (value - Min) / (Max - Min);

    public readonly bool IsOutside(float value) => value < Min || value > Max;

    public readonly bool IsInside(float value) => value > Min && value < Max;

    public override readonly string ToString() => $"{Min}..{Max}";
}
