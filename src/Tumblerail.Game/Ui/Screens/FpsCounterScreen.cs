namespace Tumblerail.Game.Ui;

/// <summary>The overlay that holds the frame counter.</summary>
public sealed class FpsCounterScreen : ScreenBase
{
    [Authored]
    private SwitchableUiElementBase _switchableUiElement = null!;

    public void SwitchActivity(bool isActive) => _switchableUiElement.SwitchActivity(isActive);
}
