namespace Tumblerail.Engine.Assets.Binding;

/// <summary>
/// Finds the bracket that a YAML text leaves open, for a plainer report than the parser's, which often names
/// the line where it gave up rather than the line of the bracket.
/// </summary>
internal static class Brackets
{
    /// <summary>
    /// The line (from 1) and the problem of the first bracket left open, closed by the wrong one or closing
    /// nothing, or of a quote left open inside brackets; none when all are closed.
    /// </summary>
    public static (int Line, string Problem)? FirstOpen(string text)
    {
        var open = new Stack<(char Bracket, int Line)>();
        (int Line, string Problem)? openQuote = null;
        var lines = text.Split('\n');
        for (var line = 0; line < lines.Length; line++)
        {
            var quote = '\0';
            foreach (var (column, each) in lines[line].Index())
            {
                var before = column == 0 ? ' ' : lines[line][column - 1];
                if (quote != '\0')
                    quote = each == quote ? '\0' : quote;
                else if (each is '"' or '\'' && " \t[{,:".Contains(before))
                    quote = each;
                else if (each == '#' && char.IsWhiteSpace(before))
                    break;
                else if (each is '[' or '{')
                    open.Push((each, line + 1));
                else if (each is ']' or '}' && open.TryPop(out var opener))
                {
                    if (opener.Bracket != Opener(each))
                        return openQuote
                            ?? (opener.Line, $"{Described(opener.Bracket)} is closed by '{each}'");
                }
                // Within a plain text outside brackets a closer is only a letter, as in "a]b".
                else if (each is ']' or '}' && " \t]},".Contains(before))
                    return openQuote ?? (line + 1, $"a '{each}' on this line closes nothing");
            }
            // A quoted text may go on to the next line, but inside brackets that is nearly always a quote forgotten.
            if (quote != '\0' && open.Count > 0)
                openQuote ??= (line + 1, $"a text opened by '{quote}' on this line is not closed");
        }
        return openQuote
            ?? (open.TryPeek(out var last) ? (last.Line, $"{Described(last.Bracket)} is not closed") : null);
    }

    private static char Opener(char closer) => closer == ']' ? '[' : '{';

    private static string Described(char opener) =>
        opener == '[' ? "a list opened by '[' on this line" : "a map opened by '{' on this line";
}
