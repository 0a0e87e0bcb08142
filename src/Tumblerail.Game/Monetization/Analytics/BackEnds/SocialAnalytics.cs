using Tumblerail.Engine.Services;

namespace Tumblerail.Game.Monetization;

public sealed class SocialAnalyticsSettings : AnalyticsSettingsBase
{
    protected override IAnalyticsImplementation NewImplementation() => new SocialAnalytics();
}

/// <summary>Tells the social network that the game was opened, and nothing else.</summary>
public sealed class SocialAnalytics : IAnalyticsImplementation
{
    public AnalyticsType Type => AnalyticsType.Social;
    public AnalyticsSettingsBase? Settings { get; set; }

    private static ISocialService Service => OutsideServices.Current.Social;

    public void Initialize()
    {
        if (Service.IsInitialized)
            Activate();
        else
            Service.Initialize(Activate);
    }

    private static void Activate()
    {
        if (Service.IsInitialized)
            Service.ActivateApp();
        else
            Log.Warning("The social network service failed to initialize");
    }
}
