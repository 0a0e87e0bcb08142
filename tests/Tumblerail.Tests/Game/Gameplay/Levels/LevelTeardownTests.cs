using System.Runtime.CompilerServices;
using Tumblerail.Game.Gameplay.Levels;
using Tumblerail.Game.Gameplay.Screens;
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
        game.Step(2);
        GC.Collect();
        GC.WaitForPendingFinalizers();

        Assert.NotNull(ScreenOf<GameScreen>());
        Assert.False(level.IsAlive);
        Assert.Null(CommonLevelsManager.Instance.LoadLevelTask);
        Assert.False(template.IsAlive);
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
