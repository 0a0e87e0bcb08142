/*
 * Draws an image as one quad, as nine, or as a clockwise sweep. Paint settles the area first, then
 * the border scale, then the bitmap, since each depends on the one before. Vector sprites are
 * rasterised for the pixels they cover and shared through _bitmaps by sprite and size, while
 * _images remembers the resolution that each image follows. Other sprites bring their own pixels,
 * and an image without one uses a white pixel. Sweep passes both caches the list for retired
 * bitmaps.
 */
namespace Tumblerail.Engine.Widgets;

/// <summary>Draws images: plain, fitted, cut in nine, or partly filled.</summary>
internal sealed class ImagePainter
{
    private const float MaxPixels = 2048;

    private readonly BitmapCache<(Sprite, int, int), Bitmap> _bitmaps = new(static bitmap => bitmap);
    /// <summary>
    /// These entries hold no bitmap of their own, so there is none to hand over.
    /// </summary>
    private readonly BitmapCache<Image, (Sprite? Sprite, Resolution Resolution)> _images = new(static _ =>
        null
    );
    private readonly Bitmap _white = new(1, 1);

    public ImagePainter() => Array.Fill(_white.Pixels, byte.MaxValue);

    public void Paint(DrawList list, Image image, in ShownGraphic shown, float pixelsPerUnit)
    {
        var area = AreaOf(image);
        if (area.Width <= 0 || area.Height <= 0 || image.FillAmount <= 0)
            return;

        var toScreen = image.Widget.LocalToScreen;
        // A clockwise fill draws the picture in one piece, even if it has a border.
        var isSliced = image.Sprite is { HasBorder: true } && image.Fill != ImageFill.Clockwise;
        var borderScale = isSliced ? FittingBorderScale(image, area) : 0;
        // A sliced picture is rasterised at its own size times the border scale, whatever the
        // area, because its corners are drawn at that size and the middle is stretched.
        var size = isSliced ? image.Sprite!.Size * borderScale : area.Size;
        var bitmap = BitmapOf(image, size * pixelsPerUnit, toScreen);
        // When the bitmap is less than a pixel off the wanted size, the area takes the bitmap's
        // exact size and is aligned to pixels, which avoids resampling blur. Otherwise the bitmap
        // is stretched over the area.
        if (
            image is { Stretches: false, Sprite.HasBorder: false }
            && Vector2.Distance(bitmap.Size, size * pixelsPerUnit) < 1
        )
        {
            area = Rect.Between(area.Min, area.Min + bitmap.Size / pixelsPerUnit);
            toScreen = QuadPen.OnPixels(toScreen, area.Min, pixelsPerUnit);
        }

        var pen = new QuadPen(
            list,
            bitmap,
            toScreen,
            shown.Clip,
            image.Color with
            {
                A = image.Alpha * shown.Alpha,
            }
        );

        if (isSliced)
            DrawSliced(pen, image.Sprite!, area, borderScale, FilledPart(image, area));
        else if (image is { Fill: ImageFill.Clockwise, FillAmount: < 1 })
            pen.DrawSweep(area, image.FillAmount);
        else
            pen.Draw(area, QuadPen.Whole, FilledPart(image, area));
    }

    public void Sweep(List<Bitmap> retired)
    {
        _bitmaps.Sweep(retired);
        _images.Sweep(retired);
    }

    private static Rect AreaOf(Image image)
    {
        var rect = image.Widget.Rect;
        if (image is not { Stretches: false, Sprite: { HasBorder: false, Size: var own } })
            return rect;

        // The tighter axis decides. A picture of 100 by 50 in a rectangle of 200 by 200 is scaled
        // by 2, giving 200 by 100 around the centre.
        var half = own * MathF.Min(rect.Width / own.X, rect.Height / own.Y) / 2;
        return Rect.Between(rect.Center - half, rect.Center + half);
    }

    /// <summary>
    /// Y grows upwards, so filling from the top moves the lower edge. A quarter of a 200 wide area
    /// from the right starts 50 before its right edge. A clockwise fill gets here when full, and
    /// then the whole area is returned.
    /// </summary>
    private static Rect FilledPart(Image image, Rect area)
    {
        var filled = area.Size * image.FillAmount;
        return image.Fill switch
        {
            ImageFill.RightToLeft => area with { X = area.Max.X - filled.X, Width = filled.X },
            ImageFill.BottomToTop => area with { Height = filled.Y },
            ImageFill.TopToBottom => area with { Y = area.Max.Y - filled.Y, Height = filled.Y },
            _ => area with { Width = filled.X },
        };
    }

    // A border that has no room shrinks evenly, so that round corners stay round.
    private static float FittingBorderScale(Image image, Rect area)
    {
        var border = image.Sprite!.Border;
        // Borders of 20 and 20 in a width of 30 allow a scale of 0.75. An axis without borders
        // divides by zero and gives infinity, which sets no limit.
        var room = area.Size / new Vector2(border.X + border.Z, border.Y + border.W);
        return MathF.Min(image.BorderScale, MathF.Min(room.X, room.Y));
    }

    private static void DrawSliced(in QuadPen pen, Sprite sprite, Rect area, float borderScale, Rect visible)
    {
        // The border is stored as left, top, right, bottom, so the low corner takes X and W and
        // the high corner Z and Y.
        var low = new Vector2(sprite.Border.X, sprite.Border.W);
        var high = new Vector2(sprite.Border.Z, sprite.Border.Y);
        ReadOnlySpan<Vector2> cuts =
        [
            area.Min,
            area.Min + low * borderScale,
            area.Max - high * borderScale,
            area.Max,
        ];
        ReadOnlySpan<Vector2> uvs =
        [
            Vector2.Zero,
            low / sprite.Size,
            Vector2.One - high / sprite.Size,
            Vector2.One,
        ];

        // Each cell gets the same visible part, so a partial fill is measured over the whole
        // picture and leaves the borders where they are.
        for (var row = 0; row < 3; row++)
        for (var column = 0; column < 3; column++)
            pen.Draw(Cell(cuts, column, row), Cell(uvs, column, row), visible);
    }

    private static Rect Cell(ReadOnlySpan<Vector2> cuts, int column, int row) =>
        Rect.Between(new(cuts[column].X, cuts[row].Y), new(cuts[column + 1].X, cuts[row + 1].Y));

    private Bitmap BitmapOf(Image image, Vector2 pixels, Matrix3x2 toScreen)
    {
        if (image.Sprite is not { Svg: not null } sprite)
            return image.Sprite?.Pixels ?? _white;

        // Taken by reference, so the assignment and Follow change the cached entry itself. Another
        // sprite starts with a fresh resolution.
        ref var state = ref _images[image];
        if (state.Sprite != sprite)
            state = (sprite, default);

        // Each side is kept between 1 and 2048 pixels, and a larger picture is stretched from
        // that.
        var size = Vector2.Clamp(
            Vector2.Round(state.Resolution.Follow(pixels, toScreen)),
            Vector2.One,
            new(MaxPixels)
        );
        var (width, height) = ((int)size.X, (int)size.Y);
        return _bitmaps[(sprite, width, height)] ??= SvgRasteriser.Draw(sprite, width, height);
    }
}
