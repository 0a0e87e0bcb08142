/*
 * Runs one card's life and its taps. Initialize binds the skin and must come first, as nearly
 * everything else reads Skin; Show and Hide then attach and detach the taps, and RefreshButton
 * redraws from the skin's state. The select tap leads to SelectButton, the action tap to
 * MakeActionWithButton, which plays, puts on or charges by state and price type. A completed
 * payment ends in UseSkin, which only raises OnUnlockSkin and leaves the rest to the listener.
 */
using Quendral.ResourcesFramework;
using Quendral.ResourcesFramework.Demo;
using Tumblerail.Game.Economy;

namespace Tumblerail.Game.Shop;

/// <summary>
/// One skin's card in the shop. It shows the skin and takes the payment for it; its section hands the skin over
/// and puts it on.
/// </summary>
public abstract partial class ShopButtonBase<THandler, TInfo> : Component
    where THandler : SkinsResourcesHandler<THandler>, new()
    where TInfo : SkinInfo
{
    [Authored]
    protected Button _actionButton = null!;

    [Authored]
    private Button _selectButton = null!;

    [Authored]
    private ImpactFeedback _selectImpact = ImpactFeedback.Medium;

    [Authored]
    private AudioSystemUnit? _selectSound;

    /// <summary>
    /// Not played here but passed along with OnUnlockSkin, as is the open sound.
    /// </summary>
    [Authored]
    private ImpactFeedback _openImpact = ImpactFeedback.None;

    [Authored]
    private AudioSystemUnit? _openSound;

    /// <summary>
    /// Found and created once in Initialize, then shown and hidden together with the card.
    /// </summary>
    private List<IScreenComponent> _screenComponents = [];

    public event Action? OnPlayButtonClicked;
    public event Action<ShopButtonBase<THandler, TInfo>>? OnButtonSelected;

    /// <summary>The skin is to be put on, with this impact and sound.</summary>
    public event Action<ShopButtonBase<THandler, TInfo>, ImpactFeedback, AudioSystemUnit?>? OnUnlockSkin;

    /// <summary>The balance that this skin is priced in has changed.</summary>
    public event Action? OnGetTypeElementRefresh;

    public SkinRewardSOBase<THandler, TInfo> Skin { get; private set; } = null!;

    /// <summary>Whether the card is selected.</summary>
    public bool IsActive { get; private set; }

    /// <summary>The skin's state at the last <see cref="RefreshButton"/>.</summary>
    public SkinState CurrentState { get; private set; }
    /// <summary>
    /// HorizontalShopButton narrows this to skins that are not locked.
    /// </summary>
    public virtual bool CanSelect => true;
    public bool CanNotify => IsSoldForCoins && MainMoneyHandler.Instance.IsEnoughCurrency(Skin.GetInfo.Value);

    /// <summary>
    /// False as soon as the skin is no longer locked, so an owned skin cannot notify, whatever its
    /// price.
    /// </summary>
    private bool IsSoldForCoins =>
        Skin is { CurrentSkinState: SkinState.Locked, GetInfo.Type: SkinGetType.MainCurrency };
    /// <summary>
    /// Null when the skin's data does not implement IInAppSkinInfo; callers then skip the store.
    /// </summary>
    private InAppInfo? Product => (Skin.SkinInfo as IInAppSkinInfo)?.InAppInfo;

    public void Initialize(SkinRewardSOBase<THandler, TInfo> skin)
    {
        // Must precede SwitchSelectionState, which draws the card from Skin.
        Skin = skin;
        SwitchSelectionState(false);
        _findCanvasGroup.Alpha = 0;
        _skinImageActivitySwitcher.SetupCustomSprites(skin.Sprite, skin.InactiveSprite);
        _infoPanel.Initialize();
        _screenComponents = GetComponentsInChildren<IScreenComponent>();
        _screenComponents.ForEach(part => part.Create());

        // Decided once, here: only a card whose skin is locked and priced in main currency at this
        // moment follows the balance.
        if (IsSoldForCoins)
            MainMoneyHandler.Instance.UpdateBalance += OnMoneyBalanceRefresh;
    }

    public void Show()
    {
        // Needs a matching Hide: a second Show would attach the handlers again, and one tap would
        // then act twice.
        _selectButton.Clicked.Raised += OnSelectButtonClicked;
        _actionButton.Clicked.Raised += MakeActionWithButton;
        foreach (var part in _screenComponents)
        {
            part.Initialize(null);
            part.Show();
        }
    }

    public void Hide()
    {
        _selectButton.Clicked.Raised -= OnSelectButtonClicked;
        _actionButton.Clicked.Raised -= MakeActionWithButton;
        _screenComponents.ForEach(part => part.Hide());
    }

    public void RefreshButton()
    {
        CurrentState = Skin.CurrentSkinState;
        // Selection follows use here: a card that was selected while its skin is merely unlocked
        // or locked loses its selection.
        SwitchSelectionState(CurrentState == SkinState.Used);
    }

    public virtual void SelectButton(bool isManualSelect)
    {
        if (isManualSelect)
        {
            HapticManager.Instance.Impact(_selectImpact);
            SfxAudioSystem.Instance.Play(_selectSound);
        }
        // Raised before this card is switched on, so a listener that deselects all cards does not
        // undo the selection.
        OnButtonSelected?.Invoke(this);
        SwitchSelectionState(true);
    }

    protected virtual void MakeActionWithButton()
    {
        // Ownership is checked before price, so an owned skin is never charged for. A locked skin
        // earned by other means, such as Level or Days, ignores the tap.
        if (Skin.CurrentSkinState == SkinState.Used)
            OnPlayButtonClicked?.Invoke();
        else if (Skin.CurrentSkinState == SkinState.Unlocked)
            UseSkin();
        else if (Skin.GetInfo.Type == SkinGetType.MainCurrency)
            BuyForCoins(Skin.GetInfo.Value);
        else if (Skin.GetInfo.Type == SkinGetType.Ads)
            AdvertisementManager.Instance.ShowVideo(
                OnVideoAnswer,
                $"ad_skin_{Skin.SkinType}_increase_progress"
            );
        else if (Skin.GetInfo.Type == SkinGetType.InApp && Product is { } product)
            InAppManager.Instance.PurchaseProduct(product, OnStoreAnswer);
    }

    private void BuyForCoins(int price)
    {
        // A refused payment changes nothing. After a successful one the whole price is passed to
        // Collect, so the skin can be put on without checking its state.
        if (!CoinPayment.TryPay(price))
            return;
        Skin.Collect(
            new(price, SkinGetType.MainCurrency, AnalyticsKeys.Skins.UnlockSkinTypes.SpecificCurrency),
            shouldCollectAfterComplete: true
        );
        UseSkin();
    }

    private void OnVideoAnswer(bool isWatched)
    {
        if (!isWatched)
            return;
        Skin.Collect(
            new(1, SkinGetType.Ads, AnalyticsKeys.Skins.UnlockSkinTypes.SpecificAds),
            shouldCollectAfterComplete: true
        );
        // One video counts 1 toward the price. With a price of 3, the first two only redraw the
        // card as 1/3 and 2/3, and the third unlocks the skin and puts it on.
        if (Skin.CurrentSkinState == SkinState.Unlocked)
            UseSkin();
        else
            UpdateButton();
    }

    private void OnStoreAnswer(bool isBought, InAppInfo? product)
    {
        // Nothing is collected here, because InAppManager grants the product's reward before it
        // answers true.
        if (isBought)
            UseSkin();
    }

    private void UseSkin() => OnUnlockSkin?.Invoke(this, _openImpact, _openSound);

    private void OnSelectButtonClicked()
    {
        // Guards only the tap; code that calls SelectButton directly passes this check by.
        if (CanSelect)
            SelectButton(isManualSelect: true);
    }

    private void OnMoneyBalanceRefresh(CurrencyUpdateData change) => OnGetTypeElementRefresh?.Invoke();
}

/// <summary>The visual data of a skin that is sold in the store.</summary>
public interface IInAppSkinInfo
{
    InAppInfo InAppInfo { get; }
}
