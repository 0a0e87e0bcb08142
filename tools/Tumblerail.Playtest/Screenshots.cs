/*
 * Captures a window, or joins several pictures into a grid, and encodes the result as PNG through
 * one shared save that replaces a file already at the path.
 */
using SkiaSharp;
using Tumblerail.Desktop.Windowing;

namespace Tumblerail.Playtest;

/// <summary>Writes what a window shows to PNG files.</summary>
internal static class Screenshots
{
    public static void SaveScreenshot(this GameWindow window, string path)
    {
        using var picture = window.Capture();
        Save(picture, path);
    }

    /// <summary>Lays pictures of one size side by side, and disposes them.</summary>
    public static void SaveSheet(IReadOnlyList<SKBitmap> pictures, int columns, string path)
    {
        // The list must not be empty, and the first picture sets the cell size for the whole
        // sheet.
        var (width, height) = (pictures[0].Width, pictures[0].Height);
        // Fewer pictures than columns narrow the sheet. Rows round up: 7 pictures in 3 columns
        // give (7 + 2) / 3 = 3 rows, and index 4 lands in column 1, row 1.
        columns = Math.Min(columns, pictures.Count);
        using var sheet = new SKBitmap(columns * width, (pictures.Count + columns - 1) / columns * height);
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(SKColors.White);
        foreach (var (index, picture) in pictures.Index())
            using (picture)
                canvas.DrawBitmap(
                    picture,
                    index % columns * width,
                    index / columns * height,
                    SKSamplingOptions.Default
                );
        Save(sheet, path);
    }

    private static void Save(SKBitmap picture, string path)
    {
        // The full path is taken first because a bare file name has no folder part to create.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var file = File.Create(path);
        picture.Encode(file, SKEncodedImageFormat.Png, quality: 100);
    }
}
