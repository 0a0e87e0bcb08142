/*
 * Keeps the active missions in a dictionary with one mission for each type. Initialize loads the
 * configuration and calls StartMissions, which either restores the saved missions or draws new
 * ones. Progress comes in through AddValueToMission, and the mission itself then calls
 * SaveMissions. A claim comes back as an event and puts a new mission in the old one's place. Only
 * the draw date and the records are stored, so settings are attached again from the configuration
 * after each load.
 */
using Tumblerail.Engine.Saving;

namespace Tumblerail.Game.Meta;

/// <summary>Draws the missions at the first start of each day, and replaces each one that is claimed.</summary>
public class DailyMissionManager : Singleton<DailyMissionManager>
{
    private const string DateKey = "last_active_daily_mission_date";
    private const string MissionsKey = "last_active_daily_missions";

    private Dictionary<string, DailyMissionBase> activeMissions = [];
    private DailyMissionManagerConfig _config = null!;

    public event Action? OnAnyMissionCompleted;
    public event Action<DailyMissionBase>? OnNewMissionAdded;

    /// <summary>By their type.</summary>
    public IReadOnlyDictionary<string, DailyMissionBase> ActiveMissions => activeMissions;

    /// <summary>
    /// Read from the store each time. With nothing saved it is DateTime.MinValue, which
    /// StartMissions treats as an earlier day, so a first start draws missions.
    /// </summary>
    public DateTime LastActiveDailyMissionDate
    {
        get => SaveStore.Default.Load(DateKey, DateTime.MinValue);
        set => SaveStore.Default.Save(DateKey, value);
    }

    public Dictionary<string, DailyMissionRecord> LastActiveMissions
    {
        get => SaveStore.Default.Load<Dictionary<string, DailyMissionRecord>>(MissionsKey, []);
        set => SaveStore.Default.Save(MissionsKey, value);
    }

    private IEnumerable<string> AllTypes =>
        _config.AvailableMissionsSettings.Select(kind => kind.DailyMissionType);

    public override void Initialize()
    {
        base.Initialize();
        _config = GameManager.Instance.GetConfig<DailyMissionManagerConfig>() ?? new();
        StartMissions();
    }

    /// <summary>
    /// Progress for a type that is not active today is dropped.
    /// </summary>
    public void AddValueToMission(string type, int additionalValue) =>
        activeMissions.GetValueOrDefault(type)?.AddValue(additionalValue);

    /// <summary>
    /// Writes the records of all active missions, whichever one changed.
    /// </summary>
    public void SaveMissions() =>
        LastActiveMissions = activeMissions.ToDictionary(each => each.Key, each => each.Value.Record);

    public void StartMissions()
    {
        UnSubscribeFromMission();
        var (now, drawn) = (Clock.Current.Now, LastActiveDailyMissionDate);
        // Both tests are needed. From 23:00 to 01:00 is under a day, but the day of the year
        // differs, so missions are drawn anew; exactly one year later the day can match, but the
        // span is too long.
        if (now - drawn <= TimeSpan.FromDays(1) && now.DayOfYear == drawn.DayOfYear)
        {
            LoadMissions();
            // Records hold no settings, and claiming or printing a mission reads them, so they are
            // attached right after loading.
            ApplySettingsToMissions();
        }
        else
        {
            LastActiveDailyMissionDate = now;
            ReloadMissions();
        }
        SubscribeOnMissions();
    }

    /// <summary>Draws anew when what was saved no longer fits the configuration.</summary>
    public void LoadMissions()
    {
        var saved = LastActiveMissions;
        // The types are checked because SettingsOf throws for one that the configuration no longer
        // has. A changed mission count also discards the saved set, along with its progress.
        if (saved.Count == _config.DailyMissionsCount && saved.Keys.All(AllTypes.Contains))
            activeMissions = saved.ToDictionary(each => each.Key, each => new DailyMissionBase(each.Value));
        else
            ReloadMissions();
    }

    public void ReloadMissions()
    {
        activeMissions = [];
        var types = AllTypes.ToList();
        types.Shuffle();
        // Taking from the front of the shuffled list gives a random choice without drawing an
        // entry twice. If fewer types are configured than wanted, all of them are used.
        foreach (var type in types.Take(_config.DailyMissionsCount))
            ActivateMission(type);
        SaveMissions();
    }

    /// <summary>
    /// Puts a fresh mission under its type, replacing one already there, and attaches the handlers.
    /// It does not save; both callers here do so afterwards.
    /// </summary>
    public DailyMissionBase ActivateMission(string type)
    {
        var settings = SettingsOf(type);
        var mission = activeMissions[type] = new DailyMissionBase();
        mission.StartMission(Chance.Game.Range(settings.MinValue, settings.MaxValue));
        mission.ApplySettings(settings);
        SubscribeOnMissions();
        return mission;
    }

    public void ApplySettingsToMissions()
    {
        foreach (var (type, mission) in activeMissions)
            mission.ApplySettings(SettingsOf(type));
    }

    public void SubscribeOnMissions()
    {
        // Handlers are removed first so that each mission has them once, however often this runs.
        // ActivateMission calls it for every mission it adds, and doubled handlers would replace a
        // claimed mission twice.
        UnSubscribeFromMission();
        foreach (var mission in activeMissions.Values)
        {
            mission.OnCompleted += ActiveMissionOnCompleted;
            mission.OnRewardClaimed += ActiveMissionOnRewardClaimed;
        }
    }

    public void UnSubscribeFromMission()
    {
        foreach (var mission in activeMissions.Values)
        {
            mission.OnCompleted -= ActiveMissionOnCompleted;
            mission.OnRewardClaimed -= ActiveMissionOnRewardClaimed;
        }
    }

    public string PrintActiveMissions() =>
        "ActiveMissions:\n"
        + string.Concat(activeMissions.Select(each => $"{each.Key}: {each.Value}\n==================\n"));

    protected virtual void ActiveMissionOnRewardClaimed(DailyMissionBase mission)
    {
        var claimedType = mission.MissionSettings.DailyMissionType;
        // Chosen while the claimed mission is still listed, so its own type returns only when no
        // other is free. With types A to D and A, B and C active, claiming A brings D; with only A
        // to C configured, A comes back with a new target.
        var nextType = AllTypes.Except(activeMissions.Keys).ToList().GetRandomElement() ?? claimedType;
        // Has to come before ActivateMission: when the same type is drawn again, removing it
        // afterwards would take out the new mission.
        activeMissions.Remove(claimedType);
        var next = ActivateMission(nextType);
        OnNewMissionAdded?.Invoke(next);
        SaveMissions();
    }

    private void ActiveMissionOnCompleted() => OnAnyMissionCompleted?.Invoke();

    /// <summary>
    /// Throws when the type is not configured, so callers pass only types that came from the
    /// configuration or were checked against it.
    /// </summary>
    private DailyMissionSettings SettingsOf(string type) =>
        _config.AvailableMissionsSettings.First(kind => kind.DailyMissionType == type);
}
