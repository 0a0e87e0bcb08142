/*
 * Tests the screens seen during play: the control hint, the tutorial, the boss fight, the row of
 * location levels and the return from a shop. Each test starts its own small campaign and disposes
 * it at the end, since screens, level and clock are reached through shared static access. A
 * typical test shows a screen or changes the state behind it, lets the game run, and reads texts,
 * images or the widget under a point.
 */
using Tumblerail.Game.Framework.Core;
using Tumblerail.Game.Gameplay.Characters;
using Tumblerail.Game.Gameplay.Levels;
using Tumblerail.Game.Gameplay.Obstacles;
using Tumblerail.Game.Gameplay.Screens;
using Tumblerail.Game.Ui;
using static Tumblerail.Tests.Support.SmallCampaign;

namespace Tumblerail.Tests.Game.Gameplay.Screens;

public sealed class PlayScreenTests
{
    /// <summary>
    /// The hose belongs to the weapons family, so using it changes the hint of the plain level. The
    /// sword level takes its hint from another family and must keep it.
    /// </summary>
    [Theory]
    [InlineData("Plain", "TAP TO SHOOT", "HOLD TO FIRE")]
    [InlineData("Sword", "SWIPE TO SLICE", "SWIPE TO SLICE")]
    public void The_hint_follows_the_skin_of_the_levels_family_until_play_starts(
        string level,
        string atFirst,
        string withHose
    )
    {
        using var game = new SmallCampaign(level);
        Assert.True(Says<GameScreen>(atFirst));

        Skin("Hose").Collect();
        Skin("Hose").Use();
        game.Step();
        Assert.True(Says<GameScreen>(withHose));

        game.Begin();
        Assert.False(Says<GameScreen>(withHose));
    }

    [Fact]
    public void A_tutorial_stops_time_and_lets_presses_through_unless_it_is_closed_at_once()
    {
        using var game = new SmallCampaign();
        var hint = new TutorialShowInfo { Type = TutorialType.Chest };
        game.Begin();

        ScreensManager.Instance.ShowScreen<TutorialScreenBase>(hint);
        game.WaitFor<TutorialScreenBase>();
        // Replaces the tutorial as soon as it is up. Half a second later time must run at full
        // speed, so a slowdown that was about to start may not outlive the screen.
        ScreensManager.Instance.ShowScreen<GameScreen>();
        game.Run(0.5);
        Assert.Equal(1, Clock.Current.TimeScale);

        ScreensManager.Instance.ShowScreen<TutorialScreenBase>(hint);
        game.Run(0.5);
        // Time is slowed to a thousandth rather than set to zero.
        Assert.Equal(0.001f, Clock.Current.TimeScale);
        Assert.True(Says<TutorialScreenBase>("SHOOT THE BARREL"));
        Assert.True(LetsEveryPressThrough());
    }

    [Fact]
    public void The_barrel_hints_finger_stays_where_the_screen_puts_it()
    {
        using var game = new SmallCampaign();
        game.Begin();
        var barrel = game.Load<ExplodeObject>("Props/Barrel").Instantiate(Level.Transform);
        barrel.Transform.Position = new(-2, 0, 9);
        game.Step();

        var screen = ScreensManager.Instance.ShowScreen<TutorialScreenBase>(
            new TutorialShowInfo { Type = TutorialType.Chest }
        )!;
        game.Run(0.2);
        var finger = screen.Transform.Find("Barrel/Gesture")!;
        var shown = finger.Position;
        // The barrel moves after the finger was placed. A finger that kept following its target
        // would move along with it and fail the comparison below.
        barrel.Transform.Position = new(2, 0, 12);
        game.Run(0.2);

        Assert.Equal(shown, finger.Position);
    }

    [Fact]
    public void The_boss_screen_follows_health_and_shield_and_forgets_a_past_fight()
    {
        using var game = new SmallCampaign();
        // This boss is built by hand and borrows the health of an ordinary enemy, so the test
        // needs no boss level.
        var boss = new Boss().With(
            "healthComponent",
            Level.Characters.OfType<Enemy>().First().HealthComponent
        );
        game.Begin();
        var screen = ScreensManager.Instance.ShowScreen<BossFightScreen>(
            new BossFightInfo { Boss = boss, Player = Level.Player }
        )!;
        game.Run(1);
        var images = screen.GetComponentsInChildren<Image>();
        var (bar, damage) = (
            images.Single(image => image.Name == "Fill"),
            images.Single(image => image.Name == "Damage")
        );
        Assert.Equal((1f, 0f), (bar.FillAmount, damage.Color.A));
        Assert.True(LetsEveryPressThrough());

        boss.HealthComponent.TryDamage(boss.HealthComponent.CurrentHealth / 4);
        Level.Player.HealthComponent.TryDamage(Level.Player.HealthComponent.CurrentHealth / 2);
        // No frame runs between the damage and this check, so the screen has to react to the
        // health change itself. Losing a quarter leaves the bar at 0.75, and the player's lost
        // half becomes the opacity of the damage image.
        Assert.Equal((0.75f, 0.5f), (bar.FillAmount, damage.Color.A));
        boss.IsBlocked = true;
        Assert.True(bar.Color.B > bar.Color.R);

        // Shown again with neither boss nor player. If the screen still listened to the last
        // fight, the next point of damage would tint the image, and the shield colour would stay
        // on the bar.
        ScreensManager.Instance.ShowScreen<BossFightScreen>(new BossFightInfo());
        game.Run(1);
        Level.Player.HealthComponent.TryDamage(1);
        Assert.Equal(0, damage.Color.A);
        Assert.True(bar.Color.R > bar.Color.B);
    }

    [Fact]
    public void The_location_row_marks_the_level_reached_and_shrinks_when_it_is_long()
    {
        using var game = new SmallCampaign();
        var row = ScreenOf<GameScreen>()!.GetComponentInChildren<CommonLocationProgressUiController>()!;
        var levels = CommonLevelsManager.Instance.CurrentLocationsSettings.CurrentLocation.LevelInfos;
        var track = row.GetComponentsInChildren<Widget>().Single(widget => widget.Name == "Track");
        game.Step(2);
        var shortTrack = track.Rect.Size.X;
        levels.AddRange(Enumerable.Repeat(levels[0], 7));
        // The index counts from zero, so the third of the eight marks is the one whose animator
        // runs.
        Statistics.CurrentLocationLevelIndex = 2;

        row.Show();
        game.Step(2);
        var marks = row.GetComponentsInChildren<CommonLocationProgressUiElement>();
        Assert.Equal(
            "--X-----",
            string.Concat(marks.Select(mark => mark.GetComponentInChildren<Animator>()!.Enabled ? 'X' : '-'))
        );
        Assert.All(marks, mark => Assert.Equal(0.92f, mark.Transform.LocalScale.X, 0.001f));
        // The track has to grow by at least 500 for the longer row and still fit on the screen,
        // which is why the marks are scaled to 0.92.
        Assert.InRange(track.Rect.Size.X, shortTrack + 500, Screen.Width);

        levels.RemoveRange(3, 5);
        row.Show();
        // Five levels fewer leave three marks. They must be the same objects as before, so the row
        // reuses its marks instead of building new ones.
        Assert.Equal(marks[..3], row.GetComponentsInChildren<CommonLocationProgressUiElement>());
    }

    [Fact]
    public void Leaving_a_shop_brings_the_game_screen_back()
    {
        using var game = new SmallCampaign();
        GameStateManager.Instance.GameState = GameState.Guns;
        // The screen is hidden while the state is still the shop. The change to the menu state
        // alone has to bring the game screen up.
        ScreensManager.Instance.HideCurrentScreen();
        game.Run(0.5);

        GameStateManager.Instance.GameState = GameState.Menu;
        game.Run(0.5);

        Assert.True(Says<GameScreen>("TAP TO SHOOT"));
    }

    /// <summary>
    /// Samples the middle of the screen every 50 units from y = 150 to y = 1900. A press counts as
    /// let through when the topmost graphic there is the drag area of the game; no graphic at all
    /// counts as a failure.
    /// </summary>
    private static bool LetsEveryPressThrough() =>
        Enumerable
            .Range(3, 36)
            .All(row =>
                WidgetSystem.Current.GraphicAt(new(Screen.Width / 2f, row * 50))?.Name == "GameDragArea"
            );
}
