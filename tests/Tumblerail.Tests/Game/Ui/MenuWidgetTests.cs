/*
 * Exercises the menu's small widgets: the settings panel, conditional and delayed elements, the
 * moving marker, the name field and the tabs. Tests that need levels and screens start a whole
 * TestGame, while the others spawn a single piece of content in TestContent and call its Create,
 * Show and Hide themselves. Results are read from scales, alphas and active flags after a measured
 * stretch of time, so many of the Run lengths are tied to animation timings.
 */
using Tumblerail.Game.Framework.Core;
using Tumblerail.Game.Framework.Services;
using Tumblerail.Game.Framework.Utils;
using Tumblerail.Game.Gameplay.Levels;
using Tumblerail.Game.Gameplay.Screens;
using Tumblerail.Game.Monetization;
using Tumblerail.Game.Ui;

namespace Tumblerail.Tests.Game.Ui;

public sealed class MenuWidgetTests
{
    /// <summary>
    /// Sound, music and vibration in this order. Reading them together shows that one switch leaves
    /// the other two alone.
    /// </summary>
    private static (bool, bool, bool) Settings =>
        (
            SfxAudioSystem.Instance.IsAudioEnabled,
            MusicAudioSystem.Instance.IsAudioEnabled,
            HapticManager.Instance.IsHapticEnabled
        );

    [Fact]
    public void The_settings_panel_switches_each_setting_and_closes_without_starting_the_level()
    {
        using var game = TestGame.Started();
        // Open, close, open: an odd number of quick clicks must leave the panel open.
        game.Click("Gear");
        game.Click("Gear");
        game.Click("Gear");
        game.Run(1);

        game.Click("Sound");
        Assert.Equal((false, true, true), Settings);
        game.Click("Music");
        Assert.Equal((false, false, true), Settings);
        game.Click("Vibration");
        Assert.Equal((false, false, false), Settings);

        var restores = 0;
        InAppManager.Instance.OnPurchacesRestored += () => restores++;
        game.Click("Restore");
        game.Step(2);
        Assert.Equal(1, restores);

        // This tap lies over the level, so the test also checks that it closed the panel without
        // starting the level.
        game.Click("Outside");
        game.Run(1);
        Assert.Null(WidgetFinder.PointOn("Outside"));
        Assert.Equal(CommonLevelState.Initialized, LevelBase.Current!.CurrentState);
    }

    [Fact]
    public void The_settings_panel_rolls_up_as_it_shows_unrolls_row_after_row_rolls_up_at_once_and_a_quick_reopen_keeps_it_up()
    {
        using var game = new TestContent();
        var panel = game.Spawn<AnimatedSettingsComponent>("Ui/Menu/Settings");
        var sheet = panel.Transform.FindDeepChild("Sheet")!.SceneObject;
        var rows = new[] { "Sound", "Music", "Vibration", "Restore" }
            .Select(row => panel.Transform.FindDeepChild(row)!)
            .ToArray();
        // Reads the scales anew at each call, in the order of the rows.
        float[] Scales() => [.. rows.Select(row => row.LocalScale.X)];
        panel.Create();
        panel.Show();
        Assert.True(sheet.IsActive);
        game.Run(0.3);
        Assert.False(sheet.IsActive);

        panel.SwitchSettingsAvailability();
        // Early enough that the first row is growing while the last has not begun, which shows
        // that the rows open one after another.
        game.Run(0.06);
        Assert.True(Scales()[0] > 0);
        Assert.Equal(0, Scales()[^1]);
        game.Run(0.5);
        Assert.Equal([1, 1, 1, 1], Scales());

        panel.SwitchSettingsAvailability();
        // Caught in the middle of closing: the rows share one scale between 0 and 1, so they
        // shrink together.
        game.Run(0.09);
        Assert.All(Scales(), scale => Assert.Equal(Scales()[0], scale));
        Assert.InRange(Scales()[0], 0.01f, 0.99f);
        // Reopens before the roll-up has ended. Half a second later the sheet must still be
        // active, so the interrupted closing may not switch it off.
        panel.SwitchSettingsAvailability();
        game.Run(0.5);
        Assert.True(sheet.IsActive);
        Assert.Equal([1, 1, 1, 1], Scales());

        panel.SwitchSettingsAvailability();
        game.Run(0.3);
        Assert.False(sheet.IsActive);
    }

    [Fact]
    public void The_first_tap_on_the_next_level_starts_it_while_the_closed_settings_roll_up_and_leaves_them_closed()
    {
        using var game = TestGame.Started();
        var panel = SceneDirector.Current.FindAll<AnimatedSettingsComponent>()[0];
        var sheet = panel.Transform.FindDeepChild("Sheet")!.SceneObject;
        game.Click("GameDragArea");
        LevelBase.Current!.FinishLevel(isWin: true);
        game.Click("Next");
        // The tap has to wait for the second level, an active game screen and no active blocker.
        // The last pattern also accepts a blocker that does not exist.
        game.RunUntil(() =>
            LevelBase.Current is { LevelIndex: 1 }
            && ScreensManager.Instance.GetCurrentScreen<GameScreen>() is { IsActive: true }
            && ScreensManager.Instance.GetScreen<UiBlocker>() is not { IsActive: true }
        );

        // The screen's show rolls the closed panel up once more, so its sheet is still out.
        Assert.True(sheet.IsActive);
        // Comes while the sheet is still out, so it proves that a panel rolling up does not take
        // the tap meant for the level.
        game.Drag(new Vector2(560, 1000));

        Assert.Equal(CommonLevelState.Started, LevelBase.Current!.CurrentState);
        Assert.False(panel.IsOpen);
        game.Run(0.3);
        Assert.False(sheet.IsActive);
    }

    [Theory]
    [InlineData("hide")]
    [InlineData("close")]
    public void A_closed_settings_panel_rolls_up_once_more_when_hidden_or_closed_again(string how)
    {
        using var game = new TestContent();
        var panel = game.Spawn<AnimatedSettingsComponent>("Ui/Menu/Settings");
        var (sheet, row) = (
            panel.Transform.FindDeepChild("Sheet")!.SceneObject,
            panel.Transform.FindDeepChild("Sound")!
        );
        panel.Create();
        game.Step();
        Assert.False(sheet.IsActive);

        // Both ways act on a panel that is already closed; even setting IsOpen to the value it has
        // rolls the sheet up again.
        if (how == "hide")
            panel.Hide();
        else
            panel.IsOpen = false;
        // Stops partway through the roll-up, where the sheet is out and the row is between its end
        // scales. The 0.2 s below complete it.
        game.Run(0.09);

        Assert.True(sheet.IsActive);
        Assert.InRange(row.LocalScale.X, 0.01f, 0.99f);
        game.Run(0.2);
        Assert.False(sheet.IsActive);
    }

    /// <summary>
    /// Both counters stand at 4, so a threshold of 3 or 4 is met and 5 is not. The first pair
    /// therefore fails when all must hold and passes with useOr. None is ignored next to other
    /// conditions but shows nothing when alone, and Other is not met even at 0.
    /// </summary>
    [Theory]
    [InlineData("[WinsCount, 3], [BattlesCount, 5]", false, false)]
    [InlineData("[WinsCount, 3], [BattlesCount, 5]", true, true)]
    [InlineData("[WinsCount, 4], [BattlesCount, 4], [None, 9]", false, true)]
    [InlineData("[None, 0]", true, false)]
    [InlineData("[Other, 0]", false, false)]
    public void A_conditional_element_asks_the_counters(string conditions, bool useOr, bool isShown)
    {
        using var game = new TestContent(
            ("Thing", $"ConditionUiElement: {{ currentConditions: [{conditions}], useOr: {useOr} }}")
        );
        StatisticsManager.Instance.CompletedLevelsCount = StatisticsManager.Instance.BattlesCount = 4;
        var element = game.Spawn<ConditionUiElement>("Thing");

        element.Show();

        Assert.Equal(isShown, element.SceneObject.IsActive);
    }

    [Fact]
    public void A_delayed_element_shows_in_real_time_and_a_hide_cancels_a_pending_show()
    {
        using var game = new TestContent(
            (
                "Thing",
                "CanvasGroup:\nDelayedShowUiElement: { delayToShowButton: 0.5, durationToShowButton: 0.3 }"
            )
        );
        var element = game.Spawn<DelayedShowUiElement>("Thing");
        var group = element.GetComponent<CanvasGroup>()!;
        // Game time stands still, so the element can appear in real time or not at all.
        Clock.Current.TimeScale = 0;

        element.Show();
        // 0.4 s is still within the delay of 0.5. The next check comes at 0.9 s, past the 0.5 +
        // 0.3 that the show needs.
        game.Run(0.4);
        Assert.Equal((0, false), (group.Alpha, group.Interactable));
        game.Run(0.5);
        Assert.Equal((1, true), (group.Alpha, group.Interactable));

        element.ShowElement();
        // Hides at once while the show is still waiting. A full second then passes, longer than
        // the show would take, to prove that it was cancelled.
        element.HideElement(0, 0);
        game.Run(1);
        Assert.Equal((0, false), (group.Alpha, group.Interactable));
    }

    [Fact]
    public void A_marker_runs_again_and_again_and_stops_on_both_axes()
    {
        using var game = new TestContent(
            (
                "Thing",
                """
                Widget: { size: 120 }
                PingPongUiElement: { target: Marker, rootRect: ., sizeOffset: 20, axis: [X, Y] }
                /Marker: { Widget: BottomLeft }
                """
            )
        );
        var marker = game.Spawn<PingPongUiElement>("Thing");

        marker.StartMoving();
        game.Run(1.5);
        marker.StopMoving();
        // Time goes on after the stop to show that the marker stands still. The root is square, so
        // equal X and Y mean that both axes stopped at the same progress.
        game.Run(0.8);

        var position = marker.Transform.Find("Marker")!.GetComponent<Widget>()!.AnchoredPosition;
        Assert.Equal(0.5f, marker.Progress, 0.04f);
        Assert.Equal(position.X, position.Y);
    }

    [Fact]
    public void An_emptied_name_field_stands_for_the_default_name()
    {
        using var game = new TestContent(("Thing", "use: Ui/Kit/InputField\nPlayerNameSaver:"));
        var saver = game.Spawn<PlayerNameSaver>("Thing");
        var field = saver.GetComponent<InputField>()!;
        saver.Show();

        field.Value = "Kim";
        Assert.Equal("Kim", StatisticsManager.Instance.PlayerName);
        // Hiding and showing again makes the saver fill the field anew: it must stay empty, while
        // the statistics give the default name.
        field.Value = "";
        saver.Hide();
        saver.Show();
        Assert.Equal(("Player", ""), (StatisticsManager.Instance.PlayerName, field.Value));
    }

    [Fact]
    public void Tabs_and_state_bound_elements_follow_the_game_state()
    {
        // Tab is a template that both entries of Tabs build on. Each entry adds the state it
        // switches to, and Bound is active in Finish alone.
        using var game = new TestContent(
            (
                "Tab",
                """
                use: Ui/Kit/SettingSwitch
                SfxSoundButton: remove
                SwitchableUiImage: { switchableUiElement: . }
                CanvasGroup:
                SwitchableUiCanvasGroupElement: { disabledAlpha: 0 }
                MenuPanelButton: { selectSwitchableUiImage: ., changeGameStateButton: . }
                """
            ),
            (
                "Tabs",
                """
                Canvas:
                MenuPanelPopupBase: { menuPanelButtons: [Map, End] }
                GameStateSwitchableController:
                /Map: { use: Tab, Widget: { at: [-200, 0] }, ChangeGameStateButton: { switchState: LevelsScreen } }
                /End: { use: Tab, ChangeGameStateButton: { switchState: Finish } }
                /Bound: { position: [5, 0, 0], GameStateSwitchableUiElement: { activeStates: Finish } }
                """
            )
        );
        // Set before the tabs are spawned, so that Map is the selected tab from the start.
        GameStateManager.Instance.GameState = GameState.LevelsScreen;
        var tabs = game.Spawn<MenuPanelPopupBase>("Tabs");
        var bound = tabs.Transform.Find("Bound")!;
        tabs.Create();
        tabs.Initialize(null);
        tabs.Show();
        // Until its state has been evaluated, the bound element is active but parked far off
        // screen. Two frames later it is inactive and back at its own position, 5.
        Assert.True(bound is { SceneObject.IsActive: true, Position.X: > 10_000 });

        game.Step(2);
        Assert.Equal(("10", false, 5), State());
        game.Click("End");
        Assert.Equal(("01", true, 5), State());
        // Neither tab belongs to Menu, so both fade to 0 and the bound element goes inactive.
        GameStateManager.Instance.GameState = GameState.Menu;
        Assert.Equal(("00", false, 5), State());

        (string, bool, float) State() =>
            (
                string.Concat(tabs.GetComponentsInChildren<CanvasGroup>().Select(group => group.Alpha)),
                bound.SceneObject.IsActive,
                bound.LocalPosition.X
            );
    }
}
