using System.Globalization;

namespace Tumblerail.Desktop.Windowing;

/// <summary>The size of the window's inside, in the desktop's own units.</summary>
public readonly record struct WindowSize(int Width, int Height)
{
    public const int Smallest = 90;
    public const int Largest = 8192;

    private const float ShareOfMonitor = 0.9f;

    public static WindowSize Standard => new(540, 960);

    /// <summary>Reads "540x960".</summary>
    public static WindowSize? Parse(string text) =>
        text.Split('x') is [var width, var height] && (Side(width), Side(height)) is ({ } w, { } h)
            ? new(w, h)
            : null;

    /// <summary>The largest portrait window, up to <paramref name="tallest"/>, that leaves room for its frame on a monitor.</summary>
    public static WindowSize Fitting(int monitorWidth, int monitorHeight, int tallest)
    {
        var height = Math.Min(monitorHeight, monitorWidth * Screen.Height / Screen.Width) * ShareOfMonitor;
        // The screen is 9 by 16, so whole steps of that leave no bars.
        var steps = Math.Max(Math.Min((int)height, tallest) / 16, Smallest / 9);
        return new(steps * 9, steps * 16);
    }

    private static int? Side(string text) =>
        int.TryParse(text, NumberStyles.None, null, out var side) && side is >= Smallest and <= Largest
            ? side
            : null;
}
