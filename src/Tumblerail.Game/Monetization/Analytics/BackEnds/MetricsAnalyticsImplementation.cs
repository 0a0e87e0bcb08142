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

/// <summary>Reports events and purchases to the metrics service. It does nothing if it could not start.</summary>
public sealed class MetricsAnalyticsImplementation : IAnalyticsImplementation
{
    private IMetricsService? _service;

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
        OutsideServices.Current.Metrics.Start(config.ApiKey);
        _service = OutsideServices.Current.Metrics;
    }

    public void SendEvent(string eventName) => _service?.ReportEvent(eventName, null);

    public void SendEvent(string eventName, Dictionary<string, object?> parameters) =>
        _service?.ReportEvent(eventName, parameters);

    public void ForceSendAll() => _service?.SendEventsBuffer();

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
        _service?.ReportRevenue(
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
