/*
 * Holds a colour as four floats and passes through Vector4 to multiply, blend and parse, so that
 * alpha is treated like the other channels there. Shading is the exception and leaves alpha alone.
 */
using System.Globalization;

namespace Tumblerail.Engine.Maths;

/// <summary>An sRGB colour with straight alpha, each channel from 0 to 1.</summary>
public record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Clear => default;

    public static Color operator *(Color a, Color b) => FromVector(a.ToVector() * b.ToVector());

    public static Color FromVector(Vector4 channels) => new(channels.X, channels.Y, channels.Z, channels.W);

    /// <summary>Stops at both ends.</summary>
    public static Color Lerp(Color from, Color to, float t) =>
        FromVector(Vector4.Lerp(from.ToVector(), to.ToVector(), Scalar.Clamp01(t)));

    /// <summary>Reads "#rrggbb" or "#rrggbbaa".</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        // At most eight digits get through, so the number fits in 32 bits.
        if (text is not ['#', .. { Length: 6 or 8 } digits])
            return false;
        // This style admits hex digits alone, without signs or spaces.
        if (!uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out var bits))
            return false;

        // Six digits move up a byte to make room for full alpha: "#ff8000" becomes ff8000ff, which
        // reads as 1, 0.502, 0, 1.
        bits = digits.Length == 6 ? bits << 8 | 0xff : bits;
        color = FromVector(new Vector4(bits >> 24, bits >> 16 & 0xff, bits >> 8 & 0xff, bits & 0xff) / 255);
        return true;
    }

    /// <summary>Darker below 1 and lighter above, as opaque as before.</summary>
    public readonly Color Shaded(float factor) => new(R * factor, G * factor, B * factor, A);

    public readonly Vector4 ToVector() => new(R, G, B, A);
}
