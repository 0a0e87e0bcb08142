namespace Tumblerail.Game.Meta;

/// <summary>The menu's way into the chest room, there while the player has the keys.</summary>
public sealed class ChestRoomButton : Component
{
    [Authored]
    private SceneObject _button = null!;

    private static bool CanEnter =>
        GameStateManager.Instance.GameState == GameState.Menu && ChestRoomManager.Instance.CanShowScreen;

    public void OpenRoom()
    {
        if (CanEnter)
            ScreensManager.Instance.ShowPopup<ExampleChestRoomScreen>();
    }

    protected override void Update() => _button.SetActive(CanEnter);
}
