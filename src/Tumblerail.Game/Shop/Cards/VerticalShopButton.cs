/*
 * Shows the action button on the selected card only and words the panel to match. An unlocked skin
 * offers Use when selected and reads Unlocked otherwise; a used one switches between Play and
 * Used. Offer relies on the base setting IsActive before it redraws.
 */
namespace Tumblerail.Game.Shop;

/// <summary>A card that offers its action only while it is selected.</summary>
public abstract class VerticalShopButton<THandler, TInfo> : ShopButtonBase<THandler, TInfo>
    where THandler : SkinsResourcesHandler<THandler>, new()
    where TInfo : SkinInfo
{
    public override void SwitchSelectionState(bool isSelected)
    {
        base.SwitchSelectionState(isSelected);
        _actionButton.SceneObject.SetActive(isSelected);
    }

    protected override void UpdateButtonUnlocked() => Offer(Texts.Use, Texts.Unlocked);

    protected override void UpdateButtonUsed() => Offer(Texts.Play, Texts.Used);

    private void Offer(string action, string state) =>
        _infoPanel.SetTextPanel(
            IsActive ? TextPanelTypes.Action : TextPanelTypes.Info,
            IsActive ? action : state
        );
}
