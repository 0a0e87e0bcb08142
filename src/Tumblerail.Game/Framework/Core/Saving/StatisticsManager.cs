/*
 * Keeps the player's progress across runs in two ways. The counters, last-used values and name
 * have no copy here: a getter loads from the default save file and a setter saves to it. Level
 * results sit in a dictionary that Initialize loads once and that is written back whole after a
 * change. When it loads empty, Initialize may rebuild it from the saved location and level
 * indexes, so that ProgressForLevel and IsLevelComplete know the old progress too.
 */
using Tumblerail.Engine.Saving;
using Tumblerail.Game.Gameplay.Levels;
using Tumblerail.Game.Monetization;

namespace Tumblerail.Game.Framework.Core;

/// <summary>The player's saved counters and records. Each reads and writes the save store directly.</summary>
public sealed class StatisticsManager : Singleton<StatisticsManager>
{
    private const string LevelsProgressKey = "common_levels_progress";

    /// <summary>
    /// The working copy of the level results, by level name. Code that changes it must also save
    /// it, as lookups do not go back to the store.
    /// </summary>
    private Dictionary<string, CommonLevelSaveInfo> _levelsProgress = [];

    public event Action? OnPlayerNameChanged;

    /// <summary>Holds for this run only.</summary>
    public bool IsAcceptedConsentFlow { get; set; }

    public int FullCompletedLevelsCount => CompletedLevelsCount + CompletedBonusLevelsCount;

    public int CompletedLevelsCount
    {
        get => Saved.LoadCount("completed_levels_count");
        set => Saved.Save("completed_levels_count", value);
    }

    public int CompletedBonusLevelsCount
    {
        get => Saved.LoadCount("completed_bonus_levels_count");
        set => Saved.Save("completed_bonus_levels_count", value);
    }

    public int StartedLevelsCount
    {
        get => Saved.LoadCount("started_levels_count");
        set => Saved.Save("started_levels_count", value);
    }

    public int BattlesCount
    {
        get => Saved.LoadCount("battles_count");
        set => Saved.Save("battles_count", value);
    }

    public int CurrentLocationIndex
    {
        get => Saved.LoadCount("current_location_index");
        set => Saved.Save("current_location_index", value);
    }

    public int CurrentLocationLevelIndex
    {
        get => Saved.LoadCount("current_location_level_index");
        set => Saved.Save("current_location_level_index", value);
    }

    public int OpenedGettingSkinsScreenCount
    {
        get => Saved.LoadCount("opened_getting_skins_screen_count");
        set => Saved.Save("opened_getting_skins_screen_count", value);
    }

    public int SpecialButtonCounter
    {
        get => Saved.LoadCount("special_button_counter");
        set => Saved.Save("special_button_counter", value);
    }

    public LastCommonLevelSavedProgressInfo LastStartedLevelInfo
    {
        get => Saved.Load("last_started_level_info", LastCommonLevelSavedProgressInfo.Empty);
        set => Saved.Save("last_started_level_info", value);
    }

    public AdType LastAdType
    {
        // An enum variable can hold a number that names no member, so Enum.IsDefined goes along to
        // test what was stored.
        get => Saved.Load("last_ad_type", AdType.None, Enum.IsDefined);
        set => Saved.Save("last_ad_type", value);
    }

    public string LastAdPlacement
    {
        get => Saved.Load("last_ad_placement", "");
        set => Saved.Save("last_ad_placement", value);
    }

    public CurrentLevelAnalyticsInfo LastLevelAnalyticsInfo
    {
        // The key's mixed capitals are part of the saved data: under another spelling, values
        // saved with this one would not be found.
        get => Saved.Load("current_Level_Analytics_Info", default(CurrentLevelAnalyticsInfo));
        set => Saved.Save("current_Level_Analytics_Info", value);
    }

    public string PlayerName
    {
        get => Saved.Load("player_name", GameContainer.Instance.TextsSettings.PlayerDefaultName);
        set
        {
            // The save precedes the event, so a handler that reads PlayerName gets the new name.
            // Setting the same name again raises the event too.
            Saved.Save("player_name", value);
            OnPlayerNameChanged?.Invoke();
        }
    }

    public string LastChosenEpicWeapon
    {
        get => Saved.Load("last_chosen_epic_weapon", "");
        set => Saved.Save("last_chosen_epic_weapon", value);
    }

    private static SaveFile Saved => SaveStore.Default;

    public override void Initialize()
    {
        base.Initialize();
        // This must come before the migration, which tests whether the map is empty.
        _levelsProgress = Saved.Load(LevelsProgressKey, _levelsProgress);
        MigrateOldSave();
    }

    /// <summary>
    /// Older saves hold only the counters: every level before the current one was completed. It needs the
    /// levels manager, and does nothing if that does not exist yet; a later run tries again while the map is empty.
    /// </summary>
    private void MigrateOldSave()
    {
        // HasInstance is asked first so that the levels manager is not created from here, at a
        // time when reading StatisticsManager.Instance throws.
        if (_levelsProgress.Count == 0 && CommonLevelsManager.HasInstance)
            MarkPassedLevels(CommonLevelsManager.Instance.CurrentLocationsSettings);
    }

    public CommonLevelSaveInfo ProgressForLevel(string levelName) =>
        _levelsProgress.GetValueOrDefault(levelName, CommonLevelSaveInfo.Empty);

    public bool IsLevelComplete(string levelName) => ProgressForLevel(levelName).IsCompleted;

    /// <summary>A completed level only takes a better result; any other takes the latest.</summary>
    public void SaveLevelProgress(string levelName, CommonLevelSaveInfo progress)
    {
        // An equal result is no better: with a completed 5 stored, 5 or 3 leaves the map and the
        // store alone, and 6 replaces it.
        if (ProgressForLevel(levelName) is { IsCompleted: true } best && best.Progress >= progress.Progress)
            return;

        _levelsProgress[levelName] = progress;
        Saved.Save(LevelsProgressKey, _levelsProgress);
    }

    private void MarkPassedLevels(CommonLocationsSettings? settings)
    {
        // Later indexes only repeat the regular locations.
        var locations = settings?.AllLocations.ToList() ?? [];
        // With location index 2 and level index 3, this takes all levels of locations 0 and 1, and
        // the loop adds the first three of location 2. A location index past the end takes all
        // locations and no current one.
        var passed = locations.Take(CurrentLocationIndex).SelectMany(location => location.LevelInfos);
        var current = locations.ElementAtOrDefault(CurrentLocationIndex)?.LevelInfos ?? [];
        foreach (var level in passed.Concat(current.Take(CurrentLocationLevelIndex)))
            _levelsProgress[level.Name] = CommonLevelSaveInfo.CompletedDefault;
        Saved.Save(LevelsProgressKey, _levelsProgress);
    }
}
