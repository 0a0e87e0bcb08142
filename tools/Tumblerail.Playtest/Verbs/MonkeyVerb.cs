/*
 * Runs one sitting after another, each a new session on the same temporary save folder, until the
 * game minutes are used up or an error is met. Each sitting reaches a level through the menus, may
 * jump to another level and weapon, then hands over to the monkey for a random time. Being stuck
 * counts as an error, and the exit code is 0 only without errors.
 */
using System.CommandLine;
using Tumblerail.Game.Gameplay.Levels;
using Tumblerail.Playtest.Playing;

namespace Tumblerail.Playtest.Verbs;

/// <summary>Plays at random over several sittings on one save, and fails when the game can no longer be played on.</summary>
internal static class MonkeyVerb
{
    private const float ShortestSitting = 20;
    private const float LongestSitting = 240;

    public static Command Create()
    {
        var minutes = new Option<double>("--minutes")
        {
            Description = "Game minutes to play.",
            DefaultValueFactory = _ => 5,
        };
        var seed = new Option<int>("--seed") { DefaultValueFactory = _ => 1 };
        var command = new Command("monkey", "Press, drag, pause and restart at random.") { minutes, seed };
        command.SetAction(given => Run(given.GetValue(minutes), given.GetValue(seed)));
        return command;
    }

    private static int Run(double minutes, int seed)
    {
        // One Chance serves the whole run, so its draws carry on from sitting to sitting instead
        // of repeating.
        var (chance, saves) = (new Chance(seed), Directory.CreateTempSubdirectory("tumblerail-monkey-"));
        var (seconds, sittings, errors) = (0.0, 0, 0);
        try
        {
            // Time is checked only between sittings, so the last one may run past the limit: at 5
            // minutes, a total of 299 seconds still starts another. Halving the count in whole
            // numbers puts sittings 0 and 1 on day 0, and 2 and 3 on day 1.
            for (; seconds < minutes * 60 && errors == 0; sittings++)
            {
                // Later sittings are on later days, which brings the daily offers back.
                using var session = new Session(
                    seed + sittings,
                    saveFolder: saves.FullName,
                    day: sittings / 2
                );
                // Sit has to run before session.Errors is read. The extra 1 makes a stuck sitting
                // fail even if the session logged nothing.
                errors += Sit(session, chance) ? session.Errors : session.Errors + 1;
                seconds += session.Seconds;
            }
        }
        finally
        {
            // Each session is disposed at the end of its turn of the loop, so none is open when
            // the folder goes.
            saves.Delete(recursive: true);
        }

        JsonLines.Print(
            new
            {
                seed,
                Minutes = Math.Round(seconds / 60, 1),
                sittings,
                errors,
            }
        );
        return errors == 0 ? 0 : 1;
    }

    private static bool Sit(Session session, Chance chance)
    {
        try
        {
            new Menus(session, new Hand(session, seed: 0)).ReachLevel();
            if (chance.Value() < 0.7f)
                StartElsewhere(chance);
            new Monkey(session, chance).Play(chance.Range(ShortestSitting, LongestSitting));
            return true;
        }
        catch (StuckException stuck)
        {
            JsonLines.Print(
                new
                {
                    Error = stuck.Message,
                    Level = LevelBase.Current?.Name,
                    session.Seconds,
                }
            );
            return false;
        }
    }

    // Left to itself, the monkey would hardly get past the first levels and the first weapon.
    private static void StartElsewhere(Chance chance)
    {
        var (levels, weapons) = (CommonLevelsManager.Instance, Wardrobe.Weapons);
        Wardrobe.Equip(weapons[chance.Range(0, weapons.Count)].FileName());
        Wardrobe.SkipTo(
            chance.Range(1, levels.CurrentLocationsSettings.LevelsCount + 1),
            levels.CurrentLocationsSettings
        );
        // Comes after the weapon and level are set, so that the level is made from them. The task
        // is not awaited.
        levels.CreateLevel().Forget();
    }
}
