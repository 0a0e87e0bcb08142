/*
 * Collects the state-bound elements in Create and, between Show and Hide, passes them each
 * reported game state. The first state applied also has the elements it leaves inactive set
 * themselves up through CreateInitialize.
 */
namespace Tumblerail.Game.Ui;

/// <summary>Tells the state-bound elements below it which state the game is in.</summary>
public sealed class GameStateSwitchableController : Component, IScreenComponent
{
    private List<GameStateSwitchableUiElement> _switchableUiElements = [];
    private bool _isStatesInitialized;

    public void Create() => _switchableUiElements = GetComponentsInChildren<GameStateSwitchableUiElement>();

    public void Show()
    {
        GameStateManager.Instance.OnGameStateChanged += ApplyState;
        // Applies the state already in force, which was set before the subscription.
        ApplyState(GameStateManager.Instance.GameState);
    }

    public void Hide() => GameStateManager.Instance.OnGameStateChanged -= ApplyState;

    public void ApplyState(GameState state)
    {
        _switchableUiElements.ForEach(element => element.ApplyNewState(state));
        if (_isStatesInitialized)
            return;

        _isStatesInitialized = true;
        // IsActive is meaningful only once the loop above has applied a state.
        foreach (var element in _switchableUiElements.Where(element => !element.IsActive))
            element.CreateInitialize();
    }
}
