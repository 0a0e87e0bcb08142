/*
 * Keeps the bitmap of one text and redraws it when something that shows in its pixels has changed.
 * Refresh compares the wanted state with _drawn, has the block break its lines, makes sure that
 * the bitmap is large enough and draws into its top left corner. AreaIn and UsedPart then say
 * where that corner goes and which part of the bitmap it is. Both read what Refresh stored, so it
 * has to run before them.
 */
using SkiaSharp;

namespace Tumblerail.Engine.Widgets;

/// <summary>One text drawn into pixels: all outlines first, then the letters over them.</summary>
internal sealed class TextRaster
{
    private const int MaxPixels = 4096;
    private const float BoldWeight = 0.03f;
    private const float ItalicSlant = -0.2f;

    // Bitmaps grow in steps, so a counter keeps its bitmap while it counts.
    private const int SizeStep = 32;

    private readonly TextBlock _block = new();
    private (TextRequest Request, Color Color, Anchor Align, bool IsStruck, float Density) _drawn;
    private Resolution _resolution;
    private Vector2 _usedPixels;

    public Bitmap? Bitmap { get; private set; }

    /// <summary>
    /// The used pixels lie at the top, where the vertical coordinate is 1. With 40 by 20 used in a
    /// bitmap of 64 by 32, the part runs from (0, 0.375) to (0.625, 1).
    /// </summary>
    public Rect UsedPart =>
        Rect.Between(new(0, 1 - _usedPixels.Y / Bitmap!.Height), new(_usedPixels.X / Bitmap.Width, 1));

    private TextStyle Style => _drawn.Request.Style;

    // Room around the block for accents, tails, the outline and the lip.
    private float Margin => _block.FontSize * (0.15f + Style.Outline + Style.Lip);

    /// <summary>Where the used pixels go, in the text's own space.</summary>
    public Rect AreaIn(Text text)
    {
        var rect = text.Widget.Rect;
        // The block's lower left corner, with the spare room shared out by the alignment.
        var corner = rect.Min + (rect.Size - _block.Size) * text.Align.Area().Center;
        var size = _usedPixels / _drawn.Density;
        // Hangs the area from the block's top edge plus the margin, because rounding and clamping
        // of the pixel size take effect at the right and bottom.
        return new(corner.X - Margin, corner.Y + _block.Size.Y + Margin - size.Y, size.X, size.Y);
    }

    public void Refresh(Text text, float pixelsPerUnit, List<Bitmap> retired)
    {
        var density = _resolution.Follow(new(pixelsPerUnit), text.Widget.LocalToScreen).X;
        // Alpha is left out of the comparison because the painter applies it as a tint, so fading
        // needs no redraw.
        var wanted = (text.Request, text.Color with { A = 1 }, text.Align, text.IsStruckThrough, density);
        if (wanted == _drawn)
            return;

        // Margin reads the style through _drawn and the size from _block, so both must be set
        // before the pixels are counted.
        _drawn = wanted;
        _block.Set(text.Request);
        _usedPixels = Vector2.Clamp(
            Vector2.Round((_block.Size + new Vector2(2 * Margin)) * density),
            Vector2.One,
            new(MaxPixels)
        );
        // The bitmap is replaced when it is too small, not when the text shrinks. The old one goes
        // to the caller's list rather than being disposed here.
        if (Bitmap is null || Bitmap.Width < _usedPixels.X || Bitmap.Height < _usedPixels.Y)
        {
            if (Bitmap is not null)
                retired.Add(Bitmap);
            Bitmap = new(RoundUp(_usedPixels.X), RoundUp(_usedPixels.Y));
        }

        using var surface = Bitmap.Redraw();
        surface.Canvas.Scale(density);
        // Comes after the scale, so the margin is in the text's units and not in pixels.
        surface.Canvas.Translate(Margin, Margin);
        Draw(surface.Canvas);
    }

    /// <summary>
    /// Goes up to the next multiple of the step: 32 stays 32, and 33 becomes 64.
    /// </summary>
    private static int RoundUp(float pixels) => (int)MathF.Ceiling(pixels / SizeStep) * SizeStep;

    private void Draw(SKCanvas canvas)
    {
        using var font = Typeface.CreateFont(_block.FontSize);
        using var paint = new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
        if (Style.Lip > 0)
            DrawLines(canvas, font, paint, Style.Lip, isOutline: true);
        if (Style.Outline > 0)
            DrawLines(canvas, font, paint, 0, isOutline: true);
        DrawLines(canvas, font, paint, 0, isOutline: false);
    }

    private void DrawLines(SKCanvas canvas, SKFont font, SKPaint paint, float drop, bool isOutline)
    {
        var size = _block.FontSize;
        // Letters move up by half the lip and the lip's outline moves down by half, which keeps
        // the whole centred. With a lip of 0.1 at size 50, these are -2.5 and 2.5.
        var top = (drop - Style.Lip / 2) * size;
        foreach (var line in _block.Lines)
        {
            var spare = _block.Size.X - (line.Width + 2 * _block.Rim) * size;
            // The baseline centres capitals in the line. At size 100 it lies 96.5 below the top,
            // leaving 23.5 above and below them. Half the weight goes before the first letter,
            // since each advance includes a full one.
            var pen = new SKPoint(
                (_block.Rim + Style.Weight / 2) * size + spare * _drawn.Align.Area().Center.X,
                top + line.Scale * size * (Typeface.LineHeight + Typeface.CapHeight) / 2
            );
            for (var i = line.Start; i < line.End; i++)
            {
                DrawLetter(canvas, font, paint, _block.Letters[i], pen, isOutline);
                pen.X += _block.AdvanceOf(_block.Letters[i]) * size;
            }
            top += line.Scale * size * Typeface.LineHeight;
        }
    }

    private void DrawLetter(
        SKCanvas canvas,
        SKFont font,
        SKPaint paint,
        Letter letter,
        SKPoint pen,
        bool isOutline
    )
    {
        var size = font.Size = _block.FontSize * letter.Scale;
        font.SkewX = letter.IsItalic ? ItalicSlant : 0;

        var color = isOutline ? Style.OutlineColor : letter.Color ?? _drawn.Color;
        // A stroke lies half inside the letter's edge, so the outline counts twice to reach its
        // full thickness outside.
        var stroke = Style.Weight + (letter.IsBold ? BoldWeight : 0) + (isOutline ? 2 * Style.Outline : 0);
        paint.ColorF = new(color.R, color.G, color.B, color.A);
        paint.StrokeWidth = stroke * size;

        // Stroked and filled in one go, thick outlines would leave holes where they overlap themselves.
        using var glyph = SKTextBlob.Create([letter.Character], font);
        // The stroke pass is skipped at zero width, which Skia would draw as a hairline.
        for (var pass = stroke > 0 ? 0 : 1; pass < 2; pass++)
        {
            paint.Style = pass == 0 ? SKPaintStyle.Stroke : SKPaintStyle.Fill;
            if (glyph is not null)
                canvas.DrawText(glyph, pen.X, pen.Y, paint);
            // Drawn even without a glyph, so the bar has no gaps. AdvanceOf already includes the
            // letter's scale, hence the unscaled font size in the width.
            if (letter.IsStruck || _drawn.IsStruck)
                canvas.DrawRect(
                    pen.X,
                    pen.Y - 0.36f * size,
                    _block.AdvanceOf(letter) * _block.FontSize,
                    0.09f * size,
                    paint
                );
        }
    }
}
