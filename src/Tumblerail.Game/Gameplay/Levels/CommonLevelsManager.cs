/*
 * Takes a request through destroying the old level, loading and placing the new one, and then
 * follows that level to its result. CreateLevel fills the gaps in the request and runs the steps
 * that its flags name; StartLevel and the level's finish event drive what comes after. The
 * analytics record is built at creation and reused by the start and finish reports, so a level
 * must be created before it is started. A run that was left midway is kept in the statistics, and
 * the next creation reports it.
 */
using System.Globalization;

namespace Tumblerail.Game.Gameplay.Levels;

/// <summary>Owns the level in play: creates it, starts it, counts and saves its result and reports it to analytics.</summary>
public class CommonLevelsManager : DataSaverSceneObject<CommonLevelsManager>
{
    private AnalyticsManager _analyticsManagerInstance = null!;
    private CurrentLevelAnalyticsInfo _currentLevelAnalytics;
    /// <summary>
    /// The last accepted request. It stays after creation because the finish handler asks it
    /// whether the level is a replay.
    /// </summary>
    private CommonCreateLevelInfo _currentCreateLevelInfo = CommonCreateLevelInfo.Default;
    private LastCommonLevelSavedProgressInfo _currentLevelProgressInfo;

    /// <summary>None between two levels.</summary>
    public CommonLevel? CurrentLevel { get; private set; }
    public CommonLocationsSettings CurrentLocationsSettings { get; private set; } = null!;
    public CurrentLevelAnalyticsInfo CurrentLevelAnalytics => _currentLevelAnalytics;

    /// <summary>Whole seconds that the last finished level took.</summary>
    public int CompleteLevelTime { get; private set; }
    public bool IsReplayLevel => _currentCreateLevelInfo.IsLevelReplay;

    /// <summary>The last loading of a level in the background.</summary>
    public Task<CommonLevel?>? LoadLevelTask { get; private set; }

    /// <summary>While it is true, further requests are refused.</summary>
    public bool IsCreatingLevel { get; private set; }

    /// <summary>The level being made or played: set before its template is loaded.</summary>
    public CommonLevelInfo? CurrentLevelInfo { get; private set; }

    private CommonLocationInfo? CurrentLocationInfo { get; set; }
    private static StatisticsManager Statistics => StatisticsManager.Instance;

    public static T? SpecificInstance<T>()
        where T : CommonLevelsManager => Instance as T;

    public T? GetCurrentLevel<T>()
        where T : CommonLevel => CurrentLevel as T;

    public override void Initialize()
    {
        base.Initialize();
        // CreateLevel reads these settings to fill a request, so Initialize has to run before the
        // first level is made.
        CurrentLocationsSettings = GameManager.Instance.GetConfig<CommonLocationsSettings>()!;
        _analyticsManagerInstance = AnalyticsManager.Instance;
    }

    public override void LoadData() { }

    /// <summary>Remembers a level in play, so that the next creation can report it as left.</summary>
    public override void SaveData()
    {
        // Only a started level is written down. One that waits for its first press, or is
        // finished, leaves the saved record untouched.
        if (CurrentLevel is not { CurrentState: CommonLevelState.Started } level)
            return;

        _currentLevelProgressInfo = new((int)level.PlayTime, level.Progress);
        Statistics.LastStartedLevelInfo = _currentLevelProgressInfo;
    }

    public Task CreateLevelAsync(CommonCreateLevelInfo? request = null)
    {
        request ??= CommonCreateLevelInfo.Default;
        // Written into the caller's own object, which stays marked for loading in the background.
        request.ShouldLoadAsync = true;
        return CreateLevel(request);
    }

    public virtual async Task CreateLevel(CommonCreateLevelInfo? request = null)
    {
        // A refused call completes normally, so awaiting it does not tell whether a level was
        // made. LevelsManager reads IsCreatingLevel before the call for that reason.
        if (IsCreatingLevel)
        {
            Log.Warning("A level is being created already");
            return;
        }

        IsCreatingLevel = true;
        try
        {
            _currentCreateLevelInfo = request ??= CommonCreateLevelInfo.Default;
            // The location is settled first because a missing level is taken from it. Both are
            // written into the request, so the same object passed again asks for the same level,
            // even after the counters have moved.
            request.LocationInfo ??= CurrentLocationsSettings.CurrentLocation;
            request.LevelInfo ??= request.LocationInfo.CurrentLevel;
            if (request.Config.HasFlag(CommonLevelCreateConfig.DestroyOldLevel))
                DestroyCurrentLevel();
            if (request.Config.HasFlag(CommonLevelCreateConfig.CreateNewLevel))
                await CreateNewLevel(request);
            // Comes after the creation, because the report is built from the record that the
            // creation has just renewed.
            ReportLeftLevel();
        }
        finally
        {
            // Cleared after a failure too: LevelsManager passes over an unreadable level by
            // calling again, and that call would otherwise be refused.
            IsCreatingLevel = false;
        }
    }

    public virtual void DestroyCurrentLevel()
    {
        if (CurrentLevel is not { } level)
            return;

        // Must run while CurrentLevel is still set, since it finds the level and its finish
        // handler through that property.
        DisposeCurrentLevel();
        // Off at once: a level made in this same frame must not meet the old one's bodies and camera.
        level.SceneObject.SetActive(false);
        level.SceneObject.Destroy();
        CurrentLevelInfo?.Dispose();
        CurrentLevel = null;
        Stage.Current.TearDown();
    }

    public virtual void StartLevel()
    {
        _currentLevelProgressInfo = LastCommonLevelSavedProgressInfo.Start;
        // The record took its LevelCount at creation as the started levels plus one, so it matches
        // the counter after this step: with 7 started before, both say 8.
        Statistics.StartedLevelsCount++;
        var parameters = _currentLevelAnalytics.ToParameters();
        EditStartEventData(parameters);
        Send("level_start", parameters);
        // The level starts last, after the count and the event, so whatever its own start sets off
        // comes later than the start report.
        CurrentLevel?.StartLevel();
    }

    public virtual void RestartLevel()
    {
        if (IsCreatingLevel)
            return;

        // Emptied before the new creation, so that the same run is not reported a second time as
        // left.
        Statistics.LastStartedLevelInfo = LastCommonLevelSavedProgressInfo.Empty;
        _currentLevelAnalytics.PlayTime = (int)(CurrentLevel?.PlayTime ?? 0);
        _currentLevelAnalytics.Result = "restart";
        InvokeFinishEvent(_currentLevelAnalytics);
        // A default request: the level comes from the saved counters and is loaded synchronously.
        CreateLevel().Forget();
    }

    protected virtual async Task CreateNewLevel(CommonCreateLevelInfo request)
    {
        var (location, levelInfo) = (request.LocationInfo!, request.LevelInfo!);
        // The location's look and the current level info are set before loading, so they already
        // belong to the new level if its template then fails to load.
        ApplyLocation(location, request.Config);
        (CurrentLocationInfo, CurrentLevelInfo) = (location, levelInfo);

        // The task is stored before it is awaited, so others can follow the loading. Either way of
        // loading may give null, which becomes a ContentException; LevelsManager catches that to
        // move on to the next level.
        var template =
            (request.ShouldLoadAsync ? await (LoadLevelTask = levelInfo.LoadAsync()) : levelInfo.Load())
            ?? throw Unreadable(levelInfo);
        var level = CurrentLevel = template.Instantiate();
        level.OnLevelFinished += CurrentLevelOnOnLevelFinished;
        // Counted from zero, and needed by Describe below. After 12 completed levels the index is
        // 12 and analytics report level 13; a replay keeps its own number whatever the counters
        // say.
        level.LevelIndex = IsReplayLevel
            ? CurrentLocationsSettings.LevelNumber(location, levelInfo) - 1
            : Statistics.FullCompletedLevelsCount;
        if (request.Config.HasFlag(CommonLevelCreateConfig.InitializeLevel))
            level.Initialize();

        _currentLevelAnalytics = Describe(level, template.Name);
        Statistics.LastLevelAnalyticsInfo = _currentLevelAnalytics;
        PostLevelCreated();

        // All that the level was built of is still young. Settled in the oldest generation now, while the player
        // has yet to start, it is not carried from one young generation to the next by collections during play,
        // which a sword's cut would wait for. In this frame, which the loading covers: in the next, the popups
        // that greet a new level would open with a stutter. Two young collections carry it there in two steps,
        // without the full one's walk over all that the game already keeps.
        GC.Collect(1);
        GC.Collect(1);
    }

    /// <summary>Names the line of the mistake that kept the level's file from loading, when there was one.</summary>
    private static ContentException Unreadable(CommonLevelInfo level)
    {
        var path = level.LevelTemplateAsset.ResourcePath;
        var place =
            Resources.Current.FailureOf(path)?.Place ?? new SourcePlace(path + ContentFile.YamlExtension, 1);
        return new ContentException(
            place,
            $"The level '{level.Name}' cannot be read, so it cannot be played"
        );
    }

    protected virtual void DisposeCurrentLevel()
    {
        CurrentLevel?.Dispose();
        // The handler is taken off after the disposal. In between it cannot be called by a new
        // finish, because a disposed level is over and ignores FinishLevel.
        CurrentLevel?.OnLevelFinished -= CurrentLevelOnOnLevelFinished;
    }

    protected virtual void CurrentLevelOnOnLevelFinished(CommonLevelFinishInfo info)
    {
        var level = CurrentLevel!;
        Statistics.LastStartedLevelInfo = LastCommonLevelSavedProgressInfo.Empty;
        // The fields that identify the level stay as they were at creation; only the outcome
        // changes. FinishLevel has already set the default progress to 1 or 0 before raising the
        // event.
        _currentLevelAnalytics = _currentLevelAnalytics with
        {
            IsWin = info.IsWin,
            Progress = level.Progress,
            PlayTime = (int)level.PlayTime,
            Result = info.IsWin ? "win" : "lose",
        };
        InvokeFinishEvent(_currentLevelAnalytics);
        CompleteLevelTime = _currentLevelAnalytics.PlayTime;
        // A loss or a replay has been reported by now but moves no counter, so the next default
        // request picks from the same position.
        if (!info.IsWin || IsReplayLevel)
            return;

        // A bonus level goes to its own counter only if the settings ask for it. The index within
        // the location moves on in both cases.
        if (CurrentLocationsSettings.UseAnotherCounterForBonusLevel && level.LevelType == LevelTypes.Bonus)
            Statistics.CompletedBonusLevelsCount++;
        else
            Statistics.CompletedLevelsCount++;
        Statistics.CurrentLocationLevelIndex++;
    }

    protected virtual void PostLevelCreated() { }

    /// <summary>
    /// Runs just before the event is sent, so additions and changes to the parameters go out with
    /// it.
    /// </summary>
    protected virtual void EditStartEventData(Dictionary<string, object?> parameters) { }

    protected virtual void EditFinishEventData(Dictionary<string, object?> parameters) { }

    /// <summary>
    /// A changed record affects only the event, because the level's progress is saved before this
    /// is called.
    /// </summary>
    protected virtual CurrentLevelAnalyticsInfo EditFinishAnalyticsProgress(
        CurrentLevelAnalyticsInfo record
    ) => record;

    protected void SetCameraColor(Color color) =>
        CurrentLevel?.CameraController.CurrentCamera.BackgroundColor = color;

    private static void ApplyLocation(CommonLocationInfo location, CommonLevelCreateConfig config)
    {
        // Each part of the look has its own flag; one that is not set leaves that part of the
        // stage as it is.
        if (config.HasFlag(CommonLevelCreateConfig.ApplyLocationSkybox))
            Stage.Current.Sky = location.SkyboxMaterial;
        if (config.HasFlag(CommonLevelCreateConfig.ApplyLocationEnvironmentColor))
            Stage.Current.AmbientColor = location.EnvironmentColor;
        if (config.HasFlag(CommonLevelCreateConfig.ApplyLocationFog))
            location.FogConfiguration.Apply();
    }

    private CurrentLevelAnalyticsInfo Describe(CommonLevel level, string templateName)
    {
        // Tutorials are not repeated in the loop count, so they are taken off both numbers. With
        // 20 levels, 3 of them tutorials, and 37 completed, 34 / 17 gives 2, reported as loop 3.
        // The lower bound of 0 keeps the tutorials themselves in loop 1.
        var tutorials = CurrentLocationsSettings.TutorialLevelsCount;
        var regular = CurrentLocationsSettings.LevelsCount - tutorials;
        var loop = MathF.Floor(
            MathF.Max(0, Statistics.FullCompletedLevelsCount - tutorials) / (float)regular
        );
        return new CurrentLevelAnalyticsInfo
        {
            LevelNumber = level.LevelIndex + 1,
            LevelName = templateName.ToLower(CultureInfo.CurrentCulture),
            LevelCount = Statistics.StartedLevelsCount + 1,
            LevelDiff = level.LevelDifficulty,
            LevelLoop = (int)(loop + 1),
            LevelType = level.LevelType.ToLower(CultureInfo.CurrentCulture),
            LevelGameMode = level.LevelGameMode,
        };
    }

    private void ReportLeftLevel()
    {
        // A time of zero counts as left too, so a run abandoned within its first second is still
        // reported.
        if (Statistics.LastStartedLevelInfo is not { Time: >= 0 } left)
            return;

        Statistics.LastStartedLevelInfo = LastCommonLevelSavedProgressInfo.Empty;
        InvokeFinishEvent(
            _currentLevelAnalytics with
            {
                LevelCount = _currentLevelAnalytics.LevelCount - 1,
                Progress = left.Progress,
                IsWin = false,
                PlayTime = left.Time,
                Result = "leave",
            }
        );
    }

    private void InvokeFinishEvent(CurrentLevelAnalyticsInfo record)
    {
        // Saved under the level's name; without a level info only the event goes out.
        if (CurrentLevelInfo is not null)
            Statistics.SaveLevelProgress(
                CurrentLevelInfo.Name,
                new(record.Progress, record.IsWin, record.PlayTime)
            );

        record = EditFinishAnalyticsProgress(record);
        var parameters = record.ToParameters();
        // A fraction turned into a whole percentage as text: 0.4567 becomes "46". These three
        // entries replace any of the same name from the record, and the hook below may still
        // change them.
        parameters["progress"] = (record.Progress * 100).ToString("N0", CultureInfo.CurrentCulture);
        parameters["time"] = record.PlayTime;
        parameters["result"] = record.Result;
        EditFinishEventData(parameters);
        Send("level_finish", parameters);
    }

    private void Send(string name, Dictionary<string, object?> parameters)
    {
        _analyticsManagerInstance.SendEvent(name, parameters, AnalyticsType.CustomEvents);
        _analyticsManagerInstance.ForceSendAllEvents();
    }
}
