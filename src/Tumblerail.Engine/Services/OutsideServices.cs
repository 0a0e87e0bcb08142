namespace Tumblerail.Engine.Services;

/// <summary>
/// Everything beyond the game itself. Each service starts as a local stand-in, and a host or a test may
/// put its own in that place before the game first uses it.
/// </summary>
public sealed class OutsideServices
{
    public OutsideServices(RuntimeOptions options)
    {
        Journal = new AnalyticsJournal(options.SaveFolder);
        Metrics = new LocalMetricsService(Journal);
        Attribution = new LocalAttributionService(Journal);
        Social = new LocalSocialService(Journal);
    }

    public static OutsideServices Current => Runtime.Current.Services;

    /// <summary>Where the three analytics stand-ins write.</summary>
    public AnalyticsJournal Journal { get; }
    public IMetricsService Metrics { get; set; }
    public IAttributionService Attribution { get; set; }
    public ISocialService Social { get; set; }
    public IOnlineServices Online { get; set; } = new LocalOnlineServices();
    public IAdNetwork Ads { get; set; } = new LocalAdNetwork();
    public IStoreService Store { get; set; } = new LocalStore();
    public IVibrator Vibrator { get; set; } = new StillVibrator();
    public ITextDownloader Downloader { get; set; } = new HttpTextDownloader();
}
