namespace Tumblerail.Game.Ui;

/// <summary>Switches several elements as one. Each still applies its own inversion.</summary>
public sealed class SwitchableUiGroupElement : SwitchableUiElementBase
{
    [Authored]
    private List<SwitchableUiElementBase> _switchableUiElements = [];

    public override void SetActivity(bool isActive)
    {
        foreach (var element in _switchableUiElements)
            element.SwitchActivity(isActive);
    }
}
