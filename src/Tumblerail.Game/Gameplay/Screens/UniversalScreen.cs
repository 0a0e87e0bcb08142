using Quendral.ResourcesFramework;

namespace Tumblerail.Game.Gameplay.Screens;

/// <summary>The game's top bar, whose coins are out of the way during play.</summary>
public sealed class UniversalScreen : CommonUniversalScreen
{
    protected override void GameStateChanged(GameState newState)
    {
        base.GameStateChanged(newState);
        if (newState is GameState.Menu or GameState.Game)
            SwitchPanelActivity(RewardTypes.CurrencyMain, newState == GameState.Menu);
    }
}
