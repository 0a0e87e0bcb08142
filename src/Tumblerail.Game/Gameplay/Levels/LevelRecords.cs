using Keys = Tumblerail.Game.Monetization.AnalyticsKeys.Levels.Parameters;

namespace Tumblerail.Game.Gameplay.Levels;

/// <summary>What analytics is told about the level in play.</summary>
public record struct CurrentLevelAnalyticsInfo
{
    public int LevelNumber { get; set; }
    public string? LevelName { get; set; }

    /// <summary>How many levels have been started, this one included.</summary>
    public int LevelCount { get; set; }
    public string? LevelDiff { get; set; }

    /// <summary>Which pass over the regular levels this is, from 1.</summary>
    public int LevelLoop { get; set; }
    public bool LevelRandom { get; set; }
    public string? LevelType { get; set; }
    public string? LevelGameMode { get; set; }
    public float Progress { get; set; }
    public bool IsWin { get; set; }

    /// <summary>Whole seconds of game time.</summary>
    public int PlayTime { get; set; }
    public string? Result { get; set; }

    /// <summary>The event parameters that say which level this is.</summary>
    public readonly Dictionary<string, object?> ToParameters() =>
        new()
        {
            [Keys.Number] = LevelNumber,
            [Keys.Level] = LevelName,
            [Keys.Count] = LevelCount,
            [Keys.Diff] = LevelDiff,
            [Keys.Loop] = LevelLoop,
            [Keys.Random] = LevelRandom,
            [Keys.Type] = LevelType,
            [Keys.GameMode] = LevelGameMode,
        };
}

/// <summary>How far a level had got when the game was last paused. A time of 0 or more marks one that was left.</summary>
public record struct LastCommonLevelSavedProgressInfo(int Time, float Progress)
{
    public static LastCommonLevelSavedProgressInfo Empty => new(-1, -1);
    public static LastCommonLevelSavedProgressInfo Start => new(0, 0);
}

/// <summary>The saved result of one level.</summary>
public record struct CommonLevelSaveInfo(float Progress, bool IsCompleted, float Time)
{
    public static CommonLevelSaveInfo Empty => new(0, false, 0);
    public static CommonLevelSaveInfo CompletedDefault => new(1, true, 0);
}
