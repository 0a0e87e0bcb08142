/*
 * Turns the options into one PlayPlan for each weapon, the plans being otherwise alike, and runs a
 * Playthrough for each. Plans that need neither a window nor a save folder run in parallel, the
 * others in turn. The exit code is 0 only if every playthrough reports success.
 */
using System.CommandLine;
using Tumblerail.Desktop.Windowing;
using Tumblerail.Playtest.Playing;

namespace Tumblerail.Playtest.Verbs;

/// <summary>Has the test player play levels, and fails unless it wins them all, or loses them all when idle.</summary>
internal static class PlayVerb
{
    public static Command Create()
    {
        var levels = new Option<string>("--levels")
        {
            Description = "One level's number, or a range such as 1-6.",
        };
        var course = new Option<string>("--course")
        {
            Description = "A level template to play instead, by resource path.",
        };
        var weapon = new Option<string>("--weapon")
        {
            Description = "Weapon skins' file names, with commas between, or 'all'.",
        };
        var seed = new Option<int>("--seed") { DefaultValueFactory = _ => 1 };
        var fps = new Option<double>("--fps") { DefaultValueFactory = _ => 60 };
        var idle = new Option<bool>("--idle") { Description = "Aim at nothing, and expect to lose." };
        var saves = new Option<string>("--save-dir") { Description = "Without it, saves stay in memory." };
        var shots = new Option<string>("--shots")
        {
            Description = "A folder for sheets of pictures of each level.",
        };
        var every = new Option<double>("--every")
        {
            Description = "Seconds between pictures.",
            DefaultValueFactory = _ => 2,
        };
        var sound = new Option<string>("--sound")
        {
            Description = "A folder for a recording of each level's sound, as WAV files.",
        };
        var litter = new Option<bool>("--litter")
        {
            Description =
                "Print, for each fight, how much of the view its bodies and debris take as the ride goes on.",
        };
        // Refuses a bad range while the command line is parsed, which is what lets the action
        // below take the parsed value without a null check.
        levels.Validators.Add(given =>
        {
            if (ParseRange(given.GetValueOrDefault<string>()) is null)
                given.AddError("--levels takes a number from 1 up, or a rising range such as 1-6.");
        });

        var command = new Command("play", "Play levels from start-up through their result screens.")
        {
            levels,
            course,
            weapon,
            seed,
            fps,
            idle,
            saves,
            shots,
            every,
            sound,
            litter,
        };
        command.SetAction(given =>
        {
            // Without --levels the text is "1", which gives first and last level 1.
            var (first, last) = ParseRange(given.GetValue(levels) ?? "1")!.Value;
            var plan = new PlayPlan
            {
                FirstLevel = first,
                LastLevel = last,
                Course = given.GetValue(course),
                Seed = given.GetValue(seed),
                Fps = given.GetValue(fps),
                IsIdle = given.GetValue(idle),
                SaveFolder = given.GetValue(saves),
                ShotsFolder = given.GetValue(shots),
                SecondsBetweenShots = given.GetValue(every),
                SoundFolder = given.GetValue(sound),
                WatchesLitter = given.GetValue(litter),
            };
            // Without --weapon there is still one name, null, and so one plan.
            return Run([.. WeaponsNamed(given.GetValue(weapon)).Select(name => plan with { Weapon = name })])
                ? 0
                : 1;
        });
        return command;
    }

    // One window and one save folder serve one game at a time; without them, games run side by side.
    private static bool Run(List<PlayPlan> plans)
    {
        // Looking at the first plan is enough, because the plans differ only in their weapon.
        // ToList finishes all the games before the results are judged, so one loss does not cut
        // the others short.
        if (plans is [{ ShotsFolder: null, SaveFolder: null }, ..])
            return plans
                .AsParallel()
                .Select(plan => Play(plan, window: null))
                .ToList()
                .TrueForAll(isGood => isGood);

        // A save folder without pictures also comes here: its games still go one by one, but with
        // no window. ConvertAll likewise plays every plan before any result is judged.
        using var window = plans[0].ShotsFolder is null ? null : GameWindow.ForPictures();
        return plans.ConvertAll(plan => Play(plan, window)).TrueForAll(isGood => isGood);
    }

    private static bool Play(PlayPlan plan, GameWindow? window)
    {
        using var playthrough = new Playthrough(plan, window);
        return playthrough.Run();
    }

    private static IEnumerable<string?> WeaponsNamed(string? names)
    {
        // "a,b" gives two names, and no option gives a single null rather than an empty list,
        // which would play nothing.
        if (names != "all")
            return names?.Split(',') ?? new string?[] { null };

        // The weapons are listed from within a session. ConvertAll builds the whole list before
        // the session is disposed on return, so no game starts while this one is open; a lazy
        // query here would read the weapons too late.
        using var session = new Session();
        return Wardrobe.Weapons.ConvertAll(skin => skin.FileName());
    }

    private static (int First, int Last)? ParseRange(string text)
    {
        // "3" splits into one part, which is both first and last, giving (3, 3); "1-6" gives (1,
        // 6). "0" and "6-1" fail the comparisons, and "-3" and "1-2-3" fail to parse, since at
        // most two parts are made; all four give null.
        var ends = text.Split('-', 2);
        return
            int.TryParse(ends[0], out var first)
            && int.TryParse(ends[^1], out var last)
            && 1 <= first
            && first <= last
            ? (first, last)
            : null;
    }
}
