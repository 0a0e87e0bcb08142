namespace Tumblerail.Game.Gameplay.Levels;

/// <summary>Every level in play order: the tutorial locations once, then the regular ones for ever.</summary>
public sealed class CommonLocationsSettings : ConfigurationAsset, IRefreshable
{
    [Authored]
    private List<CommonLocationInfo> _tutorialLocationInfos = [];

    [Authored]
    private List<CommonLocationInfo> _locationInfos = [];

    [Authored]
    private bool _useAnotherCounterForBonusLevel;
    private int? _levelsCount;
    private int? _tutorialLevelsCount;

    public IReadOnlyList<CommonLocationInfo> TutorialLocationInfos => _tutorialLocationInfos;
    public IReadOnlyList<CommonLocationInfo> LocationInfos => _locationInfos;
    public bool UseAnotherCounterForBonusLevel => _useAnotherCounterForBonusLevel;

    /// <summary>Counted once: the lists do not change in play.</summary>
    public int TutorialLevelsCount =>
        _tutorialLevelsCount ??= _tutorialLocationInfos.Sum(location => location.LevelInfos.Count);

    /// <summary>The levels of one pass, tutorials included. Counted once.</summary>
    public int LevelsCount =>
        _levelsCount ??= TutorialLevelsCount + _locationInfos.Sum(location => location.LevelInfos.Count);

    public IEnumerable<CommonLocationInfo> AllLocations => _tutorialLocationInfos.Concat(_locationInfos);
    public CommonLocationInfo NextLocation => LocationByIndex(SavedLocationIndex + 1);
    public bool IsTutorialSequence => IsTutorialIndex(SavedLocationIndex);

    /// <summary>Reading it moves the saved counters on when they have run past a location's last level.</summary>
    /// <exception cref="InvalidOperationException">There is no regular level.</exception>
    public CommonLocationInfo CurrentLocation
    {
        get
        {
            if (LevelsCount == TutorialLevelsCount)
                throw new InvalidOperationException($"{this} has no regular level.");

            var statistics = StatisticsManager.Instance;
            while (
                statistics.CurrentLocationLevelIndex >= LocationByIndex(SavedLocationIndex).LevelInfos.Count
            )
            {
                statistics.CurrentLocationLevelIndex = 0;
                statistics.CurrentLocationIndex = SavedLocationIndex + 1;
            }
            return LocationByIndex(SavedLocationIndex);
        }
    }

    // A damaged save may hold any number.
    private static int SavedLocationIndex =>
        StatisticsManager.Instance.CurrentLocationIndex is > 0 and < int.MaxValue and var index ? index : 0;

    public CommonLocationInfo LocationByIndex(int index) =>
        IsTutorialIndex(index)
            ? _tutorialLocationInfos[Math.Max(index, 0)]
            : _locationInfos[Math.Abs((index - _tutorialLocationInfos.Count) % _locationInfos.Count)];

    /// <summary>
    /// A level's place in one pass, from 1: the tutorial levels come first. A level that its tutorial location
    /// does not hold counts the levels before that location and all regular levels.
    /// </summary>
    public int LevelNumber(CommonLocationInfo location, CommonLevelInfo level)
    {
        var (tutorial, isTutorial) = LevelIndex(_tutorialLocationInfos, location, level);
        return isTutorial ? tutorial + 1 : tutorial + LevelIndex(_locationInfos, location, level).Index + 1;
    }

    /// <summary>Searches the regular locations only.</summary>
    public CommonLevelInfo? LevelInfoByName(string levelName, out CommonLocationInfo? location)
    {
        location = _locationInfos.Find(each => each.LevelInfos.Exists(IsNamed));
        return location?.LevelInfos.Find(IsNamed);

        bool IsNamed(CommonLevelInfo level) => level.Name == levelName;
    }

    public void Refresh() => NumberLevels(isForce: false);

    public void ForceRefresh() => NumberLevels(isForce: true);

    private static (int Index, bool IsFound) LevelIndex(
        List<CommonLocationInfo> locations,
        CommonLocationInfo location,
        CommonLevelInfo level
    )
    {
        var sum = 0;
        foreach (var each in locations)
        {
            if (each != location)
            {
                sum += each.LevelInfos.Count;
                continue;
            }
            var index = each.LevelInfos.IndexOf(level);
            return index >= 0 ? (sum + index, true) : (sum, false);
        }
        return (sum, false);
    }

    private bool IsTutorialIndex(int index) => Math.Max(index, 0) < _tutorialLocationInfos.Count;

    private void NumberLevels(bool isForce)
    {
        var number = 0;
        foreach (var location in AllLocations)
            location.Refresh(ref number, isForce);
    }
}
