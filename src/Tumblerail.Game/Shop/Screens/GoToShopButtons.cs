namespace Tumblerail.Game.Shop;

/// <summary>Enters the hands shop.</summary>
public sealed class GoToHandsShopButton : ButtonBase
{
    public override void Click() => HandsShopGameStateEntity.Instance.ShowWeaponsShop();
}

/// <summary>Enters the weapons shop at one of its sections.</summary>
public sealed class GoToWeaponsShopButton : ButtonBase
{
    [Authored]
    private int _shopSectionIndex;

    public override void Click() => WeaponShopGameStateEntity.Instance.ShowWeaponsShop(_shopSectionIndex);
}
