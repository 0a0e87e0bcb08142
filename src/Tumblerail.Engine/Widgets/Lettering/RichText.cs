/*
 * Turns a text into a flat list of letters, each carrying its complete look. Parse walks the
 * remaining text, keeping the current look in one variable and the looks around it on a stack.
 * Open derives a new look from an opening tag, and Close takes back the one before it. The line
 * breaker and the painter can then treat each letter without knowing about tags.
 */
using System.Globalization;

namespace Tumblerail.Engine.Widgets;

/// <summary>One character with what the tags around it say.</summary>
/// <param name="Scale">Its size as a share of the text's.</param>
internal readonly record struct Letter(
    char Character,
    float Scale,
    Color? Color,
    bool IsBold,
    bool IsItalic,
    bool IsStruck
);

/// <summary>Reads tags. One that it does not know is ordinary text.</summary>
internal static class RichText
{
    private static readonly Letter Plain = new(' ', 1, null, false, false, false);

    public static void Parse(in TextRequest request, List<Letter> letters)
    {
        letters.Clear();
        var look = Plain;
        List<Letter>? outer = null;
        for (var rest = request.Value.AsSpan(); !rest.IsEmpty; )
        {
            // Here end is the index of the closing bracket, or -1 without one. For "<b>Hi" it is
            // 2, the tag is "b" and reading goes on at index 3.
            var end = request.IsRich && rest[0] == '<' ? rest.IndexOf('>') : -1;
            var tag = end > 0 ? rest[1..end] : [];
            if (tag is "br")
                letters.Add(look with { Character = '\n' });
            else if (Open(tag, look, request.Size) is { } inner)
            {
                (outer ??= []).Add(look);
                // The old look was pushed just above, so that the next closing tag can bring it
                // back.
                look = inner;
            }
            else if (tag is "/color" or "/size" or "/b" or "/i" or "/s")
                look = Close(outer);
            else
            {
                // An unknown tag gives up just its first character here, and the rest is read
                // again as text. Carriage returns are dropped and tabs become spaces.
                end = 0;
                if (rest[0] != '\r')
                    letters.Add(look with { Character = rest[0] == '\t' ? ' ' : rest[0] });
            }
            rest = rest[(end + 1)..];
        }
    }

    /// <summary>
    /// Null means that this is no opening tag, or that its colour or size is unusable.
    /// </summary>
    private static Letter? Open(ReadOnlySpan<char> tag, Letter look, float size) =>
        tag switch
        {
            "b" => look with { IsBold = true },
            "i" => look with { IsItalic = true },
            "s" => look with { IsStruck = true },
            _ when tag.StartsWith("color=") && ColorOf(tag[6..]) is { } color => look with { Color = color },
            _ when tag.StartsWith("size=") && ScaleOf(tag[5..], size) is > 0 and <= 8 and var scale =>
                look with
                {
                    Scale = scale,
                },
            _ => null,
        };

    /// <summary>
    /// Restores the latest look whichever closing tag was read, or the plain one when nothing is
    /// open.
    /// </summary>
    private static Letter Close(List<Letter>? outer)
    {
        if (outer is not [.., var look])
            return Plain;
        outer.RemoveAt(outer.Count - 1);
        return look;
    }

    private static Color? ColorOf(ReadOnlySpan<char> text)
    {
        if (Color.TryParse(text, out var color))
            return color;
        // FromName does not fail on an unknown name, so IsKnownColor has to tell.
        var named = System.Drawing.Color.FromName(text.ToString());
        return named.IsKnownColor ? new Color(named.R / 255f, named.G / 255f, named.B / 255f) : null;
    }

    /// <summary>
    /// Gives a share of the text size: "150%" is 1.5, and "28" in a text of size 56 is 0.5.
    /// Unreadable numbers give 0, which Open rejects.
    /// </summary>
    private static float ScaleOf(ReadOnlySpan<char> text, float size) =>
        float.TryParse(text.TrimEnd('%'), CultureInfo.InvariantCulture, out var number)
            ? number / (text.EndsWith('%') ? 100 : size)
            : 0;
}
