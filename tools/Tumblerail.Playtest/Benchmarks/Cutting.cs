using System.Diagnostics;
using Tumblerail.Content.Hosting;
using Tumblerail.Desktop.Windowing;
using Tumblerail.Engine.Slicing;
using Tumblerail.Game.Gameplay.Combat;
using Tumblerail.Game.Gameplay.Levels;
using Tumblerail.Playtest.Playing;

namespace Tumblerail.Playtest.Benchmarks;

/// <summary>
/// The campaign's sword levels played by the test player, with what each cut took of the main thread, and the
/// first shot of the campaign. Each runs in a fresh process, since a process's first cut and first shot find
/// its code cold.
/// </summary>
internal static class Cutting
{
    public const string SwordLevelsPart = "sword-levels";
    public const string FirstShotPart = "first-shot";
    public const string FirstShotInWindowPart = "first-shot-window";

    // Frames from the press or hit on: the pistol fires a frame after its release, and a cut is applied later.
    private const int ShotFrames = 3;
    private const int CutFrames = SliceRunner.Frames + 2;

    /// <summary>Runs each part in a process of its own, which prints its figures itself.</summary>
    /// <exception cref="StuckException">A part failed.</exception>
    public static void Measure()
    {
        Fresh(SwordLevelsPart);
        Fresh(FirstShotPart);
        Fresh(FirstShotInWindowPart);
    }

    public static void SwordLevels()
    {
        using var session = StartAsTheWindowDoes();
        var hand = new Hand(session, seed: 1);
        var menus = new Menus(session, hand);
        var frames = new List<double>();
        var cuts = new List<double>();
        var bytes = new List<double>();
        var workerBytes = new List<double>();
        var (collections, longestPause) = (0, TimeSpan.Zero);
        var firstCut = -1;
        menus.ReachLevel();
        SliceCosts.Current.Measured += cost =>
        {
            // The frame being played now, in which the first cut was applied.
            if (firstCut < 0)
                firstCut = frames.Count;
            cuts.Add(cost.MainThread.TotalSeconds);
            bytes.Add(cost.Bytes);
            workerBytes.Add(cost.WorkerBytes);
            collections += cost.Collections;
            longestPause = TimeSpan.FromTicks(Math.Max(longestPause.Ticks, cost.Paused.Ticks));
        };

        var settings = CommonLevelsManager.Instance.CurrentLocationsSettings;
        foreach (var number in SwordLevelNumbers(settings))
        {
            Wardrobe.SkipTo(number, settings);
            CommonLevelsManager.Instance.CreateLevel().Forget();
            var level = menus.ReachLevel();
            if (level.LevelGameMode != GameModes.Sword)
                throw new StuckException($"Level {number} is not a sword level");

            session.Stepped += Note;
            new Fighter(session, hand, level, isIdle: false).Play();
            session.Stepped -= Note;
            menus.ReachLevel();
        }
        if (session.Errors > 0)
            throw new StuckException($"{session.Errors} errors were logged");
        if (cuts.Count == 0)
            throw new StuckException("Nothing was cut");

        var median = Figures.Percentile(frames, 0.5);
        Figures.Print("cut_count", cuts.Count, "cuts");
        Figures.Print("cut_main_thread_median_ms", Figures.Milliseconds(Figures.Percentile(cuts, 0.5)), "ms");
        Figures.Print("cut_main_thread_p90_ms", Figures.Milliseconds(Figures.Percentile(cuts, 0.9)), "ms");
        Figures.Print("cut_main_thread_max_ms", Figures.Milliseconds(cuts.Max()), "ms");
        Figures.Print("cut_main_thread_kb_mean", bytes.Average() / 1024, "KB");
        Figures.Print("cut_worker_kb_mean", workerBytes.Average() / 1024, "KB");
        Figures.Print("cut_collections", collections, "collections");
        Figures.Print("cut_collection_pause_max_ms", longestPause.TotalMilliseconds, "ms");
        Figures.Print("cut_frame_median_ms", Figures.Milliseconds(median), "ms");
        Figures.Print(
            "first_cut_frame_ms",
            Figures.Milliseconds(Longest(frames, firstCut - SliceRunner.Frames, CutFrames) - median),
            "ms"
        );

        // While a worker cuts, frames last as long as in the game, or the main thread would wait for it.
        void Note()
        {
            frames.Add(session.LastFrameCost);
            session.IsPaced = SliceCosts.Current.InFlight > 0;
        }
    }

    /// <summary>The first level of the campaign, with whichever weapon a new player holds.</summary>
    /// <param name="isInWindow">Each frame is also drawn in the real window at the standard size, and timed with it.</param>
    public static void FirstShot(bool isInWindow)
    {
        using var window = isInWindow ? new GameWindow(WindowSize.Standard) : null;
        using var session = StartAsTheWindowDoes();
        if (window is not null)
            session.Runtime.Drawing += window.Show;
        var hand = new Hand(session, seed: 1);
        var level = new Menus(session, hand).ReachLevel();
        var frames = new List<double>();
        var firstShot = -1;
        session.Stepped += () =>
        {
            frames.Add(session.LastFrameCost);
            if (firstShot < 0 && session.Runtime.Scenes.FindAll<BulletBase>().Count > 0)
                firstShot = frames.Count - 1;
        };
        new Fighter(session, hand, level, isIdle: false).Play();
        if (session.Errors > 0)
            throw new StuckException($"{session.Errors} errors were logged");
        if (firstShot < 0)
            throw new StuckException("Nothing was shot");

        // The frame of the release comes before the bullet's.
        var median = Figures.Percentile(frames, 0.5);
        Figures.Print(
            isInWindow ? "first_shot_window_frame_ms" : "first_shot_frame_ms",
            Figures.Milliseconds(Longest(frames, firstShot - 1, ShotFrames) - median),
            "ms"
        );
    }

    // The desktop game rehearses behind its splash, which gives the rehearsal seconds before the first level.
    private static Session StartAsTheWindowDoes()
    {
        GameHost.Rehearse(GameHost.Content).Wait();
        return new Session();
    }

    // Every level that arms the player with the sword, by its place in the campaign.
    private static List<int> SwordLevelNumbers(CommonLocationsSettings settings) =>
        [
            .. settings.AllLocations.SelectMany(location =>
                location
                    .LevelInfos.Where(level => level.Type == LevelTypes.Sword)
                    .Select(level => settings.LevelNumber(location, level))
            ),
        ];

    private static double Longest(List<double> frames, int first, int count) =>
        frames.Skip(Math.Max(first, 0)).Take(count).Max();

    private static void Fresh(string part)
    {
        // Started through the shared host, the program is the first argument.
        var program = Environment.ProcessPath!;
        List<string> arguments =
            Path.GetFileNameWithoutExtension(program) == "dotnet" ? [typeof(Cutting).Assembly.Location] : [];
        var start = new ProcessStartInfo(program, [.. arguments, "bench", "--fresh-part", part]);
        using var child = Process.Start(start)!;
        child.WaitForExit();
        if (child.ExitCode != 0)
            throw new StuckException($"The {part} part failed");
    }
}
