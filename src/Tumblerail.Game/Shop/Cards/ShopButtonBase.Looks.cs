/*
 * Draws the card from its skin's state and from whether it is selected. SwitchSelectionState
 * redraws through UpdateButton and then moves and highlights the card; UpdateButton sets the
 * images and picks one of three methods, by state, to fill the info panel. A locked skin shows its
 * price or condition, which comes from InAppManager for store products and from Describe
 * otherwise. Subclasses change the wording by overriding those methods.
 */
namespace Tumblerail.Game.Shop;

public abstract partial class ShopButtonBase<THandler, TInfo>
{
    [Authored]
    protected ShopButtonInfoPanelBase _infoPanel = null!;

    [Authored]
    private Transform _rootTransform = null!;

    [Authored]
    private Image _skinImage = null!;

    [Authored]
    private SwitchableUiElementBase _switchableUiBackground = null!;

    [Authored]
    private ShopButtonStateSwitcher? _stateSwitcher;

    /// <summary>The flash of the random search passing over the card.</summary>
    [Authored]
    private TweenInfo _findAnimationInfo;

    [Authored]
    private CanvasGroup _findCanvasGroup = null!;

    [Authored]
    private SwitchableUiImageElement _skinImageActivitySwitcher = null!;

    [Authored]
    private Vector3 _selectionOffset;

    [Authored]
    private SceneObjectsSwitcher _selectionSwither = new();

    [Authored]
    private SceneObjectsSwitcher _unlockedSwitcher = new();

    private Tween? _findTweener;

    protected static TextsSettings Texts => GameContainer.Instance.TextsSettings;

    public virtual void SwitchSelectionState(bool isSelected)
    {
        // Set before the redraw, because VerticalShopButton chooses its text by IsActive.
        IsActive = isSelected;
        UpdateButton();
        _selectionSwither.SwitchActivity(isSelected);
        // The offset replaces the position and is not added to it, so selecting twice does not
        // move the card further.
        _rootTransform.LocalPosition = isSelected ? _selectionOffset : Vector3.Zero;
        _switchableUiBackground.SwitchActivity(isSelected);
    }

    public void PlayFindAnimation()
    {
        // Stops a flash still running, so that two tweens do not drive the same alpha, and starts
        // over from 0.
        _findTweener?.Kill();
        _findCanvasGroup.Alpha = 0;
        _findTweener = _findCanvasGroup
            .TweenAlpha(_findAnimationInfo.Value, _findAnimationInfo.Duration)
            .Eased(_findAnimationInfo.Curve)
            .InRealTime();
    }

    protected virtual void UpdateButton()
    {
        // Reads the skin itself and not CurrentState, which is only renewed by RefreshButton and
        // may lag behind a payment.
        var state = Skin.CurrentSkinState;
        _skinImage.Sprite = Skin.Sprite;
        _skinImageActivitySwitcher.SwitchActivity(state != SkinState.Locked);
        _unlockedSwitcher.SwitchActivity(state != SkinState.Locked);
        if (state == SkinState.Locked)
            UpdateButtonLocked();
        else if (state == SkinState.Unlocked)
            UpdateButtonUnlocked();
        else
            UpdateButtonUsed();
        _stateSwitcher?.SetState(state);
    }

    protected virtual void UpdateButtonLocked()
    {
        // The store price arrives through a callback, and an entry missing from AvailableProducts
        // leaves the panel as it is. So does an InApp skin without a product, since Describe
        // returns null for that type and the pattern does not match null.
        if (Skin.GetInfo.Type == SkinGetType.InApp && Product is { } product)
            InAppManager
                .Instance.AvailableProducts.GetValueOrDefault(product)
                ?.GetPrice(price => _infoPanel.SetTextPanel(TextPanelTypes.InApp, price));
        else if (Describe(Skin.GetInfo) is var (panel, text))
            _infoPanel.SetTextPanel(panel, text);
    }

    protected virtual void UpdateButtonUnlocked() => _infoPanel.SetTextPanel(TextPanelTypes.Info, Skin.Text);

    protected virtual void UpdateButtonUsed() => _infoPanel.SetTextPanel(TextPanelTypes.Info, Skin.Text);

    /// <summary>
    /// For ads the text is progress against price: 2 videos counted out of 5 reads 2/5. Currencies
    /// show the bare number, because the panel type tells which currency it is.
    /// </summary>
    private (TextPanelTypes Panel, string Text)? Describe(SkinProgressInfo price) =>
        price.Type switch
        {
            SkinGetType.MainCurrency => (TextPanelTypes.PriceMainCurrency, $"{price.Value}"),
            SkinGetType.PremiumCurrency => (TextPanelTypes.PricePremiumCurrency, $"{price.Value}"),
            SkinGetType.Ads => (
                TextPanelTypes.PriceAds,
                $"{Skin.GetSkinProgressInfo(SkinGetType.Ads).Value}/{price.Value}"
            ),
            SkinGetType.ChestRoom => (TextPanelTypes.Info, Texts.ChestRoomInfo),
            SkinGetType.Days => (TextPanelTypes.Info, string.Format(Texts.DayFormat, price.Value)),
            SkinGetType.Level => (TextPanelTypes.Info, string.Format(Texts.LevelFormat, price.Value)),
            SkinGetType.PercentProgress or SkinGetType.None => (TextPanelTypes.Info, Skin.Text),
            _ => null,
        };
}
