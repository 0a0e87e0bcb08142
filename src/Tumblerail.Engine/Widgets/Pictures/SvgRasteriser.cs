using System.Runtime.CompilerServices;
using Svg.Skia;

namespace Tumblerail.Engine.Widgets;

/// <summary>Draws a sprite's SVG into pixels. Each drawing is parsed once.</summary>
internal static class SvgRasteriser
{
    private static readonly ConditionalWeakTable<Sprite, SKSvg> Parsed = [];

    // The parser has shared state, and warming up runs beside the main thread.
    private static readonly Lock Gate = new();

    public static void WarmUp() =>
        Draw(
            Sprite.FromSvg(
                """
                <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 8 8">
                  <linearGradient id="a"><stop stop-color="#fff"/><stop offset="1"/></linearGradient>
                  <g stroke="#000" transform="rotate(1)"><path d="M1 1h6l-3 6z" fill="url(#a)"/><rect width="4" height="4" rx="1"/><circle r="2"/></g>
                </svg>
                """
            ),
            8,
            8
        );

    public static Bitmap Draw(Sprite sprite, int width, int height)
    {
        var bitmap = new Bitmap(width, height);
        using var surface = bitmap.Redraw();
        surface.Canvas.Scale(width / sprite.Size.X, height / sprite.Size.Y);
        lock (Gate)
        {
            if (ParsedOf(sprite).Picture is { } picture)
                surface.Canvas.DrawPicture(picture);
        }
        return bitmap;
    }

    /// <summary>Parses drawings that are about to be shown, one at a time on a worker thread.</summary>
    public static Task ParseAhead(IReadOnlyCollection<Sprite> sprites) =>
        sprites.Count == 0
            ? Task.CompletedTask
            : Task.Run(() =>
            {
                foreach (var sprite in sprites)
                    lock (Gate)
                        ParsedOf(sprite);
            });

    private static SKSvg ParsedOf(Sprite sprite) =>
        Parsed.GetValue(sprite, static sprite => SKSvg.CreateFromSvg(sprite.Svg!));
}
