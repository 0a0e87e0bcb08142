namespace Tumblerail.Game.Monetization;

/// <summary>The analytics back-ends, in the order in which they receive every item.</summary>
[Authored]
public sealed class AnalyticsConfig : ConfigurationAsset
{
    public List<AnalyticsSettingsBase> AvailableAnalytics { get; set; } = [];

    /// <summary>The logging back-end. It only runs when it is also among the available ones.</summary>
    public AnalyticsSettingsBase? EditorSettings { get; set; }

    public int AnalyticsCount => AvailableAnalytics.Count;
}

/// <summary>The settings of one kind of analytics back-end, which also make that back-end, once.</summary>
public abstract class AnalyticsSettingsBase : ConfigurationAsset
{
    public IAnalyticsImplementation Implementation
    {
        get
        {
            if (field is null)
            {
                field = NewImplementation();
                field.Settings = this;
            }
            return field;
        }
    }

    protected abstract IAnalyticsImplementation NewImplementation();
}
