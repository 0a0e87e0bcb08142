/*
 * Loads all content in one runtime whose log goes to a local function that counts the errors and
 * prints them as JSON lines. The sink is in place before GameHost.Prepare, so errors logged while
 * preparing count too. The exit code rests on that count alone: warnings are printed but do not
 * fail the run.
 */
using System.CommandLine;
using Tumblerail.Content.Hosting;

namespace Tumblerail.Playtest.Verbs;

/// <summary>Loads all content and prints every mistake, and on request the game's types that no content uses.</summary>
internal static class CheckVerb
{
    public static Command Create()
    {
        Option<bool> unused = new("--unused")
        {
            Description = "Also list the game's component and asset types that no content uses.",
        };
        var command = new Command("check", "Load every asset and template and report all mistakes.")
        {
            unused,
        };
        command.SetAction(parsed => Run(parsed.GetValue(unused)));
        return command;
    }

    private static int Run(bool listsUnused)
    {
        var (errors, resources, loading) = (0, 0, (string?)GameSetup.ResourcePath);
        using var runtime = new Runtime(new RuntimeOptions { Content = GameHost.Content, LogSink = Print });
        GameHost.Prepare();
        // Print reads loading when an error is logged, so each error carries the last path given
        // here, or the setup's before there is one. A null path is no resource and is not counted.
        ContentCheck.LoadEverything(path =>
            (loading, resources) = (path, resources + (path is null ? 0 : 1))
        );

        if (listsUnused)
            JsonLines.Print(new { Unused = ContentCheck.UnusedTypes().Select(type => type.Name) });
        JsonLines.Print(new { resources, errors });
        return errors == 0 ? 0 : 1;

        void Print(LogEntry entry)
        {
            if (entry.Level == LogLevel.Warning)
                JsonLines.Print(new { Warning = entry.Message });
            if (entry.Level != LogLevel.Error)
                return;

            errors++;
            JsonLines.Print(new { Error = $"{entry.Message} {entry.Exception}".TrimEnd(), loading });
        }
    }
}
