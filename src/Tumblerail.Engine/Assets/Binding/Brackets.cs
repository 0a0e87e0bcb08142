namespace Tumblerail.Engine.Assets.Binding;

/// <summary>
/// Finds the bracket that a YAML text leaves open, for a plainer report than the parser's, which often names
/// the line where it gave up rather than the line of the bracket.
/// </summary>
internal static class Brackets
{
    /// <summary>The line (from 1) and the problem of the first bracket left open; none when all are closed.</summary>
    public static (int Line, string Problem)? FirstOpen(string text)
    {
        var open = new Stack<(char Bracket, int Line)>();
        var lines = text.Split('\n');
        for (var line = 0; line < lines.Length; line++)
        {
            var quote = '\0';
            foreach (var (column, each) in lines[line].Index())
            {
                if (quote != '\0')
                    quote = each == quote ? '\0' : quote;
                else if (each is '"' or '\'' && (column == 0 || " \t[{,:".Contains(lines[line][column - 1])))
                    quote = each;
                else if (each == '#' && (column == 0 || char.IsWhiteSpace(lines[line][column - 1])))
                    break;
                else if (each is '[' or '{')
                    open.Push((each, line + 1));
                else if (each is ']' or '}' && open.TryPop(out var opener) && opener.Bracket != Opener(each))
                    return (opener.Line, $"{Described(opener.Bracket)} is closed by '{each}'");
            }
        }
        return open.TryPeek(out var last) ? (last.Line, $"{Described(last.Bracket)} is not closed") : null;
    }

    private static char Opener(char closer) => closer == ']' ? '[' : '{';

    private static string Described(char opener) =>
        opener == '[' ? "a list opened by '[' on this line" : "a map opened by '{' on this line";
}
