namespace Tumblerail.Game.Shop;

/// <summary>Switches on the decorations of a card that belong to its skin's state.</summary>
public sealed class ShopButtonStateSwitcher : Component
{
    [Authored]
    private List<StateInfo> _stateInfos = [];

    public void SetState(SkinState state)
    {
        foreach (var info in _stateInfos)
            info.Switcher.SwitchActivity(info.State == state);
    }

    [Authored]
    public record struct StateInfo(SkinState State, SwitchableUiElementBase Switcher);
}
