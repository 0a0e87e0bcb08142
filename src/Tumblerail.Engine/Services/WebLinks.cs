using System.Diagnostics.CodeAnalysis;

namespace Tumblerail.Engine.Services;

/// <summary>Opens web pages. Any other kind of link could start a program, so it is refused.</summary>
public static class WebLinks
{
    public static bool TryParse(string? text, [NotNullWhen(true)] out Uri? link) =>
        Uri.TryCreate(text, UriKind.Absolute, out link) && link.Scheme is "http" or "https";

    /// <summary>Hands the link to the host's <see cref="RuntimeOptions.LinkOpener"/>. An empty one does nothing.</summary>
    public static void Open(string? text)
    {
        if (TryParse(text, out var link))
            Runtime.Current.Options.LinkOpener?.Invoke(link);
        else if (!string.IsNullOrEmpty(text))
            Log.Warning($"'{text}' is not a web link and is not opened");
    }
}
