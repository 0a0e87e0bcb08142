namespace Tumblerail.Desktop;

/// <summary>The game cannot run here, for a reason that its message gives the player in one plain sentence.</summary>
public sealed class StartupException(string sentence) : Exception(sentence);
