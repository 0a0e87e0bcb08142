namespace Tumblerail.Game.Gameplay.Levels;

/// <summary>Brings the game screen back when a shop is left.</summary>
public sealed class LocalGameStateManager : GameStateManager
{
    public override void Initialize()
    {
        base.Initialize();
        RegisterState(
            GameState.Menu,
            [GameState.Guns, GameState.Shop],
            () => ScreensManager.Instance.ShowScreen<GameScreen>()
        );
    }
}
