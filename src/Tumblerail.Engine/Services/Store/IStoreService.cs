namespace Tumblerail.Engine.Services;

/// <summary>A store that sells the game's products. It calls its listener on the main thread.</summary>
public interface IStoreService
{
    void Initialize(IStoreListener listener, IReadOnlyList<ProductDefinition> products);
}

public interface IStoreListener
{
    void OnInitialized(IStoreController controller, IStoreExtensions extensions);
    void OnInitializeFailed(StoreFailure reason);

    /// <summary>A new purchase or a restored one. The store counts it as delivered when this returns.</summary>
    void ProcessPurchase(StoreProduct product);
    void OnPurchaseFailed(StoreProduct product, PurchaseFailure reason);
}

public interface IStoreController
{
    /// <summary>None when the store does not sell it.</summary>
    StoreProduct? FindProduct(string id);
    void InitiatePurchase(StoreProduct product);
}

public interface IStoreExtensions
{
    /// <summary>Delivers everything that the player owns again, then answers whether that worked.</summary>
    void RestoreTransactions(Action<bool> finished);
}

public enum StoreFailure
{
    PurchasingUnavailable,
    NoProductsAvailable,
}

public enum PurchaseFailure
{
    UserCancelled,
    PaymentDeclined,
    DuplicateTransaction,
}
