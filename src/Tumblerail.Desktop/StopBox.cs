using SDL;
using static SDL.SDL3;

namespace Tumblerail.Desktop;

/// <summary>
/// Tells why the game stopped in a box of its own as well, for a player who started it without a terminal. The box
/// waits for a click, so it stays away from test runs, which set CI or ask for none.
/// </summary>
internal static class StopBox
{
    public const string Refusal = "--no-dialog";

    // The box does not break lines itself, and a wider one is cut off at both ends on a small screen.
    private const int LineWidth = 72;

    /// <param name="ci">The environment's CI, which test runs set.</param>
    public static bool IsWanted(string? ci) =>
        string.IsNullOrEmpty(ci) || ci == "0" || ci.Equals("false", StringComparison.OrdinalIgnoreCase);

    /// <summary>Does nothing where no box can be shown: the terminal has the sentence already.</summary>
    public static unsafe void Show(string sentence) =>
        SDL_ShowSimpleMessageBox(
            SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR,
            "Tumblerail",
            Wrap(sentence),
            null
        );

    /// <summary>Breaks the sentence at spaces into lines of at most <paramref name="width"/> characters; a longer word is cut.</summary>
    public static string Wrap(string sentence, int width = LineWidth)
    {
        List<string> lines = [];
        var line = "";
        foreach (var word in sentence.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (line.Length > 0 && line.Length + 1 + word.Length <= width)
            {
                line += " " + word;
                continue;
            }
            if (line.Length > 0)
                lines.Add(line);
            var rest = word;
            for (; rest.Length > width; rest = rest[width..])
                lines.Add(rest[..width]);
            line = rest;
        }
        if (line.Length > 0)
            lines.Add(line);
        return string.Join('\n', lines);
    }
}
