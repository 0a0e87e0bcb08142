using Tumblerail.Game.Meta;

namespace Monetization.Example;

/// <summary>Runs the example scene, in which the features that the game itself leaves out can be tried.</summary>
public sealed class MonetizationController : SingletonSceneObject<MonetizationController>
{
    public override void Initialize()
    {
        base.Initialize();
        DailyMissionManager.Instance.DummyCall();
        IdleController.Instance.DummyCall();
        ScreensManager.Instance.ShowScreen<MonetizationUiScreen>();
    }

    public void ShowIdleScreen() => ScreensManager.Instance.ShowScreen<IdleMainExampleUi>();

    public void ShowChestRoom() => ScreensManager.Instance.ShowPopup<ExampleChestRoomScreen>();

    public void ShowProgressSkin() => ScreensManager.Instance.ShowScreen<ExampleProgressScreen>();
}
