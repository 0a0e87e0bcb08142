/*
 * Plays short runs of levels through Playthrough and compares the JSON lines they print. Play does
 * the work for both tests: it points the static JsonLines.Out at a string, runs the plan under one
 * of two kinds of load and returns the lines. One test expects equal output from both loads, the
 * other breaks two levels on purpose and reads the error counts.
 */
using System.Runtime;
using System.Text.Json;
using Tumblerail.Content.Hosting;
using Tumblerail.Playtest;
using Tumblerail.Playtest.Playing;

namespace Tumblerail.Tests.Playtest;

public class PlaythroughTests
{
    [Fact]
    public void One_seed_plays_out_alike_on_an_idle_machine_and_on_a_busy_one()
    {
        var plan = new PlayPlan
        {
            FirstLevel = 1,
            LastLevel = 4,
            Seed = 90418,
        };

        var idle = Play(plan, busy: false);
        var busy = Play(plan, busy: true);

        // Two empty runs would also be equal, so the count is checked first. Levels 1 to 4 give
        // four lines, which leaves no room for an error line.
        Assert.Equal(plan.LastLevel, idle.Count);
        Assert.Equal(idle, busy);
    }

    [Fact]
    public void Each_line_counts_the_errors_logged_for_its_own_level_and_a_level_passed_over_has_a_line()
    {
        // Harbour2 gets a misspelt key, which logs one error but leaves the level playable.
        // Harbour3 names a template that does not exist, so it cannot be played. Harbour4 stays
        // whole to show that the count starts again at 0.
        var content = GameHost.Content.With(
            GameHost.Content.Types,
            ("Levels/Harbour2", Misspelt("Levels/Harbour2.yaml", "- fight:", "- fihgt:")),
            (
                "Levels/Harbour3",
                Misspelt("Levels/Harbour3.yaml", "use: Levels/_Course", "use: Levels/_Coarse")
            )
        );

        var lines = Play(
                new PlayPlan
                {
                    FirstLevel = 1,
                    LastLevel = 4,
                    Content = content,
                },
                busy: false
            )
            .Where(line => !line.StartsWith("{\"error\""))
            .Select(line => JsonDocument.Parse(line).RootElement)
            .Select(line =>
                (
                    line.GetProperty("name").GetString(),
                    line.GetProperty("result").GetString(),
                    line.GetProperty("errors").GetInt32()
                )
            );

        Assert.Equal(
            [
                ("harbour1", "win", 0),
                ("harbour2", "win", 1),
                ("harbour3", "passed over", 2),
                ("harbour4", "win", 0),
            ],
            lines
        );
    }

    // The first of a file's lines that hold a text, with that text replaced.
    private static string Misspelt(string file, string text, string mistake)
    {
        // If the text is no longer in the file, IndexOf gives -1 and the slice below throws, so an
        // edited level cannot quietly turn this into a test of unbroken content.
        var whole = GameHost.Content.ReadText(file)!;
        var at = whole.IndexOf(text, StringComparison.Ordinal);
        return whole[..at] + mistake + whole[(at + text.Length)..];
    }

    /// <summary>The lines that a run prints. A busy machine's run has its frames stretched on the wall clock and
    /// the collector held back from the oldest generation, so that memory is taken back at other moments.</summary>
    private static List<string> Play(PlayPlan plan, bool busy)
    {
        var lines = new StringWriter();
        // The latency mode and JsonLines.Out belong to the whole process, so both are put back in
        // the finally block even when a run throws.
        var mode = GCSettings.LatencyMode;
        JsonLines.Out = lines;
        try
        {
            // Disposed at the end of the try block, while JsonLines.Out still points at the
            // writer.
            using var playthrough = new Playthrough(plan);
            var frames = 0;
            if (busy)
            {
                GCSettings.LatencyMode = GCLatencyMode.LowLatency;
                playthrough.Session.Stepped += () =>
                {
                    if (++frames % 10 == 0)
                        Thread.Sleep(1);
                };
            }
            else
                playthrough.Session.Stepped += () =>
                {
                    if (++frames % 100 == 0)
                        GC.Collect();
                };
            playthrough.Run();
        }
        finally
        {
            JsonLines.Out = null;
            GCSettings.LatencyMode = mode;
        }
        return [.. lines.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)];
    }
}
