namespace Tumblerail.Engine.Services;

public enum ProductType
{
    Consumable,
    NonConsumable,
    Subscription,
}

/// <summary>A product that the game asks the store for.</summary>
public sealed record ProductDefinition(string Id, ProductType Type);

/// <summary>A product as the store sells it and, once it is bought, the proof of that.</summary>
public sealed record StoreProduct(
    string Id,
    ProductType Type,
    string Title,
    decimal Price,
    string PriceText,
    string Currency
)
{
    public string TransactionId { get; init; } = "";

    /// <summary>A JSON object with the texts Store, TransactionID and Payload.</summary>
    public string Receipt { get; init; } = "";
    public string PayoutData { get; init; } = "";
    public double PayoutQuantity { get; init; }
}
