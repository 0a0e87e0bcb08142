/*
 * Fills one button with a plain text or with a price and its icon. SetTextPanel works out every
 * switch from the type it is given, so calls may come in any order.
 */
using Quendral.ResourcesFramework.Demo;

namespace Tumblerail.Game.Shop;

/// <summary>An info panel of one button, which shows either a plain text or a price with its icon.</summary>
public sealed class ShopButtonInfoPanelLegacy : ShopButtonInfoPanelBase
{
    [Authored]
    private TextUniversal _textInfo = null!;

    [Authored]
    private TextUniversal _textPrice = null!;

    [Authored]
    private Image _imagePrice = null!;

    [Authored]
    private Button _button = null!;

    [Authored]
    private Image _buttonImage = null!;

    [Authored]
    private Sprite? _adsSprite;

    [Authored]
    private SwitchableUiElementBase? _adSwitcher;

    public override void SetTextPanel(TextPanelTypes type, string text)
    {
        _adSwitcher?.SwitchActivity(type == TextPanelTypes.PriceAds);
        // An Info text cannot be tapped and loses the button's image; all other types keep both.
        _button.Enabled = _buttonImage.Enabled = type != TextPanelTypes.Info;

        // InApp is not among these: a store price goes to the plain text element and gets no icon.
        var isPrice =
            type
            is TextPanelTypes.PriceMainCurrency
                or TextPanelTypes.PricePremiumCurrency
                or TextPanelTypes.PriceAds;
        _textInfo.SceneObject.SetActive(!isPrice);
        _textPrice.SceneObject.SetActive(isPrice);
        _imagePrice.SceneObject.SetActive(isPrice);
        if (isPrice)
            _imagePrice.Sprite = IconOf(type);
        (isPrice ? _textPrice : _textInfo).Text = text;
    }

    /// <summary>
    /// Called only for the three price types, so the default arm stands for PriceAds.
    /// </summary>
    private Sprite? IconOf(TextPanelTypes price) =>
        price switch
        {
            TextPanelTypes.PriceMainCurrency => MainMoneyHandler.Instance.CurrencyData?.Sprite,
            TextPanelTypes.PricePremiumCurrency => PremiumMoneyHandler.Instance.CurrencyData?.Sprite,
            _ => _adsSprite,
        };
}
