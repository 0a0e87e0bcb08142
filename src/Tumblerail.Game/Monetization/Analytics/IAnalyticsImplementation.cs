namespace Tumblerail.Game.Monetization;

[Flags]
public enum AnalyticsType
{
    None = 0,
    Editor = 1,
    Metrics = 2,
    Revenue = 4,
    Attribution = 8,
    Social = 16,
    CustomEvents = Metrics | Attribution,
    All = -1,
}

/// <summary>An analytics back-end. It ignores every kind of item that it does not override.</summary>
public interface IAnalyticsImplementation
{
    /// <summary>A single bit.</summary>
    AnalyticsType Type { get; }
    AnalyticsSettingsBase? Settings { get; set; }

    void Initialize() { }

    void SendEvent(string eventName) { }

    void SendEvent(string eventName, Dictionary<string, object?> parameters) { }

    void ForceSendAll() { }

    void SendPurchase(AnalyticsPurchaseInfo info) { }

    void SendAdRevenue(AnalyticsAdRevenueInfo info) { }
}

internal static class AnalyticsImplementations
{
    /// <summary>Logs an error and answers null for settings of another kind.</summary>
    public static T? SettingsAs<T>(this IAnalyticsImplementation backEnd)
        where T : AnalyticsSettingsBase
    {
        if (backEnd.Settings is not T)
            Log.Error($"{backEnd.Settings?.Name} is not {typeof(T).Name}");
        return backEnd.Settings as T;
    }
}
