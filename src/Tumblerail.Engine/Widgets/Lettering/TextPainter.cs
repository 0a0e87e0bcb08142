namespace Tumblerail.Engine.Widgets;

/// <summary>Draws each text as one quad, from a bitmap that is redrawn only when the text has changed.</summary>
internal sealed class TextPainter
{
    private readonly BitmapCache<Text, TextRaster> _rasters = new(static raster => raster.Bitmap);

    public void Paint(DrawList list, Text text, in ShownGraphic shown, float pixelsPerUnit)
    {
        if (text.Value.Length == 0)
            return;

        var toScreen = text.Widget.LocalToScreen;
        var raster = _rasters[text] ??= new();
        raster.Refresh(text, pixelsPerUnit, list.Retired);

        var area = raster.AreaIn(text);
        if (toScreen is { M11: 1, M12: 0, M21: 0, M22: 1 })
        {
            // Upright lettering is sharpest with its pixels on the window's.
            var corner = (area.Min + toScreen.Translation) * pixelsPerUnit;
            toScreen.Translation += (Vector2.Round(corner) - corner) / pixelsPerUnit;
        }

        var tint = Color.White with { A = text.Alpha * shown.Alpha };
        new QuadPen(list, raster.Bitmap!, toScreen, shown.Clip, tint).Draw(area, raster.UsedPart, area);
    }

    public void Sweep(List<Bitmap> retired) => _rasters.Sweep(retired);
}
