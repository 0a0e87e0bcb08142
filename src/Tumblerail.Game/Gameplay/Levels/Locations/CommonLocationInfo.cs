/*
 * Holds a location's look and its levels, picks the current level from the saved index and numbers
 * the levels on request.
 */
namespace Tumblerail.Game.Gameplay.Levels;

/// <summary>A run of levels under one sky.</summary>
[Authored]
public sealed class CommonLocationInfo
{
    public string LocationName { get; set; } = "";
    public Sprite? LocationSprite { get; set; }
    public Color EnvironmentColor { get; set; }
    public SkyMaterial SkyboxMaterial { get; set; } = new();
    public FogConfiguration FogConfiguration { get; set; } = new();
    public List<CommonLevelInfo> LevelInfos { get; set; } = [];
    public Color CameraColor { get; set; }

    public CommonLevelInfo CurrentLevel => LevelByIndex(StatisticsManager.Instance.CurrentLocationLevelIndex);

    /// <summary>
    /// The counter runs on between locations: entering with 5, three levels get 6, 7 and 8, and 8
    /// is handed back.
    /// </summary>
    public void Refresh(ref int number, bool isForce)
    {
        foreach (var level in LevelInfos)
            level.Refresh(++number, isForce);
    }

    /// <summary>
    /// Wraps any index into the list: of 5 levels, 7 gives 2 and -3 gives 3. An empty list would
    /// divide by zero.
    /// </summary>
    private CommonLevelInfo LevelByIndex(int index) => LevelInfos[Math.Abs(index % LevelInfos.Count)];
}
