namespace Tumblerail.Game.Ui;

/// <summary>A screen of haptic buttons that runs without the screens manager.</summary>
public sealed class DemoHapticScreen : ScreenBase
{
    protected override void OnCreated()
    {
        Create();
        Hide(null);
        Initialize(null);
        Show();
    }

    protected override void OnDestroyed() => Hide(null);
}
