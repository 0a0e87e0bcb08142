/*
 * Ties a button to one store entry, for both its price and its purchase. Setting CurrentInAppInfo
 * asks the entry's product for a price, which may be answered twice: at once, and again when the
 * store has started. Click leaves it to InAppManager when to run Buy.
 */
namespace Tumblerail.Game.Monetization;

/// <summary>Shows a store entry's price and buys it. A click before the store has started buys once it has.</summary>
public class InAppButton : ButtonBase
{
    [Authored]
    private InAppInfo _inAppInfo = null!;

    [Authored]
    private TextUniversal? _priceText;

    /// <summary>On while the store knows the product.</summary>
    [Authored]
    private SwitchableUiElementBase? _availableProductSwitcher;

    public InAppInfo CurrentInAppInfo
    {
        // Falls back to the authored entry until another is set.
        get => field ?? _inAppInfo;
        set
        {
            field = value;
            Refresh();
        }
    }

    public override void Create()
    {
        base.Create();
        CurrentInAppInfo = _inAppInfo;
    }

    public override void Click()
    {
        base.Click();
        // Removed first, so repeated clicks before the store starts leave one subscription and not
        // several purchases.
        InAppManager.Instance.OnInitializedEvent -= Buy;
        InAppManager.Instance.SubscribeInitialize(Buy);
    }

    private void Buy()
    {
        // The interface stays blocked until the purchase calls back, whatever result it brings.
        ScreensManager.Instance.BlockUi();
        InAppManager.Instance.PurchaseProduct(
            CurrentInAppInfo,
            (_, _) => ScreensManager.Instance.UnBlockUi()
        );
    }

    private void Refresh() =>
        InAppManager
            .Instance.AvailableProducts.GetValueOrDefault(CurrentInAppInfo)
            ?.GetPrice(ShowPriceOf(CurrentInAppInfo));

    private Action<string> ShowPriceOf(InAppInfo info) =>
        price =>
        {
            // A late answer for an entry that has since been replaced must not overwrite the
            // current price.
            if (info != CurrentInAppInfo)
                return;

            _priceText?.Text = price;
            _availableProductSwitcher?.SwitchActivity(
                InAppManager.Instance.AvailableProducts[info].HasProduct
            );
        };
}
