namespace Tumblerail.Game.Gameplay.Levels;

[Flags]
public enum CommonLevelCreateConfig
{
    None = 0,
    DestroyOldLevel = 1,
    CreateNewLevel = 2,
    ApplyLocationSkybox = 4,
    ApplyLocationEnvironmentColor = 8,
    ApplyLocationFog = 16,
    InitializeLevel = 32,
    All = -1,
}

/// <summary>A request for a level. The levels manager fills a missing location or level from the saved counters.</summary>
public sealed class CommonCreateLevelInfo
{
    public static CommonCreateLevelInfo Default => new();

    public CommonLocationInfo? LocationInfo { get; set; }
    public CommonLevelInfo? LevelInfo { get; set; }
    public CommonLevelCreateConfig Config { get; set; } = CommonLevelCreateConfig.All;

    /// <summary>The level is played again by choice, so winning it moves no counter.</summary>
    public bool IsLevelReplay { get; set; }
    public bool ShouldLoadAsync { get; set; }
    public Task? LoadingTask { get; set; }
}
