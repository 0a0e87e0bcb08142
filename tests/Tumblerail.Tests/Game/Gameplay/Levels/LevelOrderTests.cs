/*
 * Plays short campaigns through the level manager and checks which level comes next, how it is
 * numbered and what is counted, saved and reported. Except for the pure numbering test, each test
 * builds its own SmallCampaign, and the manager, the statistics and the screens are then reached
 * through static members. That game must therefore exist before they are touched, and it is
 * disposed at the end of the test. Time passes only when a test asks for it, so after a call that
 * works over several frames a test waits or runs the game before it looks at the outcome.
 */
using Tumblerail.Game.Framework.Core;
using Tumblerail.Game.Gameplay.Levels;
using Tumblerail.Game.Gameplay.Screens;
using Tumblerail.Game.Ui;
using static Tumblerail.Tests.Support.SmallCampaign;

namespace Tumblerail.Tests.Game.Gameplay.Levels;

public sealed class LevelOrderTests
{
    private static CommonLevelsManager Levels => CommonLevelsManager.Instance;

    [Fact]
    public void Wins_lead_through_the_tutorial_once_and_round_the_regular_locations()
    {
        using var game = new SmallCampaign();

        // Five wins are one more than the campaign has different levels here: one tutorial level
        // and three regular ones. The fifth round must therefore come back to the plain regular
        // level with loop 2, and not to the tutorial.
        for (var i = 0; i < 5; i++)
        {
            game.Begin();
            Level.FinishLevel(isWin: true);
            game.WaitFor<WinScreen>();
            Levels.CreateLevel().Forget();
            game.Run(0.5);
        }

        // Distinct folds repeated reports of one start, so this checks the order and content of
        // the starts but not how often each was sent.
        Assert.Equal(
            ["1 plain loop 1", "2 plain loop 1", "3 bonus loop 1", "4 boss loop 1", "5 plain loop 2"],
            game.Reported("level_start")
                .Select(start => $"{start["level_number"]} {start["level_name"]} loop {start["level_loop"]}")
                .Distinct()
        );
        // The five wins are split between the two counters: the bonus level goes into its own and
        // the other four into the general one.
        Assert.Equal((4, 1), (Statistics.CompletedLevelsCount, Statistics.CompletedBonusLevelsCount));
    }

    [Fact]
    public void A_replay_has_its_own_number_and_moves_no_counter()
    {
        using var game = new SmallCampaign();
        // The lookup by name answers null for "Lesson", while "Throne" comes back together with
        // the location that holds it. A replay request needs both.
        Assert.Null(Levels.CurrentLocationsSettings.LevelInfoByName("Lesson", out _));
        var throne = Levels.CurrentLocationsSettings.LevelInfoByName("Throne", out var keep);

        Levels
            .CreateLevel(
                new()
                {
                    LevelInfo = throne,
                    LocationInfo = keep,
                    IsLevelReplay = true,
                }
            )
            .Forget();
        // Nothing has been won yet, so the 4 can only come from the level's place in the campaign.
        // It is the number the boss level has when the levels are played in order.
        Assert.True(Says<GameScreen>("Level 4"));
        game.Win();

        // The win is remembered under the level's name, yet both counters stay at zero, so a
        // replay cannot push the player on to another level.
        Assert.Equal((0, 0), (Statistics.FullCompletedLevelsCount, Statistics.CurrentLocationLevelIndex));
        Assert.True(Statistics.IsLevelComplete("Throne"));
    }

    /// <summary>Tutorial locations of 3 and 2 levels, regular ones of 4 and 1; -1 is a level its location lacks.</summary>
    [Theory]
    [InlineData(true, 0, 0, 1)]
    [InlineData(true, 1, 1, 5)]
    [InlineData(false, 0, 1, 7)]
    [InlineData(false, 1, 0, 10)]
    [InlineData(true, 1, -1, 9)]
    [InlineData(false, 0, -1, 6)]
    public void A_level_is_numbered_after_all_tutorial_levels_and_the_regular_ones_before_it(
        bool isTutorial,
        int location,
        int level,
        int number
    )
    {
        // Makes one location for each count, filled with that many blank levels. Only the
        // positions matter to the numbering.
        static List<CommonLocationInfo> Locations(params int[] counts) =>
            [
                .. counts.Select(count => new CommonLocationInfo
                {
                    LevelInfos = [.. Enumerable.Range(0, count).Select(_ => new CommonLevelInfo())],
                }),
            ];
        var (tutorials, regulars) = (Locations(3, 2), Locations(4, 1));
        // The lists go in under their member names, so renaming those members in the settings
        // breaks this test.
        var settings = new CommonLocationsSettings()
            .With("tutorialLocationInfos", tutorials)
            .With("locationInfos", regulars);
        var where = (isTutorial ? tutorials : regulars)[location];

        // A fresh level info belongs to neither list, which makes the -1 cases. For the others the
        // sum can be followed by hand: the second level of the first regular location is 5
        // tutorial levels + 1 before it + 1 = 7, and the only level of the second one is 5 + 4 + 1
        // = 10.
        var levelInfo = level < 0 ? new CommonLevelInfo() : where.LevelInfos[level];

        Assert.Equal(number, settings.LevelNumber(where, levelInfo));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_level_that_was_quit_in_play_is_reported_as_left_at_the_next_start(bool wasStarted)
    {
        // Declared outside both games, so the folder outlives the first one and the second starts
        // from what that one saved.
        using var folder = new TempFolder();
        using (var game = new SmallCampaign(saveFolder: folder.Path))
        {
            if (wasStarted)
                game.Begin();
            game.Run(2.5);
            // The first game ends here without finishing its level, so a "leave" report has to
            // come from the second game's start.
            game.Runtime.SetPaused(true);
        }

        using var again = new SmallCampaign(saveFolder: folder.Path);

        // The 2.5 seconds of play are reported as 2. A level that was shown but not begun has no
        // start to account for, hence the empty list.
        Assert.Equal(
            wasStarted ? ["leave after 2 s, start 1"] : [],
            again
                .Reported("level_finish")
                .Select(end => $"{end["result"]} after {end["time"]} s, start {end["level_count"]}")
                .Distinct()
        );
        // The saved record is empty again after the report, so a further start would find nothing
        // to report a second time.
        Assert.Equal(LastCommonLevelSavedProgressInfo.Empty, Statistics.LastStartedLevelInfo);
    }

    [Fact]
    public void A_level_started_by_a_call_still_waits_for_its_first_press()
    {
        using var game = new SmallCampaign();
        // This call counts as one start and the first press after it as another. The second press
        // adds nothing, which makes 2.
        Levels.StartLevel();
        game.Begin();
        game.Begin();

        Assert.Equal(2, Statistics.StartedLevelsCount);
    }

    [Theory]
    [InlineData(true, "win 100")]
    [InlineData(false, "lose 0")]
    public void Only_the_first_press_starts_a_level_and_only_the_first_finish_counts(
        bool isWin,
        string reported
    )
    {
        using var game = new SmallCampaign();
        game.Begin();
        game.Begin();
        // The handler calls back into FinishLevel while the first finish is still being announced,
        // so the guard has to be set before the event is raised.
        Level.OnLevelFinished += _ => Level.FinishLevel(isWin: true);

        Level.FinishLevel(isWin);
        Level.FinishLevel(!isWin);
        game.Run(2);

        // In the losing case both later calls ask for a win or its opposite, and still no
        // completed level may be counted.
        Assert.Equal((1, isWin ? 1 : 0), (Statistics.StartedLevelsCount, Statistics.CompletedLevelsCount));
        Assert.Equal(
            [reported],
            game.Reported("level_finish").Select(end => $"{end["result"]} {end["progress"]}").Distinct()
        );
        // The later calls, a win among them, stop the player again and set its progress.
        Assert.Equal(1, Level.Player.CurrentProgress, 0.05f);
        Assert.Equal(GameState.Finish, GameStateManager.Instance.GameState);
        Assert.True(isWin ? ScreenOf<WinScreen>() is not null : ScreenOf<LoseScreen>() is not null);
    }

    /// <summary>Under slow motion the loss waits out its second of game time; a tutorial hint does not hold it.</summary>
    [Theory]
    [InlineData(false, 19, 2)]
    [InlineData(true, 0, 1.5)]
    public void The_lose_screen_comes_a_second_of_game_time_after_the_death(
        bool isHinting,
        double realSecondsWithout,
        double realSecondsMore
    )
    {
        // In slow motion, 19 real seconds at a scale of 0.05 are 0.95 seconds of game time, just
        // short of the delay. Two more make 1.05, and the screen must be there.
        using var game = new SmallCampaign();
        game.Begin();
        game.Run(0.5);
        if (isHinting)
            ScreensManager.Instance.ShowScreen<TutorialScreenBase>(
                new TutorialShowInfo { Type = TutorialType.BulletWeapon }
            );
        else
            TimeManager.Instance.SetTimeScale(0.05f);
        game.Run(0.2);

        // The kill must leave the time scale alone, or the sums behind the waiting times would no
        // longer hold.
        Level.Player.HealthComponent.Kill(useTimeScaleOnKill: false);
        game.Run(realSecondsWithout);
        Assert.Null(ScreenOf<LoseScreen>());
        game.Run(realSecondsMore);

        Assert.NotNull(ScreenOf<LoseScreen>());
        Assert.Equal(isHinting ? 1 : 0.05f, Clock.Current.TimeScale);
    }

    [Fact]
    public void A_restart_drops_what_the_old_level_had_pending()
    {
        using var game = new SmallCampaign();
        game.Begin();
        // The death leaves a lose screen due in a second. The restart comes before that, and the
        // three seconds run afterwards are long enough for it to show up if it were still pending.
        Level.Player.HealthComponent.Kill();
        Clock.Current.TimeScale = 0.5f;

        Levels.RestartLevel();
        game.Run(3);

        Assert.Equal("restart", game.Reported("level_finish")[^1]["result"]);
        Assert.NotNull(ScreenOf<GameScreen>());
        Assert.Equal(1, Clock.Current.TimeScale);
        // The old level's world is taken down, so that a window frees what it uploaded for it.
        Assert.Equal(1, Stage.Current.Teardowns);
    }

    [Fact]
    public void A_level_that_was_let_go_finishes_nothing()
    {
        using var game = new SmallCampaign();
        game.Begin();
        // Level answers with the current level, so the old one has to be kept before the restart
        // replaces it.
        var old = Level;
        Levels.RestartLevel();
        game.Run(3);
        // Counted after the restart, because the restart itself reports a finish for the level it
        // drops.
        var (finishes, heard) = (game.Reported("level_finish").Count, 0);
        old.OnLevelFinished += _ => heard++;

        old.FinishLevel(isWin: true);
        game.Run(1);

        Assert.Equal(
            (finishes, 0, 0),
            (game.Reported("level_finish").Count, heard, Statistics.CompletedLevelsCount)
        );
    }

    [Fact]
    public void Overlapping_requests_make_one_level()
    {
        using var game = new SmallCampaign();

        // Both requests are made before a frame has run, so the second arrives while the first is
        // still under way.
        Levels.CreateLevelAsync().Forget();
        Levels.CreateLevelAsync().Forget();
        game.Run(1);

        Assert.Single(SceneDirector.Current.FindAll<LevelBase>());
    }

    [Fact]
    public void Damaged_counters_fall_back_and_settings_without_a_regular_level_save_nothing()
    {
        using var game = new SmallCampaign();
        Statistics.CurrentLocationIndex = -7;
        Assert.Equal("School", Levels.CurrentLocationsSettings.CurrentLocation.LocationName);

        Statistics.CurrentLocationLevelIndex = 5;
        // Settings without locations have no level to fall back on. The lookup throws, and the 5
        // set above must survive it, so nothing may be written before the throw.
        Assert.Throws<InvalidOperationException>(() => new CommonLocationsSettings().CurrentLocation);
        Assert.Equal(5, Statistics.CurrentLocationLevelIndex);
    }

    [Fact]
    public void A_next_level_that_cannot_be_made_is_logged_and_passed_over()
    {
        using var game = new SmallCampaign();
        game.Win();
        // Swapped after the win but before going on, so that the broken level is the very next one
        // to be made.
        Levels.CurrentLocationsSettings.LocationInfos[0].LevelInfos[0].LevelTemplateAsset = new();

        game.GoOn();

        game.ExpectError(
            "The next level is passed over, since it could not be created: .yaml:1: The level 'Lawn'"
        );
        // The failure is told as a plain message; an entry carrying an exception would mean that
        // it had escaped its handling.
        Assert.All(game.Logged, entry => Assert.Null(entry.Exception));
        Assert.Equal(LevelTypes.Bonus, Level.LevelType);
        Assert.NotNull(ScreenOf<GameScreen>());
        Assert.False(IsUiBlocked);
        Assert.Null(game.Runtime.Failure);
    }

    [Fact]
    public void When_no_next_level_can_be_made_the_game_gives_up()
    {
        using var game = new SmallCampaign();
        game.Win();
        foreach (
            var level in Levels.CurrentLocationsSettings.LocationInfos.SelectMany(each => each.LevelInfos)
        )
            level.LevelTemplateAsset = new();

        game.Click("Next");
        game.Run(3);

        // The search ends after four passes instead of going round for good, and the last reason
        // reaches both the log and the runtime's failure text.
        Assert.Equal(4, game.ExpectError("The next level is passed over"));
        game.ExpectError("No level can be played: .yaml:1: The level 'Pond' cannot be read");
        Assert.StartsWith("no level can be played (.yaml:1: The level 'Pond'", game.Runtime.Failure);
        Assert.False(IsUiBlocked);
    }

    [Fact]
    public void Enemies_count_as_seen_until_a_wall_hides_them()
    {
        using var game = new SmallCampaign(
            files: (
                "Small/Wall",
                "{ layer: Ground, position: [0, 2, 20], BoxCollider: { size: [20, 9, 1] } }"
            )
        );
        // The order of this list matters: the wall at z = 20 must leave the first enemy in view
        // and hide the second.
        var enemies = Level.Characters.Where(character => character != Level.Player).ToList();
        game.Step(3);
        Assert.Equal([true, true], enemies.Select(enemy => enemy.IsCharacterVisibleByCamera));

        game.Spawn<SceneObject>("Small/Wall");
        game.Step(3);

        Assert.Equal([true, false], enemies.Select(enemy => enemy.IsCharacterVisibleByCamera));
    }
}
