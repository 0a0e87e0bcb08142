/*
 * Loads the embedded font on first use, creates Skia fonts from it, and keeps each measured
 * character's advance as a share of the text size.
 */
using System.Collections.Concurrent;
using SkiaSharp;

namespace Tumblerail.Engine.Widgets;

/// <summary>The game's one typeface. Its measures are shares of the text size.</summary>
internal static class Typeface
{
    public const float CapHeight = 0.73f;
    public const float LineHeight = 1.2f;

    private const float MeasuringSize = 256;

    private static readonly Lazy<SKTypeface> Face = new(Load);
    private static readonly ConcurrentDictionary<char, float> Advances = new();

    public static SKFont CreateFont(float size) =>
        new(Face.Value, size)
        {
            Hinting = SKFontHinting.None,
            LinearMetrics = true,
            Subpixel = true,
        };

    /// <summary>
    /// Measured once per character and reused at any size: an advance of 128 at size 256 is kept as
    /// 0.5, which makes 20 at size 40. This relies on CreateFont turning hinting off and linear
    /// metrics on, so that widths grow evenly with size.
    /// </summary>
    public static float AdvanceOf(char character) =>
        Advances.GetOrAdd(
            character,
            static character =>
            {
                using var font = CreateFont(MeasuringSize);
                return font.MeasureText([character]) / MeasuringSize;
            }
        );

    private static SKTypeface Load()
    {
        using var stream = typeof(Typeface).Assembly.GetManifestResourceStream("Typeface.ttf");
        using var data = SKData.Create(stream);
        return SKTypeface.FromData(data);
    }
}
