namespace Tumblerail.Game.Ui;

/// <summary>Shows one list of objects while on and another while off.</summary>
public sealed class SwitchableUiGoElement : SwitchableUiElementBase
{
    [Authored]
    private SceneObjectsSwitcher _sceneObjectsSwitcher = new();

    public override void SetActivity(bool isActive) => _sceneObjectsSwitcher.SwitchActivity(isActive);
}
