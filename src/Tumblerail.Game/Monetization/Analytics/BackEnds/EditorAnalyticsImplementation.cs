namespace Tumblerail.Game.Monetization;

public sealed class EditorAnalyticsSettings : AnalyticsSettingsBase
{
    protected override IAnalyticsImplementation NewImplementation() => new EditorAnalyticsImplementation();
}

/// <summary>Writes every item to the log, for development.</summary>
public sealed class EditorAnalyticsImplementation : IAnalyticsImplementation
{
    public AnalyticsType Type => AnalyticsType.Editor;
    public AnalyticsSettingsBase? Settings { get; set; }

    public void SendEvent(string eventName) => Log.Info($"Send event <color=red>{eventName}</color>");

    public void SendEvent(string eventName, Dictionary<string, object?> parameters)
    {
        var lines = parameters.Select(entry => AnalyticsText.Lines($"{entry.Key} : {entry.Value}") + '\n');
        Log.Info($"Send event <color=red>{eventName}</color>\n{string.Concat(lines)}");
    }

    public void SendPurchase(AnalyticsPurchaseInfo info) =>
        Log.Info($"Send <color=red>purchase</color>\n{info}");

    public void SendAdRevenue(AnalyticsAdRevenueInfo info) =>
        Log.Info($"Send <color=red>AdRevenue</color>\n{info}");
}
