/*
 * Sells one catalogue entry at a time and grants what the store delivers. PurchaseProduct records
 * the pending entry with its callback and hands the product to the controller; the answer comes
 * back through ProcessPurchase or OnPurchaseFailed. HandleProduct matches it to an entry, grants
 * it unless it was granted before, and FinishPurchase clears the pending pair and answers the
 * caller. A delivery that nobody awaits takes the same path without notice or analytics.
 */
using System.Globalization;
using System.Text.Json;
using Tumblerail.Engine.Saving;
using Tumblerail.Engine.Services;

namespace Tumblerail.Game.Monetization;

public partial class InAppManager
{
    /// <summary>
    /// Save key for the ids of NonConsumable products; these outlive the session, while
    /// _grantedTransactions lives only in memory.
    /// </summary>
    private const string PurchasedProductsKey = "purchased_products_ids";

    // A store may deliver one payment twice; it is granted once.
    private readonly HashSet<string> _grantedTransactions = [];
    /// <summary>
    /// Non-null from the start of a purchase until its answer, so it doubles as the lock against a
    /// second one.
    /// </summary>
    private InAppInfo? _pendingPurchase;
    private Action<bool, InAppInfo?>? _purchaseCallback;

    /// <summary>
    /// Decides whether an awaited grant is reported to analytics: only Purchase is.
    /// </summary>
    private enum PurchaseType
    {
        Purchase,
        Restore,
    }

    /// <summary>The ids of the lasting products that have been granted.</summary>
    public IReadOnlyList<string> PurchasedProducts =>
        SaveStore.Default.LoadEach<string>(PurchasedProductsKey);

    /// <summary>Answers once: true with the entry, or false with none.</summary>
    public void PurchaseProduct(InAppInfo info, Action<bool, InAppInfo?>? callback)
    {
        var isLocked = _pendingPurchase is not null;
        Log.Info($"{DebugTag}Try purchase {info.PurchaseId}.\nisLocked:{isLocked}");
        var hasNetwork = NetworkManager.Instance.HasNetwork;
        if (!isLocked && !hasNetwork)
            ToastManager.Instance.ShowNoNetwork();

        // An entry that is unsupported on this platform is missing from the dictionary and is
        // refused here, as is any purchase before OnInitialized has set the controller.
        if (
            isLocked
            || !hasNetwork
            || _controller is null
            || _availableProducts.GetValueOrDefault(info)?.Product is not { } product
        )
        {
            callback?.Invoke(false, null);
            return;
        }

        (_pendingPurchase, _purchaseCallback) = (info, callback);
        // The pending pair is already set, so an answer that arrives inside this call still finds
        // its caller.
        _controller.InitiatePurchase(product);
    }

    public virtual void ProcessPurchase(StoreProduct product) =>
        HandleProduct(product, PurchaseType.Purchase);

    public virtual void OnPurchaseFailed(StoreProduct product, PurchaseFailure reason)
    {
        Log.Info($"{DebugTag}{product.TransactionId} failed becuse of {reason}");
        // The store has seen this payment before, so the product is still handed over, but as a
        // Restore it does not count as a new sale.
        if (reason == PurchaseFailure.DuplicateTransaction)
            HandleProduct(product, PurchaseType.Restore);
        else if (_pendingPurchase?.PurchaseId == product.Id)
            FinishPurchase(false, null);
    }

    protected virtual void ApplyPurchase(InAppInfo info)
    {
        // Only lasting products are remembered, because a saved id makes HandleProduct skip the
        // grant; a consumable must stay grantable.
        if (info.ProductType == ProductType.NonConsumable)
            SaveStore.Default.Save<List<string>>(
                PurchasedProductsKey,
                [.. PurchasedProducts, info.PurchaseId]
            );
        Log.Info($"{DebugTag}{info.PurchaseId} ProcessPurchase success");
        info.Collect();
    }

    /// <summary>
    /// The price text has two decimals and a point in every culture, so 4.5 becomes 4.50. A payout
    /// quantity whose whole part is 0 is reported as 1.
    /// </summary>
    private static AnalyticsPurchaseInfo Describe(InAppInfo info, StoreProduct product) =>
        new(
            info.InappTypeString,
            product.Currency,
            product.Price,
            product.Price.ToString("0.00", CultureInfo.InvariantCulture),
            product.Id,
            product.TransactionId,
            Receipt.Read(product.Receipt).Payload,
            product.PayoutData,
            (int)product.PayoutQuantity == 0 ? 1 : product.PayoutQuantity
        );

    private void HandleProduct(StoreProduct product, PurchaseType type)
    {
        if (_availableProducts.Keys.FirstOrDefault(entry => entry.PurchaseId == product.Id) is not { } info)
        {
            FinishPurchase(false, null);
            return;
        }

        var isAwaited = info.PurchaseId == _pendingPurchase?.PurchaseId;
        var isDelivered = false;
        // If the grant throws, the finally block still releases the lock and answers false. A
        // product granted earlier skips the grant but counts as delivered, so its buyer hears
        // true.
        try
        {
            if (
                !PurchasedProducts.Contains(product.Id)
                && !_grantedTransactions.Contains(product.TransactionId)
            )
                Grant(info, product, isAwaited, type);
            isDelivered = true;
        }
        finally
        {
            if (isAwaited)
                FinishPurchase(isDelivered, isDelivered ? info : null);
        }
    }

    private void Grant(InAppInfo info, StoreProduct product, bool isAwaited, PurchaseType type)
    {
        ApplyPurchase(info);
        if (product.TransactionId != "")
            _grantedTransactions.Add(product.TransactionId);
        if (!isAwaited)
            return;

        info.NotifyPurchase(product);
        if (type == PurchaseType.Purchase)
            AnalyticsManager.Instance.SendPurchase(Describe(info, product), AnalyticsType.All);
    }

    private void FinishPurchase(bool success, InAppInfo? info)
    {
        // Both fields are cleared before the call, so the callback may start another purchase
        // without being refused or having it wiped.
        var callback = _purchaseCallback;
        (_pendingPurchase, _purchaseCallback) = (null, null);
        callback?.Invoke(success, info);
    }

    private sealed record Receipt(string Store = "", string TransactionID = "", string Payload = "")
    {
        /// <summary>A malformed receipt reads as an empty one.</summary>
        public static Receipt Read(string json)
        {
            try
            {
                // The JSON text null deserializes to null, which also becomes an empty receipt.
                return JsonSerializer.Deserialize<Receipt>(json) ?? new();
            }
            catch (JsonException)
            {
                return new();
            }
        }
    }
}
