using System.Globalization;
using System.Xml;
using System.Xml.Linq;

namespace Tumblerail.Engine.Widgets;

/// <summary>A picture for widgets: an SVG drawing, which is sharp at any size, or ready-made pixels.</summary>
public sealed class Sprite : Asset
{
    private Lazy<Bitmap>? _pixels;

    private Sprite() { }

    /// <summary>In logical pixels.</summary>
    public Vector2 Size { get; private init; }

    /// <summary>Left, top, right, bottom: the rim that keeps its thickness when the picture is stretched.</summary>
    public Vector4 Border { get; private init; }

    public bool HasBorder => Border != Vector4.Zero;

    internal string? Svg { get; private init; }
    internal Bitmap? Pixels => _pixels?.Value;

    /// <summary>The size is that of the root's <c>viewBox</c>; its <c>data-border</c> gives one or four widths.</summary>
    /// <exception cref="FormatException">The text is no such drawing.</exception>
    public static Sprite FromSvg(string svg)
    {
        var root = ParseRoot(svg);
        if (Numbers(root, "viewBox") is not [0, 0, > 0 and var width, > 0 and var height])
            throw new FormatException("A picture needs a viewBox of the form '0 0 width height'.");

        var border = Numbers(root, "data-border") switch
        {
            [] => Vector4.Zero,
            [var all] => new Vector4(all),
            [var left, var top, var right, var bottom] => new Vector4(left, top, right, bottom),
            _ => throw new FormatException("data-border takes one width, or left, top, right and bottom."),
        };
        root.SetAttributeValue("width", width);
        root.SetAttributeValue("height", height);
        return new Sprite
        {
            Size = new(width, height),
            Border = border,
            Svg = root.ToString(),
        };
    }

    public static Sprite FromBitmap(Bitmap pixels) =>
        new() { Size = new(pixels.Width, pixels.Height), _pixels = new(pixels) };

    /// <summary>For pixels that are costly to make and may never be needed.</summary>
    public static Sprite DrawnWhenShown(Vector2 size, Func<Bitmap> draw) =>
        new() { Size = size, _pixels = new(draw) };

    /// <summary>Its pixels, one for each logical one.</summary>
    public Bitmap ToBitmap() =>
        Pixels ?? SvgRasteriser.Draw(this, (int)MathF.Ceiling(Size.X), (int)MathF.Ceiling(Size.Y));

    private static XElement ParseRoot(string svg)
    {
        try
        {
            return XElement.Parse(svg);
        }
        catch (XmlException exception)
        {
            throw new FormatException(exception.Message, exception);
        }
    }

    private static float[] Numbers(XElement element, string attribute) =>
        Array.ConvertAll(
            element.Attribute(attribute)?.Value.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
                ?? [],
            number => float.Parse(number, CultureInfo.InvariantCulture)
        );
}
