using System.CommandLine;
using System.Diagnostics;
using Quendral.ResourcesFramework.Demo;
using Tumblerail.Game.Economy.Skins;
using Tumblerail.Game.Framework.Core;
using Tumblerail.Game.Gameplay.Levels;
using Tumblerail.Game.Meta;
using Tumblerail.Playtest.Playing;

namespace Tumblerail.Playtest.Verbs;

/// <summary>
/// Plays on one save folder until it is stopped: wins levels, spends the coins in the weapon shop and takes the
/// calendar's reward, a day passing after each level. It prints the progress held in memory at every change and
/// a few times a second, so that whoever kills the process can tell what the disk should still hold, and what it
/// is about to do before each claim and purchase, so that a kill can be aimed at it.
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
        var day = new Option<int>("--day")
        {
            Description =
                "Days after the first that the game's clock starts on; one more passes after each level.",
        };
        var command = new Command(
            "grind",
            "Win levels, shop and take daily rewards on one save until stopped."
        )
        {
            saveFolder,
            speed,
            seed,
            day,
        };
        command.SetAction(given =>
            Run(given.GetValue(saveFolder)!, given.GetValue(speed), given.GetValue(seed), given.GetValue(day))
        );
        return command;
    }

    private static int Run(string saveFolder, double speed, int seed, int day)
    {
        using var session = new Session(seed, saveFolder: saveFolder, day: day);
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
                session.SkipAhead(TimeSpan.FromDays(1));
                TakeDailyReward(session, hand);
            }
        }
        catch (StuckException stuck)
        {
            JsonLines.Print(new { Error = stuck.Message, Level = LevelBase.Current?.Name });
        }
        return 1;
    }

    /// <summary>Coins, levels won, weapons owned and the calendar's next day, as the save should hold them.</summary>
    private static string Progress()
    {
        if (!MainMoneyHandler.HasInstance)
            return "";
        var owned = 0;
        foreach (var skin in Wardrobe.Arms)
            owned += skin.CurrentSkinState == SkinState.Locked ? 0 : 1;
        // The calendar is otherwise only read when the player opens it.
        var day = DailyRewardManager.Instance.NextToReceiveIndex;
        return $"{MainMoneyHandler.Instance.Balance} {StatisticsManager.Instance.CompletedLevelsCount} {owned} {day}";
    }

    private static void Shop(Session session, Hand hand) =>
        Press(session, hand, "WeaponsShop", "UnlockRandom", "UnlockRandom", "Close");

    private static void TakeDailyReward(Session session, Hand hand) =>
        Press(session, hand, "DailyReward", "Claim");

    /// <summary>Each button that is there, in turn; it announces claims and purchases before it presses them.</summary>
    private static void Press(Session session, Hand hand, params string[] names)
    {
        foreach (var name in names)
        {
            session.Wait(Hand.ReactionSeconds);
            if (Engine.Widgets.WidgetFinder.PointOn(name) is not { } point)
                continue;
            if (name is "UnlockRandom" or "Claim")
                JsonLines.Print(
                    new
                    {
                        Seconds = Math.Round(session.Seconds, 3),
                        About = name == "Claim" ? "claim" : "purchase",
                    }
                );
            hand.Click(point);
        }
    }
}
