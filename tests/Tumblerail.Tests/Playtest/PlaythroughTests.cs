using System.Runtime;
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

        Assert.Equal(plan.LastLevel, idle.Count);
        Assert.Equal(idle, busy);
    }

    /// <summary>The lines that a run prints. A busy machine's run has its frames stretched on the wall clock and
    /// the collector held back from the oldest generation, so that memory is taken back at other moments.</summary>
    private static List<string> Play(PlayPlan plan, bool busy)
    {
        var lines = new StringWriter();
        var mode = GCSettings.LatencyMode;
        JsonLines.Out = lines;
        try
        {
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
