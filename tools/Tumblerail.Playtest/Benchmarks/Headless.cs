using System.Diagnostics;
using System.Runtime.CompilerServices;
using Tumblerail.Engine.Physics;
using Tumblerail.Game.Gameplay.Levels;
using Tumblerail.Playtest.Playing;

namespace Tumblerail.Playtest.Benchmarks;

/// <summary>The figures of the game run without a window, each frame timed on the wall clock while the fight lasts.</summary>
internal static class Headless
{
    private const int BrawlEnemies = 20;
    private const int BrickPiles = 30;
    private const double SpinUpSeconds = 0.5;
    private const double BrawlSeconds = 8;
    private const double CrowdSeconds = 3;
    private const int RideWarmUpFrames = 120;
    private const int RideFrames = 600;
    private const int LevelSwitches = 12;
    private const int EarlyLevel = 30;

    /// <summary>Each frame's cost over the whole frame and within the physics library alone.</summary>
    private sealed record Frame(double Cost, double Solving);

    public static void Brawl()
    {
        using var arena = Arena.Brawl(BrawlEnemies, BrickPiles);
        arena.ReachFight();
        var pieces = arena.Shatter();
        arena.Fighter.PlayFor(SpinUpSeconds);
        var frames = Record(arena, BrawlSeconds);
        arena.ThrowIfErrors();

        Figures.Print("brawl_loose_pieces", pieces, "pieces");
        Figures.Print("brawl_frames", frames.Count, "frames");
        Figures.Print("brawl_frame_mean_ms", Figures.Milliseconds(frames.Average(each => each.Cost)), "ms");
        Figures.Print(
            "brawl_vs_bare_physics",
            frames.Sum(each => each.Cost) / frames.Sum(each => each.Solving),
            "ratio"
        );
        Figures.Print(
            "brawl_frame_p99_ms",
            Figures.Milliseconds(Figures.Percentile([.. frames.Select(each => each.Cost)], 0.99)),
            "ms"
        );
    }

    public static void Crowd()
    {
        Figures.Print("crowd_scaling", CrowdFrame(40) / CrowdFrame(10), "ratio");

        static double CrowdFrame(int enemies)
        {
            using var arena = Arena.Brawl(enemies, brickPiles: 0);
            arena.ReachFight();
            arena.Fighter.PlayFor(SpinUpSeconds);
            var mean = Record(arena, CrowdSeconds).Average(each => each.Cost);
            arena.ThrowIfErrors();
            Figures.Print($"crowd_{enemies}_frame_ms", Figures.Milliseconds(mean), "ms");
            return mean;
        }
    }

    public static void Ride()
    {
        using var arena = Arena.Ride(metres: 300);
        for (var i = 0; i < RideWarmUpFrames; i++)
            arena.Session.Step();
        var bytes = 0L;
        for (var i = 0; i < RideFrames; i++)
        {
            arena.Session.Step();
            bytes += arena.Session.LastFrameBytes;
        }
        if (arena.Level.IsOver)
            throw new StuckException("The ride ended before it was measured");
        arena.ThrowIfErrors();
        Figures.Print("ride_bytes_per_frame", (double)bytes / RideFrames, "bytes");
    }

    /// <summary>Creates the campaign's levels one after another, playing a second of each.</summary>
    public static void Levels(int count)
    {
        using var session = new Session();
        var hand = new Hand(session, seed: 1);
        var menus = new Menus(session, hand);
        var longestSwitch = 0.0;
        var earlyHeap = 0L;
        menus.ReachLevel();
        for (var number = 2; number <= count; number++)
        {
            var longest = SwitchTo(session, number);
            if (number <= LevelSwitches)
                longestSwitch = Math.Max(longestSwitch, longest);
            if (number == LevelSwitches)
                Figures.Print("level_switch_ms", Figures.Milliseconds(longestSwitch), "ms");

            PlayASecond(session, hand, menus);
            if (number == EarlyLevel)
                earlyHeap = HeapAfterLevel(session);
        }
        if (count >= EarlyLevel)
            Figures.Print(
                $"memory_growth_{count}_levels",
                (double)HeapAfterLevel(session) / earlyHeap,
                "ratio"
            );
        if (session.Errors > 0)
            throw new StuckException($"{session.Errors} errors were logged");
    }

    /// <summary>
    /// As after a result screen: a press starts loading the next level within a frame, which is counted with it.
    /// Gives the longest frame until the new level is ready.
    /// </summary>
    /// <remarks>
    /// Kept apart, as are <see cref="PlayASecond"/>'s locals, so that nothing of the bench holds a level once the
    /// game has let it go.
    /// </remarks>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static double SwitchTo(Session session, int number)
    {
        var previous = new WeakReference<LevelBase?>(LevelBase.Current);
        var pressed = Stopwatch.GetTimestamp();
        Wardrobe.SkipTo(number, CommonLevelsManager.Instance.CurrentLocationsSettings);
        CommonLevelsManager.Instance.CreateLevelAsync().Forget();
        var created = Stopwatch.GetElapsedTime(pressed).TotalSeconds;
        session.Step();
        var longest = created + session.LastFrameCost;
        session.Until(
            $"level {number}",
            30,
            () =>
                LevelBase.Current is { CurrentState: CommonLevelState.Initialized } level
                && !(previous.TryGetTarget(out var old) && old == level),
            () =>
            {
                session.Step();
                longest = Math.Max(longest, session.LastFrameCost);
            }
        );
        return longest;
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void PlayASecond(Session session, Hand hand, Menus menus)
    {
        var fighter = new Fighter(session, hand, menus.ReachLevel(), isIdle: false);
        fighter.Start();
        fighter.PlayFor(1);
    }

    /// <summary>
    /// Taken once the level in play is gone, so that two points of the campaign compare what stays behind rather
    /// than two different levels' own objects.
    /// </summary>
    private static long HeapAfterLevel(Session session)
    {
        CommonLevelsManager.Instance.DestroyCurrentLevel();
        session.Step();
        return LiveHeap();
    }

    private static long LiveHeap()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    private static List<Frame> Record(Arena arena, double seconds)
    {
        var physics = PhysicsWorld.Current;
        var frames = new List<Frame>();
        var solved = physics.SolvingTime;
        arena.Session.Stepped += Note;
        for (var end = arena.Session.Seconds + seconds; arena.Session.Seconds < end && arena.IsFighting; )
            arena.Fighter.PlayFor(0.1);
        arena.Session.Stepped -= Note;
        if (frames.Count == 0 || arena.Level.KilledEnemiesCount == 0)
            throw new StuckException("The fight was not measured");
        return frames;

        void Note()
        {
            frames.Add(new(arena.Session.LastFrameCost, (physics.SolvingTime - solved).TotalSeconds));
            solved = physics.SolvingTime;
        }
    }
}
