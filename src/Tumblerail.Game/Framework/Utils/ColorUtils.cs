namespace Tumblerail.Game.Framework.Utils;

/// <summary>Keys for colours, made of their channels from 0 to 255.</summary>
public static class ColorUtils
{
    public static string Hash(this Color color) =>
        $"{ToHashValue(color.R * 255)}_{ToHashValue(color.G * 255)}_{ToHashValue(color.B * 255)}_{ToHashValue(color.A * 255)}";

    /// <summary>The channels' digits read as one number, which wraps around when it does not fit.</summary>
    public static uint HashInt(this Color color) =>
        color
            .Hash()
            .Where(char.IsAsciiDigit)
            .Aggregate(0u, (number, digit) => unchecked(number * 10 + digit - '0'));

    public static int ToHashValue(float value) => VectorUtills.ToHashValue(value);
}
