namespace Tumblerail.Game.Meta;

/// <summary>The kinds of daily mission, and how many of them a day has.</summary>
[Authored]
public sealed class DailyMissionManagerConfig : ConfigurationAsset
{
    private int _dailyMissionsCount;

    public int DailyMissionsCount => Math.Min(_dailyMissionsCount, AvailableMissionsSettings.Count);
    public List<DailyMissionSettings> AvailableMissionsSettings { get; init; } = [];
}
