namespace Tumblerail.Engine.Widgets;

/// <summary>
/// Lettering that wraps at its rectangle's width and shrinks until it fits. A rectangle without a width or
/// a height sets no limit there. It understands the tags <c>color</c>, <c>size</c>, <c>b</c>, <c>i</c>,
/// <c>s</c> and <c>br</c>.
/// </summary>
[ShortForm("value", "style")]
public sealed class Text : Graphic, ILayoutSized
{
    private readonly TextBlock _measured = new();

    [Authored]
    private Color? _color;

    [Authored]
    private float? _size;

    [Authored]
    public string Value
    {
        get;
        set => SetForLayout(ref field, value ?? "");
    } = "";

    [Authored]
    public TextStyle Style
    {
        get;
        set => SetForLayout(ref field, value);
    } = TextStyle.Plain;

    [Authored]
    public Anchor Align { get; set; } = Anchor.Center;

    [Authored]
    public bool Wraps { get; set; } = true;

    /// <summary>When off, tags are shown as they are written.</summary>
    [Authored]
    public bool IsRich { get; set; } = true;

    [Authored]
    public bool IsStruckThrough { get; set; }

    /// <summary>The style's, until it is set.</summary>
    public override Color Color
    {
        get => _color ?? Style.Color;
        set => _color = value;
    }

    /// <summary>The style's, until it is set.</summary>
    public float Size
    {
        get => _size ?? Style.Size;
        set => SetForLayout(ref _size, value);
    }

    internal TextRequest Request => new(Value, Style, Size, Widget.Rect.Size, Wraps, IsRich);

    public LayoutSize Measure(int axis)
    {
        _measured.Set(Request with { Box = new(axis == 0 ? 0 : Widget.Rect.Width, 0) });
        return new(0, MathF.Ceiling(_measured.Size[axis]), 0);
    }
}
