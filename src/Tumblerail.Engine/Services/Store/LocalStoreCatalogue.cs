namespace Tumblerail.Engine.Services;

/// <summary>What the stand-in store has on its shelves, by product id, and the dialog in which it sells it.</summary>
[Authored]
public sealed class LocalStoreCatalogue : ConfigurationAsset
{
    public Dictionary<string, Offer> Products { get; set; } = [];
    public PlaceholderPurchase Dialog { get; set; } = null!;

    /// <param name="Cents">The price in US cents.</param>
    [Authored]
    public record struct Offer(string Title, int Cents);
}
