namespace Tumblerail.Game.Gameplay.Screens;

/// <summary>Swaps what a screen shows before the level starts for what it shows in play.</summary>
public sealed class MenuUiComponent : Component, IScreenComponent
{
    /// <summary>On in the menu state.</summary>
    [Authored]
    private SceneObjectsSwitcher _switcher = new();

    // The menu's own parts must be active by the time they are shown.
    public float Order => -1;

    public void Show()
    {
        GameStateManager.Instance.OnGameStateChanged += FollowState;
        _switcher.SwitchActivity(GameStateManager.Instance.GameState == GameState.Menu);
    }

    public void Hide() => GameStateManager.Instance.OnGameStateChanged -= FollowState;

    private void FollowState(GameState state)
    {
        // On the way into a shop the menu stays, and fades with its screen.
        if (state is GameState.Menu or GameState.Game)
            _switcher.SwitchActivity(state == GameState.Menu);
    }
}
