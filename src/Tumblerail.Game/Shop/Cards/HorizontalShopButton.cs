namespace Tumblerail.Game.Shop;

/// <summary>A card that puts its skin on as soon as it is selected, which a locked one cannot be.</summary>
public abstract class HorizontalShopButton<THandler, TInfo> : ShopButtonBase<THandler, TInfo>
    where THandler : SkinsResourcesHandler<THandler>, new()
    where TInfo : SkinInfo
{
    public override bool CanSelect => Skin.CurrentSkinState != SkinState.Locked;

    public override void SelectButton(bool isManualSelect)
    {
        if (CanSelect)
            Skin.Use();
        base.SelectButton(isManualSelect);
    }
}
