namespace Tumblerail.Game.Monetization;

/// <summary>The one sender of analytics. Each item goes to the back-ends that its mask selects, in their configured order.</summary>
public sealed class AnalyticsManager : Singleton<AnalyticsManager>
{
    private readonly List<IAnalyticsImplementation> _currentImplementations = [];
    private AnalyticsConfig? _config;

    public bool ShouldIncludeEditor => _config?.EditorSettings is not null;

    public override void Initialize()
    {
        base.Initialize();
        _config = GameManager.Instance.GetConfig<AnalyticsConfig>();
        MainGameSceneObject.Instance.ApplicationPauseEvent += isPaused =>
        {
            if (isPaused)
                ForceSendAllEvents();
        };
        _currentImplementations.AddRange(
            _config?.AvailableAnalytics.Select(settings => settings.Implementation) ?? []
        );
        Tell(AnalyticsType.All, backEnd => backEnd.Initialize());
    }

    public void SendEvent(
        string eventName,
        Dictionary<string, object?>? parameters = null,
        AnalyticsType types = AnalyticsType.CustomEvents
    ) =>
        Tell(
            types,
            backEnd =>
            {
                if (parameters is null)
                    backEnd.SendEvent(eventName);
                else
                    backEnd.SendEvent(eventName, parameters);
            }
        );

    public void SendPurchase(AnalyticsPurchaseInfo info, AnalyticsType types) =>
        Tell(types, backEnd => backEnd.SendPurchase(info));

    public void SendAdRevenue(AnalyticsAdRevenueInfo info, AnalyticsType types) =>
        Tell(types, backEnd => backEnd.SendAdRevenue(info));

    public void ForceSendAllEvents() => Tell(AnalyticsType.All, backEnd => backEnd.ForceSendAll());

    private void Tell(AnalyticsType types, Action<IAnalyticsImplementation> tell)
    {
        foreach (var backEnd in _currentImplementations.Where(backEnd => (backEnd.Type & types) != 0))
        {
            try
            {
                tell(backEnd);
            }
            catch (Exception exception)
            {
                Log.Error($"The {backEnd.Type} analytics failed", exception);
            }
        }
    }
}
