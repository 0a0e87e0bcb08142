namespace Tumblerail.Game.Monetization;

/// <summary>A completed purchase. Its text form hides the receipt, which is proof of payment.</summary>
public readonly record struct AnalyticsPurchaseInfo(
    string InappType,
    string Currency,
    decimal LocalizedPrice,
    string LocalizedPriceString,
    string ProductId,
    string TransactionId,
    string Payload,
    string Data,
    double Quantity
)
{
    public override string ToString() =>
        AnalyticsText.Lines(
            $"ProductId: {ProductId}",
            $"InappType: {InappType}",
            $"LocalizedPrice: {LocalizedPriceString}",
            $"Currency: {Currency}",
            $"TransactionId: {TransactionId}",
            $"Data: {Data}",
            $"Quantity: {Quantity}",
            $"Payload: {(string.IsNullOrEmpty(Payload) ? "" : "***")}"
        );
}

/// <summary>What one shown ad earned.</summary>
public readonly record struct AnalyticsAdRevenueInfo(
    string AdUnitIdentifier,
    string Currency,
    string NetworkName,
    double Value,
    string Location,
    string Placement
)
{
    public override string ToString() =>
        AnalyticsText.Lines(
            $"AdUnitIdentifier: {AdUnitIdentifier}",
            $"Currency: {Currency}",
            $"NetworkName: {NetworkName}",
            $"Value: {Value}",
            $"Placement: {Placement}",
            $"Location: {Location}"
        );
}

internal static class AnalyticsText
{
    public static string Lines(params string[] lines) =>
        lines.ToJoinedString(line => $"<color=cyan>{line}</color>", "\n");
}
