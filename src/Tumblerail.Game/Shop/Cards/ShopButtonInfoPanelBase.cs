namespace Tumblerail.Game.Shop;

public enum TextPanelTypes
{
    Info,
    Action,
    PriceMainCurrency,
    PricePremiumCurrency,
    PriceAds,
    InApp,
}

/// <summary>The part of a card that shows a name, a price or an action.</summary>
public abstract class ShopButtonInfoPanelBase : Component
{
    [Authored]
    private Widget? _rectTransform;

    public Widget RectTransform => _rectTransform ?? Widget.Of(this);

    public virtual void Initialize() { }

    public virtual void SetTextPanel(TextPanelTypes type, string text) { }
}
