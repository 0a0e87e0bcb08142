/*
 * Declares the bench command's options and the action that runs the chosen measurements one after
 * another in this process. A run takes one of two ways: a fresh part is measured alone and ends
 * the run, or else the parts listed in the only option are gone through in a fixed order. Either
 * way ends in exit code 0, or in 1 once a StuckException has been printed as a JSON line.
 */
using System.CommandLine;
using Tumblerail.Playtest.Benchmarks;
using Tumblerail.Playtest.Playing;

namespace Tumblerail.Playtest.Verbs;

/// <summary>Measures how fast and how lean the game is, and prints a line a figure.</summary>
internal static class BenchVerb
{
    public static Command Create()
    {
        var only = new Option<string>("--only")
        {
            Description =
                "Parts to measure, with commas between: brawl, crowd, ride, levels, cut, window, startup.",
            DefaultValueFactory = _ => "brawl,crowd,ride,levels,cut,window,startup",
        };
        // Read only when the levels part is chosen; the levels played in the window have their own
        // count below.
        var levels = new Option<int>("--levels")
        {
            Description = "Levels to create one after another for the memory figure.",
            DefaultValueFactory = _ => 200,
        };
        var windowLevels = new Option<int>("--window-levels")
        {
            Description = "Levels of the campaign to play in the window.",
            DefaultValueFactory = _ => 3,
        };
        var program = new Option<string>("--program")
        {
            Description = "A published build's program, to time its start.",
            DefaultValueFactory = _ => "artifacts/publish/linux-x64/Tumblerail.Desktop",
        };
        // Has no default, so it is null on an ordinary run, and that null is what lets the action
        // go on to the listed parts.
        var freshPart = new Option<string?>("--fresh-part")
        {
            Description = "One part that another measures in this process, as the first thing it does.",
            Hidden = true,
        };
        var command = new Command("bench", "Measure speed and memory.")
        {
            only,
            levels,
            windowLevels,
            program,
            freshPart,
        };
        // Option values exist only once the command line is parsed, so they are read in here
        // through the captured option objects.
        command.SetAction(given =>
        {
            // Names are matched exactly, spaces and case included. The order typed has no effect,
            // since the checks below run in their own order.
            var parts = given.GetValue(only)!.Split(',');
            try
            {
                // Null matches none of these cases, as the last pattern needs a value, so control
                // then falls out of the switch.
                switch (given.GetValue(freshPart))
                {
                    case Cutting.SwordLevelsPart:
                        Cutting.SwordLevels();
                        return 0;
                    case Cutting.FirstShotPart:
                        Cutting.FirstShot(isInWindow: false);
                        return 0;
                    case Cutting.FirstShotInWindowPart:
                        Cutting.FirstShot(isInWindow: true);
                        return 0;
                    // Thrown inside the try, so a mistyped part is reported like a failed
                    // measurement.
                    case { } unknown:
                        throw new StuckException($"There is no part '{unknown}'");
                }
                // The window goes first, so that the process's peak memory is the window's.
                if (parts.Contains("window"))
                    InWindow.Campaign(given.GetValue(windowLevels));
                if (parts.Contains("startup"))
                    StartUp.Measure(given.GetValue(program)!);
                if (parts.Contains("brawl"))
                    Headless.Brawl();
                if (parts.Contains("crowd"))
                    Headless.Crowd();
                if (parts.Contains("ride"))
                    Headless.Ride();
                if (parts.Contains("levels"))
                    Headless.Levels(given.GetValue(levels));
                if (parts.Contains("cut"))
                    Cutting.Measure();
                return 0;
            }
            catch (StuckException stuck)
            {
                // Parts that finished before the failure have already run; those after it are
                // skipped.
                JsonLines.Print(new { Error = stuck.Message });
                return 1;
            }
        });
        return command;
    }
}
