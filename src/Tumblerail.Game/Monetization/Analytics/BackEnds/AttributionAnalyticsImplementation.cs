using System.Globalization;
using Tumblerail.Engine.Services;

namespace Tumblerail.Game.Monetization;

public sealed class AttributionAnalyticsSettings : AnalyticsSettingsBase
{
    [Authored]
    public AttributionAnalytics? CallbackTemplate { get; set; }

    protected override IAnalyticsImplementation NewImplementation() =>
        new AttributionAnalyticsImplementation();
}

[Authored]
public sealed class AttributionAnalyticsConfig : ConfigurationAsset
{
    public string attributionDevKey = "";
    public string appleAppID = "";
    public string androidPackageName = "";
}

/// <summary>Reports purchases to the attribution service.</summary>
public sealed class AttributionAnalyticsImplementation : IAnalyticsImplementation
{
    private const string PurchaseEventName = "af_purchase";

    // Handed everything, also before or without a start of its own, as the service itself decides what to keep.
    private static IAttributionService Service => OutsideServices.Current.Attribution;

    public AnalyticsType Type => AnalyticsType.Attribution;
    public AnalyticsSettingsBase? Settings { get; set; }

    public void Initialize()
    {
        if (
            GameManager.Instance.GetConfig<AttributionAnalyticsConfig>() is not { } config
            || this.SettingsAs<AttributionAnalyticsSettings>() is not { } settings
        )
            return;

        var listener = settings.CallbackTemplate?.Instantiate();
        listener?.SceneObject.SurviveSceneLoads();
        Service.Start(config.attributionDevKey, config.appleAppID, listener);
    }

    public void SendPurchase(AnalyticsPurchaseInfo info) =>
        Service.SendEvent(
            PurchaseEventName,
            new Dictionary<string, object?>
            {
                ["af_revenue"] = info.LocalizedPriceString,
                ["af_currency"] = info.Currency,
                ["af_quantity"] = info.Quantity.ToString(CultureInfo.InvariantCulture),
                ["af_content_id"] = info.ProductId,
                ["af_receipt_id"] = info.TransactionId,
            }
        );
}
