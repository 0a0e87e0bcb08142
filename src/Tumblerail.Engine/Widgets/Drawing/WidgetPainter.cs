namespace Tumblerail.Engine.Widgets;

/// <summary>
/// Turns the widgets on the screen into a draw list, rasterising pictures and lettering at the window's
/// resolution as they appear. A game without a window never makes one.
/// </summary>
public sealed class WidgetPainter
{
    private const int FramesPerSweep = 3600;

    private static volatile bool _isMade;

    private readonly DrawList _list = new();
    private readonly ImagePainter _images = new();
    private readonly TextPainter _texts = new();
    private int _frame;

    public WidgetPainter() => _isMade = true;

    /// <summary>Loads the drawing libraries and the typeface on another thread, to spare the first frame.</summary>
    public static Task WarmUp() =>
        Task.WhenAll(Task.Run(SvgRasteriser.WarmUp), Task.Run(() => Typeface.AdvanceOf('A')));

    /// <summary>
    /// Gets the pictures under <paramref name="root"/> ready on another thread, hidden ones too, so that the frame
    /// that first shows them only has to draw them. Without a painter in the process there is nothing to do.
    /// </summary>
    public static Task Prepare(SceneObject root) =>
        !_isMade
            ? Task.CompletedTask
            : SvgRasteriser.ParseAhead(
                root.GetComponentsInChildren<Image>(includeInactive: true)
                    .Select(image => image.Sprite)
                    .OfType<Sprite>()
                    .Where(sprite => sprite.Svg is not null)
                    .Distinct()
                    .ToList()
            );

    /// <summary>The list is valid until the next call.</summary>
    /// <param name="pixelsPerUnit">Window pixels to one logical pixel.</param>
    public DrawList Paint(float pixelsPerUnit)
    {
        _list.Clear();
        foreach (var shown in WidgetSystem.Current.CollectShown())
        {
            if (shown.Alpha * shown.Graphic.Alpha < 0.002f || shown.Clip.Width <= 0 || shown.Clip.Height <= 0)
                continue;

            if (shown.Graphic is WidgetSlot slot)
                _list.AddSlot(slot, shown.Clip);
            else if (shown.Graphic is Image image && MayShow(shown))
                _images.Paint(_list, image, shown, pixelsPerUnit);
            else if (shown.Graphic is Text text && MayShow(shown))
                _texts.Paint(_list, text, shown, pixelsPerUnit);
        }

        if (++_frame % FramesPerSweep == 0)
        {
            _images.Sweep(_list.Retired);
            _texts.Sweep(_list.Retired);
        }
        return _list;
    }

    // Lettering may reach beyond its rectangle, hence the margin.
    private static bool MayShow(in ShownGraphic shown)
    {
        var margin = new Vector2(shown.Graphic is Text ? 500 : 0);
        var area = shown.Graphic.Widget.ScreenRect;
        return Rect.Between(area.Min - margin, area.Max + margin).Intersection(shown.Clip)
            is { Width: > 0, Height: > 0 };
    }
}
