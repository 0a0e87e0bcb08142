using Quendral.ResourcesFramework.Demo;
using Tumblerail.Engine.Device;
using Tumblerail.Game.Monetization;
using Tumblerail.Game.Ui;

namespace GameLoading;

/// <summary>
/// Sets the pace and the input, and brings up the core managers. It looks up configurations,
/// so it belongs to the main scene.
/// </summary>
public sealed class CommonStartGameInitializeEntity : GameInitializeEntityBase
{
    private const int FrameRate = 60;

    protected override async Task Load()
    {
        Pointers.Current.IsMultiTouchEnabled = false;
        HostDevice.Current.TargetFrameRate = FrameRate;
        HostDevice.Current.VSyncCount = 0;

        // In this order, so that each finds those before it ready.
        CommonLevelsManager.Instance.DummyCall();
        NetworkManager.Instance.DummyCall();
        SessionManager.Instance.DummyCall();
        GameStateManager.Instance.DummyCall();
        GameContainer.Instance.DummyCall();
        MainMoneyHandler.Instance.DummyCall();
        ToastManager.Instance.DummyCall();
        ScreensManager.Instance.DummyCall();
        RateManager.Instance.DummyCall();
        await base.Load();
    }
}
