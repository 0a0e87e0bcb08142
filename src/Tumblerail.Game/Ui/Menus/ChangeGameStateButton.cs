namespace Tumblerail.Game.Ui;

/// <summary>Puts the game in a state when its button is clicked.</summary>
public sealed class ChangeGameStateButton : ButtonBase
{
    [Authored]
    public GameState SwitchState { get; private set; }

    public override void Click() => GameStateManager.Instance.GameState = SwitchState;
}
