using System.Globalization;

namespace Tumblerail.Content.Models;

/// <summary>A colour that remembers its name in a palette, so that another palette can replace it.</summary>
/// <param name="Name">Empty for a colour that is in no palette.</param>
internal readonly record struct Paint(string Name, Color Base, float Shade = 1)
{
    public Color Color => Color.FromVector(Vector4.Min(Base.Shaded(Shade).ToVector(), Vector4.One));

    /// <summary>Reads a palette's name or any colour, optionally darkened or lightened as in <c>leaf*0.8</c>.</summary>
    public static Paint Read(
        ContentNode node,
        IReadOnlyDictionary<string, Color> palette,
        ContentReader reader
    )
    {
        var terms = node.AsText().Split('*', 2, StringSplitOptions.TrimEntries);
        var shade = 1f;
        if (terms is [_, var factor] && !float.TryParse(factor, CultureInfo.InvariantCulture, out shade))
            throw node.Mistake($"'{factor}' is no factor for a colour");
        if (palette.TryGetValue(terms[0], out var color))
            return new Paint(terms[0], color, shade);

        try
        {
            return new Paint("", reader.Read<Color>(new TextNode(node.Place, terms[0])), shade);
        }
        catch (ContentException) when (palette.Count > 0)
        {
            throw node.Mistake($"Unknown colour '{terms[0]}'{Spelling.Suggest(terms[0], palette.Keys)}");
        }
    }

    public Paint ReplacedBy(Paint other) => other with { Shade = Shade * other.Shade };

    public Paint From(IReadOnlyDictionary<string, Color> palette) =>
        this with
        {
            Base = palette.GetValueOrDefault(Name, Base),
        };
}
