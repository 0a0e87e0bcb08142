using System.CommandLine;
using System.Diagnostics;
using Quendral.ResourcesFramework.Demo;
using Tumblerail.Game.Economy.Skins;
using Tumblerail.Game.Framework.Core;
using Tumblerail.Game.Gameplay.Levels;
using Tumblerail.Playtest.Playing;

namespace Tumblerail.Playtest.Verbs;

/// <summary>
/// Plays on one save folder until it is stopped: wins levels and spends the coins in the weapon shop. It prints
/// the progress held in memory at every change and a few times a second, so that whoever kills the process can
/// tell what the disk should still hold.
/// </summary>
internal static class GrindVerb
{
    private const double SecondsBetweenLines = 0.2;

    public static Command Create()
    {
        var saveFolder = new Option<string>("--save-dir") { Required = true };
        var speed = new Option<double>("--speed")
        {
            Description = "Game seconds a second of the wall clock.",
            DefaultValueFactory = _ => 1,
        };
        var seed = new Option<int>("--seed") { DefaultValueFactory = _ => 1 };
        var command = new Command("grind", "Win levels and shop on one save until stopped.")
        {
            saveFolder,
            speed,
            seed,
        };
        command.SetAction(given =>
            Run(given.GetValue(saveFolder)!, given.GetValue(speed), given.GetValue(seed))
        );
        return command;
    }

    private static int Run(string saveFolder, double speed, int seed)
    {
        using var session = new Session(seed, saveFolder: saveFolder);
        var hand = new Hand(session, seed);
        var menus = new Menus(session, hand);
        var (start, printed, last) = (Stopwatch.GetTimestamp(), double.MinValue, "");
        session.Stepped += () =>
        {
            // Keeps to the wall clock, so that a kill lands on a moment of play.
            var ahead = session.Seconds / speed - Stopwatch.GetElapsedTime(start).TotalSeconds;
            if (ahead > 0)
                Thread.Sleep(TimeSpan.FromSeconds(ahead));

            var progress = Progress();
            if (progress != last || session.Seconds - printed >= SecondsBetweenLines)
            {
                JsonLines.Print(new { Seconds = Math.Round(session.Seconds, 3), Progress = progress });
                (printed, last) = (session.Seconds, progress);
            }
        };
        try
        {
            while (session.Errors == 0)
            {
                var level = menus.ReachLevel();
                new Fighter(session, hand, level, isIdle: false).Play();
                menus.ReachLevel();
                Shop(session, hand);
            }
        }
        catch (StuckException stuck)
        {
            JsonLines.Print(new { Error = stuck.Message, Level = LevelBase.Current?.Name });
        }
        return 1;
    }

    /// <summary>Coins, levels won and weapons owned, as the save should hold them.</summary>
    private static string Progress()
    {
        if (!MainMoneyHandler.HasInstance)
            return "";
        var owned = 0;
        foreach (var skin in Wardrobe.Arms)
            owned += skin.CurrentSkinState == SkinState.Locked ? 0 : 1;
        return $"{MainMoneyHandler.Instance.Balance} {StatisticsManager.Instance.CompletedLevelsCount} {owned}";
    }

    private static void Shop(Session session, Hand hand)
    {
        foreach (var name in (string[])["WeaponsShop", "UnlockRandom", "UnlockRandom", "Close"])
        {
            session.Wait(Hand.ReactionSeconds);
            if (Engine.Widgets.WidgetFinder.PointOn(name) is { } point)
                hand.Click(point);
        }
    }
}
