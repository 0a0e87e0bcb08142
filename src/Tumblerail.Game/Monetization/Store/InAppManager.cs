/*
 * Builds the catalogue from the configuration, starts the store and ties each supported entry to
 * its store product. Initialize must run before InitializePurchasing, which offers the store the
 * entries collected there. TryCompleteInitialize does the starting once there is a network; the
 * store then answers with OnInitialized, which supplies the controller that purchases need, or
 * with OnInitializeFailed, which may schedule another try.
 */
using Tumblerail.Engine.Services;

namespace Tumblerail.Game.Monetization;

/// <summary>Starts the store, sells the catalogue one purchase at a time and gives back what was bought before.</summary>
public partial class InAppManager : Singleton<InAppManager>, IStoreListener
{
    private const string DebugTag = "InAppManager: ";
    private const float RetrySeconds = 10;

    private readonly Dictionary<InAppInfo, AvailableInAppProduct> _availableProducts = [];
    private IStoreController? _controller;
    private IStoreExtensions? _extensions;
    /// <summary>
    /// True from the request to the store until its answer, so that calls in between do not start
    /// it twice.
    /// </summary>
    private bool _isInitializing;

    public event Action? OnInitializedEvent;
    public event Action? OnPurchacesRestored;

    public IReadOnlyDictionary<InAppInfo, AvailableInAppProduct> AvailableProducts => _availableProducts;
    public bool IsInitialized { get; private set; }

    public override void Initialize()
    {
        base.Initialize();
        // A missing configuration gives an empty catalogue.
        foreach (var info in GameManager.Instance.GetConfig<InAppManagerConfig>()?.Inapps ?? [])
            if (info.IsSupported.Value)
                _availableProducts[info] = new(info);
    }

    /// <summary>Starts the store now, or as soon as there is a network.</summary>
    public void InitializePurchasing()
    {
        if (!NetworkManager.Instance.HasNetwork)
            NetworkManager.Instance.OnNetworkReachabilityChanged += InitializeOnceReachable;
        TryCompleteInitialize();
    }

    /// <summary>Runs the callback now if the store has started, else when it does.</summary>
    public void SubscribeInitialize(Action callback)
    {
        if (IsInitialized)
            callback();
        else
            OnInitializedEvent += callback;
    }

    /// <summary>
    /// Does nothing before the store has started, as the extensions are still null.
    /// </summary>
    public void RestorePurchase() =>
        _extensions?.RestoreTransactions(hasWorked =>
        {
            if (!hasWorked)
                return;

            Log.Info($"{DebugTag}RestoreTransactions success");
            OnPurchacesRestored?.Invoke();
        });

    public virtual void OnInitialized(IStoreController controller, IStoreExtensions extensions)
    {
        // A repeated answer is ignored, so products are not set up and subscribers not called a
        // second time.
        if (IsInitialized)
            return;

        (_controller, _extensions, _isInitializing) = (controller, extensions, false);
        // Every entry gets its store product before the subscribers run, so they can already ask
        // for prices.
        foreach (var (info, available) in _availableProducts)
            available.Initialize(controller.FindProduct(info.PurchaseId));
        RestorePurchase();
        OnInitializedEvent?.Invoke();
        IsInitialized = true;
        Log.Info($"{DebugTag}Store initialized");
    }

    public virtual void OnInitializeFailed(StoreFailure reason)
    {
        // Must be cleared, or the guard in TryCompleteInitialize would turn every later try away.
        _isInitializing = false;
        Log.Warning($"{DebugTag}Store initialization failed! Error: {reason}");
        // Retries only when the store found no products although the catalogue has some. It goes
        // through InitializePurchasing, so that a network lost in the meantime is waited for.
        if (reason == StoreFailure.NoProductsAvailable && _availableProducts.Count > 0)
            DelayManager.Instance.ExecuteInTimeUnscaled(RetrySeconds, InitializePurchasing);
    }

    private void InitializeOnceReachable(bool hasNetwork)
    {
        if (!hasNetwork)
            return;

        // Unsubscribes at the first reachable network; news of a lost one leaves the wait in
        // place.
        NetworkManager.Instance.OnNetworkReachabilityChanged -= InitializeOnceReachable;
        TryCompleteInitialize();
    }

    private void TryCompleteInitialize()
    {
        var hasNetwork = NetworkManager.Instance.HasNetwork;
        Log.Info(
            $"{DebugTag}Try initialize. Is initialized: {IsInitialized}. Network: {hasNetwork}. "
                + $"Has builder: {!IsInitialized}. IsInitializing: {_isInitializing}"
        );
        if (!hasNetwork || IsInitialized || _isInitializing)
            return;

        // Set before the call: a store that answers inside it clears the flag, and setting it
        // afterwards would block later tries.
        _isInitializing = true;
        OutsideServices.Current.Store.Initialize(
            this,
            [
                .. _availableProducts.Keys.Select(info => new ProductDefinition(
                    info.PurchaseId,
                    info.ProductType
                )),
            ]
        );
    }
}
