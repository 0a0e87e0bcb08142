using Tumblerail.Engine.Services;

namespace Tumblerail.Game.Monetization;

public sealed class MetricsAnalyticsSettings : AnalyticsSettingsBase
{
    /// <summary>An object that the service needs in the scene for the whole run. The local one needs none.</summary>
    [Authored]
    public SceneObject? Template { get; set; }

    protected override IAnalyticsImplementation NewImplementation() => new MetricsAnalyticsImplementation();
}

public sealed class MetricsAnalyticsConfig : ConfigurationAsset
{
    [Authored]
    public string ApiKey { get; private set; } = "";
}

/// <summary>Reports events and purchases to the metrics service.</summary>
public sealed class MetricsAnalyticsImplementation : IAnalyticsImplementation
{
    // Handed everything, also before or without a start of its own, as the service itself decides what to keep.
    private static IMetricsService Service => OutsideServices.Current.Metrics;

    public AnalyticsType Type => AnalyticsType.Metrics;
    public AnalyticsSettingsBase? Settings { get; set; }

    public void Initialize()
    {
        if (
            GameManager.Instance.GetConfig<MetricsAnalyticsConfig>() is not { } config
            || this.SettingsAs<MetricsAnalyticsSettings>() is not { } settings
        )
            return;

        settings.Template?.Instantiate().SurviveSceneLoads();
        Service.Start(config.ApiKey);
    }

    public void SendEvent(string eventName) => Service.ReportEvent(eventName, null);

    public void SendEvent(string eventName, Dictionary<string, object?> parameters) =>
        Service.ReportEvent(eventName, parameters);

    public void ForceSendAll() => Service.SendEventsBuffer();

    public void SendPurchase(AnalyticsPurchaseInfo info)
    {
        SendEvent(
            AnalyticsKeys.Purchase.EventName,
            new()
            {
                [AnalyticsKeys.Purchase.Parameters.InappId] = info.ProductId,
                [AnalyticsKeys.Purchase.Parameters.Price] = info.LocalizedPriceString,
                [AnalyticsKeys.Purchase.Parameters.Currency] = info.Currency,
                [AnalyticsKeys.Purchase.Parameters.InappType] = info.InappType,
            }
        );
        Service.ReportRevenue(
            new(
                info.LocalizedPrice,
                info.Currency,
                (int)info.Quantity,
                info.ProductId,
                info.Payload,
                info.Data,
                info.TransactionId
            )
        );
    }
}
