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

    /// <param name="ci">The environment's CI, which test runs set.</param>
    public static bool IsWanted(string? ci) =>
        string.IsNullOrEmpty(ci) || ci == "0" || ci.Equals("false", StringComparison.OrdinalIgnoreCase);

    /// <summary>Does nothing where no box can be shown: the terminal has the sentence already.</summary>
    public static unsafe void Show(string sentence) =>
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, "Tumblerail", sentence, null);
}
