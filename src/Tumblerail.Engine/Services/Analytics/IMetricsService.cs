/*
 * Takes in events and revenue and, in the local version, passes both to the shared journal under
 * one backend name. Revenue is turned into an ordinary event, so ReportEvent is the one path to
 * the journal.
 */
namespace Tumblerail.Engine.Services;

/// <summary>A service that collects the game's events and earnings.</summary>
public interface IMetricsService
{
    void Start(string apiKey);
    void ReportEvent(string name, IReadOnlyDictionary<string, object?>? parameters);
    void ReportRevenue(RevenueReport revenue);
    void SendEventsBuffer();
}

public sealed record RevenueReport(
    decimal Price,
    string Currency,
    int Quantity,
    string ProductId,
    string Payload,
    string ReceiptData,
    string TransactionId
);

/// <summary>Writes to the journal at once, leaving out the key and the receipt.</summary>
public sealed class LocalMetricsService(AnalyticsJournal journal) : IMetricsService
{
    public const string Backend = "metrics";

    public void Start(string apiKey) { }

    public void ReportEvent(string name, IReadOnlyDictionary<string, object?>? parameters) =>
        journal.Write(Backend, name, parameters);

    /// <summary>
    /// Only the product, price, currency and quantity are copied into the event. The payload and
    /// the transaction id stay out of the journal too, so a purchase cannot be matched to its entry
    /// by id.
    /// </summary>
    public void ReportRevenue(RevenueReport revenue) =>
        ReportEvent(
            "revenue",
            new Dictionary<string, object?>
            {
                ["product_id"] = revenue.ProductId,
                ["price"] = revenue.Price,
                ["currency"] = revenue.Currency,
                ["quantity"] = revenue.Quantity,
            }
        );

    public void SendEventsBuffer() { }
}
