using System.Runtime.CompilerServices;
using Tumblerail.Game.Gameplay.Characters;
using Tumblerail.Game.Gameplay.Levels;
using Tumblerail.Game.Gameplay.Screens;
using Tumblerail.Game.Ui;
using static Tumblerail.Tests.Support.SmallCampaign;

namespace Tumblerail.Tests.Game.Gameplay.Levels;

public sealed class LevelTeardownTests
{
    /// <summary>
    /// The game screen stays up while the level under it is taken down, as when a level is restarted; a mystery
    /// level has also been handed the weapon chosen for it.
    /// </summary>
    [Theory]
    [InlineData("Plain")]
    [InlineData("Mystery")]
    public void A_level_taken_down_in_play_leaves_nothing_of_itself_behind(string first)
    {
        using var game = new SmallCampaign(first);
        if (first == "Mystery")
        {
            game.WaitFor<WeaponChooseScreen>();
            game.Click("Take");
        }
        game.WaitFor<GameScreen>();
        game.Begin();
        game.Run(1);
        var level = Weakly();
        var template = WeaklyTemplate();

        CommonLevelsManager.Instance.DestroyCurrentLevel();
        // Long enough for the returns of the last shots' effects to have come due.
        game.Run(5.5);
        // The weapon offer holds on to its answer, and so to the level it armed, until the next offer.
        if (first == "Mystery")
            WeaponsManager.Instance.ShowStartWeaponsPopup(_ => { });
        Collect();

        Assert.NotNull(ScreenOf<GameScreen>());
        Assert.False(level.IsAlive);
        // The last background loading still answers, with the template, until another level is loaded.
        Assert.True(template.IsAlive);
        (Statistics.CurrentLocationIndex, Statistics.CurrentLocationLevelIndex) = (1, 1);
        CommonLevelsManager.Instance.CreateLevelAsync().Forget();
        game.Run(1);
        Collect();
        Assert.Equal(LevelTypes.Bonus, Level.LevelType);
        Assert.False(template.IsAlive);
    }

    private static void Collect()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
    }

    [Fact]
    public void The_boss_screen_keeps_its_fighters_while_hidden_and_lets_them_go_at_the_next_fight()
    {
        using var game = new SmallCampaign();
        game.Begin();
        FightHideAndShowAgain(game);
        var level = Weakly();

        CommonLevelsManager.Instance.DestroyCurrentLevel();
        game.Step(2);
        Collect();
        Assert.True(level.IsAlive);
        ScreensManager.Instance.ShowScreen<BossFightScreen>(new BossFightInfo());
        game.Run(1);
        Collect();

        Assert.False(level.IsAlive);
    }

    /// <summary>Shown again without a fight of its own, the screen goes on following the last one.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void FightHideAndShowAgain(SmallCampaign game)
    {
        var health = Level.Characters.OfType<Enemy>().First().HealthComponent;
        var boss = new Boss().With("healthComponent", health);
        var screens = ScreensManager.Instance;
        var screen = screens.ShowScreen<BossFightScreen>(
            new BossFightInfo { Boss = boss, Player = Level.Player }
        )!;
        game.Run(1);
        screens.HideScreen<BossFightScreen>();
        game.Run(1);
        health.TryDamage(health.CurrentHealth / 2);

        screens.ShowScreen<BossFightScreen>(new ScreenBaseShowInfo());
        game.Run(1);
        var bar = screen.GetComponentsInChildren<Image>().Single(image => image.Name == "Fill");
        Assert.Equal(0.5f, bar.FillAmount, 3);
        health.TryDamage(health.CurrentHealth / 2);
        Assert.Equal(0.25f, bar.FillAmount, 3);
        screens.HideScreen<BossFightScreen>();
        game.Run(1);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference Weakly() => new(Level);

    /// <summary>What the level was made from, as the background loading answered it.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference WeaklyTemplate() =>
        new(
            CommonLevelsManager.Instance.LoadLevelTask!.Result
                ?? throw new InvalidOperationException("no template")
        );
}
