/*
 * Times how soon a published build shows its first frame and becomes playable. Measure first plays
 * a session of its own up to a level, so that a temporary save folder is ready, then launches the
 * program on that folder several times and prints the 0.5 percentile of each time. Each launch
 * polls the game's log through Read until both times are there. The process must have ended before
 * the next launch clears the logs or Measure deletes the folder.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;
using Tumblerail.Playtest.Playing;

namespace Tumblerail.Playtest.Benchmarks;

/// <summary>
/// Starts a published build in the real window a few times, on a save that is past its first-start notice, and
/// reads from its log how long the first frame and the first playable level took from the process's start.
/// </summary>
internal static partial class StartUp
{
    private const int Starts = 3;
    private const double LongestStartSeconds = 60;

    public static void Measure(string program)
    {
        if (!File.Exists(program))
            throw new StuckException($"There is no published program at {program}; run tools/publish first");

        var saves = Directory.CreateTempSubdirectory("tumblerail-start-");
        try
        {
            // The session is disposed before the first launch, so the two never use the save
            // folder at once.
            using (var session = new Session(saveFolder: saves.FullName))
                new Menus(session, new Hand(session, seed: 1)).ReachLevel();

            // ToList runs the launches once, here; left lazy, each of the two figures below would
            // launch the game again.
            var times = Enumerable.Range(0, Starts).Select(_ => Start(program, saves.FullName)).ToList();
            Figures.Print(
                "first_frame_ms",
                Figures.Percentile([.. times.Select(each => each.FirstFrame)], 0.5),
                "ms"
            );
            Figures.Print(
                "playable_ms",
                Figures.Percentile([.. times.Select(each => each.Playable)], 0.5),
                "ms"
            );
        }
        finally
        {
            saves.Delete(recursive: true);
        }
    }

    private static (double FirstFrame, double Playable) Start(string program, string saves)
    {
        // Logs of an earlier launch would be read as this one's times, so they go first.
        var logs = Path.Combine(saves, "logs");
        if (Directory.Exists(logs))
            Directory.Delete(logs, recursive: true);

        var start = new ProcessStartInfo(program, ["--save-dir", saves, "--size", "540x960", "--seed", "1"])
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        using var game = Process.Start(start)!;
        try
        {
            var deadline = DateTime.UtcNow.AddSeconds(LongestStartSeconds);
            while (DateTime.UtcNow < deadline && !game.HasExited)
            {
                // The times come from the log's own text, so the pause between polls does not blur
                // them.
                if (Read(logs) is { } times)
                    return times;
                Thread.Sleep(100);
            }
            // Reached at the deadline, and also when the game exits before both times were seen.
            throw new StuckException($"{program} did not become playable within {LongestStartSeconds} s");
        }
        finally
        {
            if (!game.HasExited)
                game.Kill();
            // Kill does not wait for the process to end, and files it holds open could block the
            // deletion that follows.
            game.WaitForExit();
        }
    }

    private static (double, double)? Read(string logs)
    {
        if (!Directory.Exists(logs))
            return null;

        double? firstFrame = null,
            playable = null;
        // The game still has its log open for writing, hence the sharing mode.
        foreach (var file in Directory.EnumerateFiles(logs))
            using (
                var reader = new StreamReader(
                    new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite)
                )
            )
                for (var line = reader.ReadLine(); line is not null; line = reader.ReadLine())
                {
                    if (line.Contains("[ERR]"))
                        throw new StuckException($"The published game logged an error: {line}");
                    var noted = Noted().Match(line);
                    var milliseconds = noted.Success ? double.Parse(noted.Groups[2].Value) : (double?)null;
                    // A failed match has empty groups, so only the second branch has to ask for
                    // success.
                    if (noted.Groups[1].Value == "First frame shown")
                        firstFrame = milliseconds;
                    else if (noted.Success)
                        playable = milliseconds;
                }
        return firstFrame is { } frame && playable is { } ready ? (frame, ready) : null;
    }

    [GeneratedRegex(@"(First frame shown|Ready to play) (\d+) ms after the program started")]
    private static partial Regex Noted();
}
