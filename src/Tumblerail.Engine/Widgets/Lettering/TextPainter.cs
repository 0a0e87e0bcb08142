namespace Tumblerail.Engine.Widgets;

/// <summary>Draws each text as one quad, from a bitmap that is redrawn only when the text has changed.</summary>
internal sealed class TextPainter
{
    private readonly BitmapCache<Text, TextRaster> _rasters = new(static raster => raster.Bitmap);

    public void Paint(DrawList list, Text text, in ShownGraphic shown, float pixelsPerUnit)
    {
        if (text.Value.Length == 0)
            return;

        var raster = _rasters[text] ??= new();
        raster.Refresh(text, pixelsPerUnit, list.Retired);

        var area = raster.AreaIn(text);
        var toScreen = QuadPen.OnPixels(text.Widget.LocalToScreen, area.Min, pixelsPerUnit);
        var tint = Color.White with { A = text.Alpha * shown.Alpha };
        new QuadPen(list, raster.Bitmap!, toScreen, shown.Clip, tint).Draw(area, raster.UsedPart, area);
    }

    public void Sweep(List<Bitmap> retired) => _rasters.Sweep(retired);
}
