namespace Tumblerail.Engine.Widgets;

/// <summary>Everything that decides where the letters of a text stand.</summary>
internal readonly record struct TextRequest(
    string Value,
    TextStyle Style,
    float Size,
    Vector2 Box,
    bool Wraps,
    bool IsRich
);

/// <summary>A range of letters. Its width and its tallest letter's scale are shares of the text size.</summary>
internal readonly record struct TextLine(int Start, int End, float Width, float Scale);

/// <summary>A text broken into lines, at the largest size that fits its box.</summary>
internal sealed class TextBlock
{
    private const float ShrinkStep = 0.96f;
    private const float SmallestSize = 8;

    private TextRequest _request;

    public List<Letter> Letters { get; } = [];
    public List<TextLine> Lines { get; } = [];
    public float FontSize { get; private set; }
    public Vector2 Size { get; private set; }

    /// <summary>The room that the outline takes at each end of a line, as a share of the text size.</summary>
    public float Rim => _request.Style.Outline;

    public void Set(TextRequest request)
    {
        if (request == _request)
            return;

        _request = request;
        RichText.Parse(request, Letters);
        var limit = new Vector2(Limit(request.Box.X), Limit(request.Box.Y));
        for (FontSize = request.Size; ; FontSize *= ShrinkStep)
        {
            BreakLines(request.Wraps ? limit.X / FontSize - 2 * Rim : float.PositiveInfinity);

            // The gap above and below the lines may stick out.
            var inkHeight = Size.Y - (Typeface.LineHeight - 1) * FontSize;
            if (FontSize <= SmallestSize || Size.X <= limit.X && inkHeight <= limit.Y)
                return;
        }
    }

    public float AdvanceOf(Letter letter) =>
        (Typeface.AdvanceOf(letter.Character) + _request.Style.Weight) * letter.Scale;

    private static float Limit(float side) => side > 0 ? side + 0.01f : float.PositiveInfinity;

    private void BreakLines(float room)
    {
        Lines.Clear();
        Size = Vector2.Zero;
        var (start, lastSpace, width) = (0, -1, 0f);
        for (var i = 0; i < Letters.Count; i++)
        {
            var character = Letters[i].Character;
            if (character == ' ')
                lastSpace = i;
            if (character != '\n')
                width += AdvanceOf(Letters[i]);

            if (character == '\n' || width > room && character != ' ' && lastSpace > start)
            {
                i = character == '\n' ? i : lastSpace;
                AddLine(start, i);
                (start, width) = (i + 1, 0);
            }
        }
        if (Letters.Count > 0)
            AddLine(start, Letters.Count);
    }

    private void AddLine(int start, int end)
    {
        var (width, scale) = (0f, start == end ? 1f : 0f);
        for (var i = start; i < end; i++)
        {
            width += AdvanceOf(Letters[i]);
            scale = MathF.Max(scale, Letters[i].Scale);
        }
        Lines.Add(new(start, end, width, scale));
        Size = new(
            MathF.Max(Size.X, (width + 2 * Rim) * FontSize),
            Size.Y + scale * Typeface.LineHeight * FontSize
        );
    }
}
