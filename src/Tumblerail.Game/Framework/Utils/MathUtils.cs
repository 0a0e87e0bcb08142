namespace Tumblerail.Game.Framework.Utils;

public enum ValueRoundType
{
    Round,
    RoundUp,
    RoundDown,
}

/// <summary>Rounding by a rule that content chooses.</summary>
public static class MathUtils
{
    /// <summary><see cref="ValueRoundType.Round"/> takes halves to the even neighbour.</summary>
    public static int RoundToInt(float value, ValueRoundType roundType = ValueRoundType.Round) =>
        roundType switch
        {
            _ when float.IsPositiveInfinity(value) => int.MinValue,
            ValueRoundType.RoundUp => (int)MathF.Ceiling(value),
            ValueRoundType.RoundDown => (int)MathF.Floor(value),
            _ => Scalar.RoundToInt(value),
        };
}
