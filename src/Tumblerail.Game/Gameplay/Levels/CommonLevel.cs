namespace Tumblerail.Game.Gameplay.Levels;

public enum CommonLevelState
{
    None,
    Initialized,
    Started,
    Finished,
    Disposed,
}

public class CommonLevelFinishInfo
{
    public bool IsWin { get; set; }
    public string? FinishType { get; set; }
}

/// <summary>The base of every level: its kind, its camera and its life from initialization to disposal.</summary>
public class CommonLevel : Component, IFullInititable
{
    [Authored]
    private string _levelType = LevelTypes.Normal;

    [Authored]
    private string _levelDifficulty = LevelDifficulties.Normal;

    [Authored]
    private string _levelGameMode = GameModes.Classic;

    [Authored]
    private string _tutorialType = LevelTutorialTypes.None;

    [Authored]
    private CameraController _cameraController = null!;

    [Authored]
    private Transform _spawnObjectsRoot = null!;

    [Authored]
    private float _defaultProgress;
    private readonly List<Routine> _delays = [];
    private CommonLevelFinishInfo? _finishInfo;
    private double _timeStart;

    public event Action<CommonLevelState>? OnLevelStateChanged;
    public event Action? OnLevelDisposed;

    /// <summary>Raised while the state is still <see cref="CommonLevelState.Started"/>.</summary>
    public event Action<CommonLevelFinishInfo>? OnLevelFinished;
    public event Action? OnLevelStarted;

    [Authored]
    public CommonLevelChildLoader? LevelChildLoader { get; set; }

    public CameraController CameraController => _cameraController;
    public string LevelType => _levelType;
    public string LevelDifficulty => _levelDifficulty;
    public string LevelGameMode => _levelGameMode;
    public string TutorialType => _tutorialType;
    public bool IsTutorial => _tutorialType != LevelTutorialTypes.None;
    public bool IsBossLevel { get; private set; }
    public bool IsNormalLevel { get; private set; }
    public bool IsBonusLevel { get; private set; }
    public int LevelIndex { get; set; }
    public CommonLevelFinishInfo FinishInfo => _finishInfo ??= DefaultFinishInfo;

    /// <summary>Game seconds since the start.</summary>
    public float PlayTime => (float)(Clock.Current.Time - _timeStart);

    /// <summary>True from the moment the outcome is decided or the level is disposed; nothing may change the outcome then.</summary>
    public bool IsOver { get; private set; }

    public CommonLevelState CurrentState
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            OnLevelStateChanged?.Invoke(value);
        }
    }

    public virtual float Progress => _defaultProgress;

    /// <summary>The parent of whatever is spawned during play.</summary>
    public virtual Transform SpawnObjectsRoot => _spawnObjectsRoot;
    public virtual bool IsLevelFinished => CurrentState == CommonLevelState.Finished;
    public virtual Transform PlayableGameCenterPoint => _cameraController.Transform;

    protected virtual CommonLevelFinishInfo DefaultFinishInfo => new();

    public virtual void Initialize()
    {
        IsBossLevel = _levelType == LevelTypes.Boss;
        IsNormalLevel = _levelType == LevelTypes.Normal;
        IsBonusLevel = _levelType == LevelTypes.Bonus;
        LevelChildLoader?.LoadTemplatesToLevel();
        CurrentState = CommonLevelState.Initialized;
        _cameraController?.Initialize();
    }

    public virtual void StartLevel()
    {
        CurrentState = CommonLevelState.Started;
        _timeStart = Clock.Current.Time;
        OnLevelStarted?.Invoke();
    }

    /// <summary>Only the first call acts, and none after disposal.</summary>
    public virtual void FinishLevel(bool isWin)
    {
        if (IsOver)
            return;

        IsOver = true;
        FinishInfo.IsWin = isWin;
        _defaultProgress = isWin ? 1 : 0;
        OnLevelFinished?.Invoke(FinishInfo);
        if (CurrentState != CommonLevelState.Disposed)
            CurrentState = CommonLevelState.Finished;
    }

    public virtual void Dispose()
    {
        IsOver = true;
        CurrentState = CommonLevelState.Disposed;
        OnLevelDisposed?.Invoke();
        _cameraController?.Dispose();
        foreach (var delay in _delays)
            delay.Stop();
        _delays.Clear();
    }

    /// <summary>
    /// Stops a delayed call when the level is disposed, rather than let it wait out its time holding whatever it
    /// would have acted on, and with it the whole level.
    /// </summary>
    internal void StopWhenDisposed(Routine delay)
    {
        if (_delays.Count == _delays.Capacity)
            _delays.RemoveAll(static each => !each.IsRunning);
        _delays.Add(delay);
    }

    public virtual WorldObjectConnectorBase<T>? GetWorldObjectConnector<T>(string type) => null;
}
