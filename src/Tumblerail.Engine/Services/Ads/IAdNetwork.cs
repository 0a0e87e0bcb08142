namespace Tumblerail.Engine.Services;

public enum AdFormat
{
    Interstitial,
    Rewarded,
    Banner,
}

public enum AdEvent
{
    Loaded,
    LoadFailed,
    Displayed,
    DisplayFailed,
    Clicked,
    RewardReceived,
    Hidden,
}

public enum BannerPosition
{
    Bottom,
    Top,
}

/// <param name="Value">In US dollars; negative when it is not known.</param>
public readonly record struct AdRevenue(double Value, string NetworkName, string AdUnitId, string Placement);

/// <summary>A service that loads and shows ads. It raises its events on the main thread.</summary>
public interface IAdNetwork
{
    event Action? Initialized;
    event Action<AdFormat, AdEvent>? Reported;
    event Action<AdRevenue>? RevenuePaid;

    string CountryCode { get; }

    /// <summary>In screen pixels, for a banner as wide as the screen.</summary>
    float AdaptiveBannerHeight { get; }

    void Initialize(string key, bool hasUserConsent);
    void ShowDebugger();
    void Load(AdFormat format, string adUnitId);
    bool IsReady(AdFormat format, string adUnitId);
    void Show(AdFormat format, string adUnitId);

    /// <summary>The banner loads by itself from then on.</summary>
    void CreateBanner(string adUnitId, BannerPosition position, Color background);
    void HideBanner(string adUnitId);
}
