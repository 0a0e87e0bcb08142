using System.Diagnostics;
using Tumblerail.Desktop.Drawing;
using Tumblerail.Desktop.Windowing;
using Tumblerail.Game.Meta;
using Tumblerail.Game.Ui;
using Tumblerail.Playtest.Playing;

namespace Tumblerail.Playtest.Benchmarks;

/// <summary>The campaign played in the real window at the standard size, as fast as it will go.</summary>
internal static class InWindow
{
    private const int SkippedFrames = 60;

    /// <summary>The frame that opens a popup and those that first draw its pictures and lettering.</summary>
    private const int PopupFrames = 3;

    public static void Campaign(int levels)
    {
        using var window = new GameWindow(WindowSize.Standard);
        using var playthrough = new Playthrough(new PlayPlan { LastLevel = levels });
        var session = playthrough.Session;
        var costs = new List<double>();
        session.IsRealTime = true;
        var drawing = new List<double>();
        var gpu = new GpuTrace();
        var tallies = new List<FrameTally>();
        session.Runtime.Drawing += () =>
        {
            var start = Stopwatch.GetTimestamp();
            window.Show();
            drawing.Add(Stopwatch.GetElapsedTime(start).TotalSeconds);
            gpu.Sample();
            tallies.Add(window.LastTally);
        };
        var calendarOpened = -1;
        session.Stepped += () =>
        {
            costs.Add(session.LastFrameCost);
            if (calendarOpened < 0 && IsCalendarShown())
                calendarOpened = costs.Count - 1;
        };
        if (!playthrough.Run())
            throw new StuckException("The campaign was not played through in the window");

        // The first frames load the game behind its splash; the start-up figures cover them.
        var rates = costs.Skip(SkippedFrames).Select(cost => 1 / cost).ToList();
        Figures.Print("window_frames", rates.Count, "frames");
        Figures.Print(
            "window_draw_median_ms",
            Figures.Milliseconds(Figures.Percentile([.. drawing.Skip(SkippedFrames)], 0.5)),
            "ms"
        );
        Figures.Print("window_fps_median", Figures.Percentile(rates, 0.5), "fps");
        Figures.Print("window_fps_p1", Figures.Percentile(rates, 0.01), "fps");
        // What the busiest frames ask of the driver does not depend on how busy the machine is.
        var busiest = tallies.Skip(SkippedFrames).ToList();
        Figures.Print(
            "window_draws_p99",
            Figures.Percentile([.. busiest.Select(each => (double)each.Draws)], 0.99),
            "draws"
        );
        Figures.Print(
            "window_triangles_p99",
            Figures.Percentile([.. busiest.Select(each => (double)each.Triangles)], 0.99),
            "triangles"
        );
        Figures.Print("peak_memory_mb", PeakResidentBytes() / (1024.0 * 1024), "MB");
        if (calendarOpened >= 0)
            Figures.Print(
                "first_popup_frame_ms",
                Figures.Milliseconds(costs.Skip(calendarOpened).Take(PopupFrames).Max()),
                "ms"
            );
        gpu.Print();
    }

    // The daily reward's calendar is the first popup that opens by itself, after the first win.
    private static bool IsCalendarShown() =>
        ScreensManager.HasInstance
        && SceneDirector
            .Current.FindAll<BaseDailyRewardScreen>()
            .Exists(calendar => calendar.IsActive && !calendar.IsHiding);

    // The most of the process's memory that was ever in use at once, from the kernel.
    private static long PeakResidentBytes()
    {
        var line = File.ReadLines("/proc/self/status").First(line => line.StartsWith("VmHWM:"));
        return long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]) * 1024;
    }
}

/// <summary>What the driver holds while a level is played, and right after each level is taken down.</summary>
internal sealed class GpuTrace
{
    private int _teardowns;
    private (int Copies, long Bytes) _inLevel;
    private readonly List<(int Copies, long Bytes)> _afterTeardowns = [];

    public void Sample()
    {
        var now = GameWindow.GpuInUse;
        if (Stage.Current.Teardowns != _teardowns)
        {
            _teardowns = Stage.Current.Teardowns;
            _afterTeardowns.Add(now);
        }
        else if (now.Bytes > _inLevel.Bytes)
            _inLevel = now;
    }

    public void Print()
    {
        Figures.Print("gpu_mb_in_level_peak", Megabytes(_inLevel.Bytes), "MB");
        Figures.Print("gpu_copies_in_level_peak", _inLevel.Copies, "copies");
        if (_afterTeardowns.Count == 0)
            return;
        Figures.Print("gpu_mb_after_teardown_max", Megabytes(_afterTeardowns.Max(each => each.Bytes)), "MB");
        Figures.Print("gpu_copies_after_teardown_max", _afterTeardowns.Max(each => each.Copies), "copies");
    }

    private static double Megabytes(long bytes) => bytes / (1024.0 * 1024);
}
