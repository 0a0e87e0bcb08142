/*
 * Drives the debug menu through pointer input and reads its rows as the UiElementBase objects of
 * the current scene. Most tests begin with Opened, which launches a game with the menu flag set
 * and opens the rows. A test then finds a row by its label, sets a value on it where one is
 * needed, and uses Press to work the row's button. Results are read from the game's managers or
 * from logged errors, because the menu itself reports nothing back.
 */
using Marketing;
using Quendral.ResourcesFramework.Demo;
using Tumblerail.Game.Economy.Skins;
using Tumblerail.Game.Gameplay.Levels;

namespace Tumblerail.Tests.Game.Monetization;

public sealed class DebugMenuTests
{
    [Fact]
    public void Only_a_run_that_asks_has_the_menu_and_its_button_can_be_moved()
    {
        // This game is disposed before the second one starts, so the check sees a run that never
        // asked for the menu.
        using (TestGame.Started())
            Assert.False(MarketingManager.HasInstance);
        using var game = new TestGame().Launch(new(DebugMenu: true));
        game.Step(3);

        // A drag must move the button without counting as a click, so no rows may appear, and the
        // button must end within one unit of the release point.
        game.Drag(WidgetFinder.PointOn("DebugMenu")!.Value, new(300, 900), new(500, 700));
        Assert.Empty(Rows());
        Assert.InRange(Vector2.Distance(new(500, 700), WidgetFinder.PointOn("DebugMenu")!.Value), 0, 1);
        // A mouse held down goes on reporting past the window's edge.
        game.Drag(new(500, 700), new(-400, 2400));
        // A point can still be found after a release far outside the window, so the button stayed
        // within reach; the click that follows depends on it.
        Assert.NotNull(WidgetFinder.PointOn("DebugMenu"));
        game.Click("DebugMenu");

        Assert.Equal(
            [
                "Menu button visibility",
                "Ui visibility",
                "Add money",
                "Max fps",
                "FPS counter",
                "Ads disabling (FALSE = ENABLED)",
                "Unlock all Hands",
                "Unlock all Swords",
                "Unlock all Weapons",
                "Choose level",
            ],
            Rows().Select(LabelOf)
        );
        game.Click("CloseDebug");
        Assert.Empty(Rows());
    }

    [Fact]
    public void Money_is_added_only_for_a_finite_number()
    {
        using var game = Opened();

        foreach (var text in new[] { "25", "lots", "NaN", "Infinity", "1e99", "-5" })
        {
            Row("Add money").Value = text;
            Press(game, "Add money", "Apply");
        }

        // Four of the six texts are refused: lots, NaN, Infinity and 1e99. The others are added as
        // they stand, 25 and then -5, so a negative amount lowers the balance and it ends at 20.
        Assert.Equal(4, game.ExpectError("Can't parse value"));
        Assert.Equal(20, MainMoneyHandler.Instance.Balance);
    }

    [Fact]
    public void Switches_and_buttons_act_on_the_game()
    {
        using var game = Opened();

        Press(game, "Ui visibility", "Switch");
        Press(game, "FPS counter", "Switch");
        Press(game, "Unlock all Swords", "Apply");

        Assert.False(Tumblerail.Game.Ui.ScreensManager.Instance.IsUiActive);
        // The unlock must stay within its own kind: no sword is left to collect, while at least
        // one hands skin still is.
        Assert.DoesNotContain(
            SwordSkinResourceHandler.Instance.Config.AvailableSkins,
            skin => skin.CanCollect
        );
        Assert.Contains(HandsSkinResourceHandler.Instance.Config.AvailableSkins, skin => skin.CanCollect);
    }

    [Fact]
    public void A_chosen_regular_level_is_created_and_a_tutorial_name_brings_the_level_of_the_saved_progress()
    {
        // Tutorial names come before regular ones in the drop-down, so option 0 is First, 1 is
        // Lesson and 2 is Regular.
        const string locations = """
            type: CommonLocationsSettings
            tutorialLocationInfos:
              - levelInfos: [{ name: First, levelTemplateAsset: Trial/First }, { name: Lesson, levelTemplateAsset: Trial/Lesson }]
            locationInfos:
              - levelInfos: [{ name: Regular, levelTemplateAsset: Trial/Regular }]
            """;
        const string levels = "{ use: Levels/Harbour1, library: { First: {}, Lesson: {}, Regular: {} } }";
        using var game = Opened(("Configs/Locations", locations), ("Trial", levels));

        // A tutorial level's name is listed but not looked for, and nothing is completed yet.
        foreach (var (option, name) in new[] { (2, "regular"), (1, "first") })
        {
            Row("Choose level").GetComponentInChildren<DropDown>()!.Value = option;
            Press(game, "Choose level", "Apply");
            game.Run(1);
            // Option 2 gives the level it names. Option 1 names Lesson, yet with no progress saved
            // it brings First. Level names are reported in lower case.
            Assert.Equal(name, CommonLevelsManager.Instance.CurrentLevelAnalytics.LevelName);
        }
    }

    [Fact]
    public void A_chosen_level_that_cannot_be_read_is_passed_over_and_the_level_in_play_goes_on()
    {
        const string locations = """
            type: CommonLocationsSettings
            locationInfos:
              - levelInfos: [{ name: Good, levelTemplateAsset: Trial/Good }, { name: Bad, levelTemplateAsset: Trial/Bad }]
            """;
        using var game = Opened(
            ("Configs/Locations", locations),
            ("Trial/Good", "use: Levels/Harbour1"),
            ("Trial/Bad", "use: Levels/_Course\ncourse:\n  - ride: [8\n  - finish")
        );
        var level = CommonLevelsManager.Instance.CurrentLevel;

        // There are no tutorial levels here, so option 0 is Good, which is already in play, and
        // option 1 is Bad.
        Row("Choose level").GetComponentInChildren<DropDown>()!.Value = 1;
        Press(game, "Choose level", "Apply");
        game.Run(1);

        game.ExpectError("Trial/Bad.yaml:3: ");
        game.ExpectError(
            "The level 'Bad' is passed over, since it cannot be read; the level in play goes on"
        );
        // It must be the same instance and still alive, and the clicks below show that it can
        // still be started once the menu is closed.
        Assert.Same(level, CommonLevelsManager.Instance.CurrentLevel);
        Assert.True(level.Exists());
        game.Click("CloseDebug");
        game.Click("GameDragArea");
        Assert.Equal(CommonLevelState.Started, level!.CurrentState);
    }

    [Fact]
    public void Entries_without_a_row_template_are_left_out()
    {
        using var game = Opened(("Ui/Debug/Rows", "type: UiElementsContainer"));

        // One error is logged for each of the ten entries listed in the first test, and the menu
        // still opens far enough to be closed.
        Assert.Equal(10, game.ExpectError("The debug menu has no"));
        game.Click("CloseDebug");
    }

    /// <summary>
    /// Files replace or add content by path before the launch. The caller owns the returned game
    /// and must dispose it.
    /// </summary>
    private static TestGame Opened(params (string, string)[] files)
    {
        var game = new TestGame(files: files).Launch(new(DebugMenu: true));
        game.Step(3);
        game.Click("DebugMenu");
        return game;
    }

    private static List<UiElementBase> Rows() => SceneDirector.Current.FindAll<UiElementBase>();

    private static string LabelOf(UiElementBase row) => row.GetComponentInChildren<Text>()!.Value;

    /// <summary>
    /// Throws when no row or more than one has the label, so labels must be unique among the open
    /// rows.
    /// </summary>
    private static UiElementBase Row(string label) => Rows().Single(row => LabelOf(row) == label);

    /// <summary>
    /// Looks for the control by name under the row and presses at its place on screen. It throws if
    /// the control is missing or has no point to press.
    /// </summary>
    private static void Press(TestGame game, string label, string control) =>
        game.Drag(WidgetFinder.PointOn(Widget.Of(Row(label).Transform.Find(control)!))!.Value);
}
