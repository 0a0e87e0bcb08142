/*
 * Plays the part of a store: it prices the requested products from a catalogue asset, asks the
 * player through a dialog and reports to the listener. Initialize must come first, since it sets
 * the listener and fills the products that later calls rely on. What is owned and the transaction
 * count live in the save file, so restoring reads them from there. Every answer passes through a
 * StandInFault, which may fail it, hold it back or give it twice.
 */
using System.Globalization;
using System.Text.Json;
using Tumblerail.Engine.Saving;

namespace Tumblerail.Engine.Services;

/// <summary>A store that takes no money. It keeps what the player owns in a file of its own, as a real one would on its side.</summary>
public sealed class LocalStore : IStoreService, IStoreController, IStoreExtensions
{
    public const string FileName = "PlaceholderStore.json";
    private const string CataloguePath = "StandIns/StoreCatalogue";
    private const string OwnedKey = "owned";
    private const string TransactionsKey = "transactions";

    private readonly Dictionary<string, StoreProduct> _products = [];
    private IStoreListener _listener = null!;

    public StandInFault InitializeFault { get; set; }
    public StandInFault PurchaseFault { get; set; }
    public StandInFault RestoreFault { get; set; }

    private static LocalStoreCatalogue? Catalogue =>
        Resources.Current.Load<LocalStoreCatalogue>(CataloguePath);
    private static SaveFile Saved => SaveStore.File(FileName);

    /// <summary>The transaction by which each lasting product was bought.</summary>
    private static Dictionary<string, string> Owned => Saved.Load<Dictionary<string, string>>(OwnedKey, []);

    public void Initialize(IStoreListener listener, IReadOnlyList<ProductDefinition> products)
    {
        _listener = listener;
        foreach (var (id, type) in products)
            if (Catalogue is { } catalogue && catalogue.Products.TryGetValue(id, out var offer))
            {
                // Dividing by a decimal keeps the cents exact: 199 becomes 1.99 and is shown as
                // "$1.99" whatever the computer's culture. Products missing from the catalogue are
                // skipped, so FindProduct answers null for them.
                var price = offer.Cents / 100m;
                _products[id] = new(
                    id,
                    type,
                    offer.Title,
                    price,
                    price.ToString("$0.00", CultureInfo.InvariantCulture),
                    "USD"
                );
            }

        InitializeFault.Answer(hasWorked =>
        {
            // A fault of Fail reports PurchasingUnavailable even if the shelves are empty;
            // NoProductsAvailable needs a working answer and no product found.
            if (hasWorked && _products.Count > 0)
                listener.OnInitialized(this, this);
            else
                listener.OnInitializeFailed(
                    hasWorked ? StoreFailure.NoProductsAvailable : StoreFailure.PurchasingUnavailable
                );
        });
    }

    public StoreProduct? FindProduct(string id) => _products.GetValueOrDefault(id);

    public void InitiatePurchase(StoreProduct product)
    {
        // Sell records only lasting products here, so a consumable never counts as a duplicate and
        // can be bought again.
        if (Owned.TryGetValue(product.Id, out var transaction))
        {
            PurchaseFault.Answer(_ =>
                _listener.OnPurchaseFailed(
                    WithReceipt(product, transaction),
                    PurchaseFailure.DuplicateTransaction
                )
            );
            return;
        }

        var dialog = Catalogue!.Dialog.Instantiate();
        dialog.SceneObject.SurviveSceneLoads();
        dialog.Ask(product, isBought => Finish(product, isBought));
    }

    public void RestoreTransactions(Action<bool> finished) =>
        RestoreFault.Answer(hasWorked =>
        {
            // What is owned is read when the answer comes, not when it was asked for. Deliveries
            // precede the final answer; a failure delivers nothing and answers false.
            foreach (var (id, transaction) in hasWorked ? Owned : [])
                if (FindProduct(id) is { } product)
                    _listener.ProcessPurchase(WithReceipt(product, transaction));
            finished(hasWorked);
        });

    private static StoreProduct WithReceipt(StoreProduct product, string transaction) =>
        product with
        {
            TransactionId = transaction,
            Receipt = JsonSerializer.Serialize(
                new
                {
                    Store = "placeholder",
                    TransactionID = transaction,
                    Payload = $"unpaid:{product.Id}",
                }
            ),
        };

    private static StoreProduct Sell(StoreProduct product)
    {
        // The count rises for consumables as well, which keeps transaction ids distinct: a saved
        // count of 4 gives "placeholder-5".
        var number = Saved.LoadCount(TransactionsKey) + 1;
        var transaction = $"placeholder-{number}";
        Saved.Save(TransactionsKey, number);
        if (product.Type != ProductType.Consumable)
            Saved.Save(OwnedKey, new Dictionary<string, string>(Owned) { [product.Id] = transaction });
        return WithReceipt(product, transaction);
    }

    private void Finish(StoreProduct product, bool isBought)
    {
        // The sale is saved once, before the answer. AnswerTwice therefore delivers the same
        // transaction twice, and after a Stall a lasting product is owned though the listener
        // heard nothing, until a restore delivers it.
        var sold = isBought && PurchaseFault != StandInFault.Fail ? Sell(product) : null;
        PurchaseFault.Answer(_ =>
        {
            if (sold is not null)
                _listener.ProcessPurchase(sold);
            else
                _listener.OnPurchaseFailed(
                    product,
                    isBought ? PurchaseFailure.PaymentDeclined : PurchaseFailure.UserCancelled
                );
        });
    }
}
