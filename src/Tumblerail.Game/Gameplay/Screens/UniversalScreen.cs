using Quendral.ResourcesFramework;

namespace Tumblerail.Game.Gameplay.Screens;

/// <summary>The game's top bar, whose coins are out of the way during play.</summary>
public sealed class UniversalScreen : CommonUniversalScreen
{
    public override void Show()
    {
        base.Show();
        // The framework's example scenes show the top bar without a level.
        if (CommonLevelsManager.HasInstance && CommonLevelsManager.Instance.CurrentLevel is { } level)
            level.OnLevelFinished += CurrentLevelOnLevelFinished;
    }

    protected override void GameStateChanged(GameState newState)
    {
        base.GameStateChanged(newState);
        if (newState is GameState.Menu or GameState.Game)
            SwitchPanelActivity(RewardTypes.CurrencyMain, newState == GameState.Menu);
    }

    private void CurrentLevelOnLevelFinished(CommonLevelFinishInfo info)
    {
        if (info.IsWin)
            SwitchPanelActivity(RewardTypes.CurrencyMain, true);
    }
}
