using Tumblerail.Engine.Audio;
using Tumblerail.Game.Ui;

namespace GameLoading;

/// <summary>
/// Leads from the splash to the game: the loading screen, this scene's steps, the main scene and its steps,
/// all on one progress bar. It outlives the loading scene, whose canvas takes the screens with it.
/// </summary>
public sealed class LoadingGameEntryPoint
    : GameEntryPointBase<LoadingGameEntryPoint>,
        ILoadingGameController,
        IRefreshable
{
    [Authored]
    private CommonGameSplashScreen _splashScreen = null!;

    [Authored]
    private Canvas _canvas = null!;

    [Authored]
    private AudioListener? _currentAudioListener;

    [Authored]
    private int _nextSceneIndex;

    /// <summary>The share of the bar that this scene's steps fill.</summary>
    [Authored]
    private float _initializeSceneProgress = 0.1f;

    /// <summary>The share that loading the main scene fills. Its steps fill the rest.</summary>
    [Authored]
    private float _sceneLoadingProgress = 0.1f;

    [Authored]
    private ResourceAssetLink _loadingScreenAsset = new();

    [Authored]
    private List<LoadingSpriteData> _loadingSpriteDatas = [];

    private Scene _currentScene = null!;
    private Task? _loadingScreenTask;
    private Task _loadingSpriteTask = Task.CompletedTask;
    private LoadingSpriteData? _loadingSprite;
    private float _progressPerWeight;
    private double _loadingTimeStart;

    public event Action<float>? OnGameLoading;
    public event Action? OnSceneLoaded;

    public float CurrentGameLoadProgress
    {
        get;
        set
        {
            field = value;
            OnGameLoading?.Invoke(value);
        }
    }

    /// <summary>Shows a screen that the screens manager knows nothing of. None when the link gives no screen.</summary>
    public ScreenBase? CreateScreen(ResourceAssetLink screenAsset, ScreenBaseShowInfo? showInfo)
    {
        var screen = screenAsset.GetLoadedAssetAs<ScreenBase>()?.Instantiate(_canvas.Transform);
        screen?.Create();
        screen?.Initialize(showInfo);
        screen?.Show();
        return screen;
    }

    /// <summary>Spreads the way to <paramref name="endValue"/> over steps of that total weight. With none, goes there now.</summary>
    public void RecalculateProgressWeight(float weight, float endValue)
    {
        _progressPerWeight = weight > 0 ? (endValue - CurrentGameLoadProgress) / weight : 0;
        if (weight <= 0)
            CurrentGameLoadProgress = endValue;
    }

    public void Refresh() => _loadingSpriteDatas.ForEach(picture => picture.Refresh());

    protected override void OnCreated()
    {
        _loadingTimeStart = Clock.Current.RealTime;
        _splashScreen.Create();
    }

    protected override void OnComponentStart()
    {
        base.OnComponentStart();
        _splashScreen.Initialize(
            new CommonGameSplashScreenShowInfo { SplashCallback = () => StartLoadGame().Forget() }
        );
        _splashScreen.Show();
        DelayManager.Instance.ExecuteInTimeUnscaled(_splashScreen.Duration / 2, StartLoadResources);
        CurrentGameLoadProgress = 0;
    }

    private void StartLoadResources()
    {
        if (_loadingScreenTask is not null)
            return;

        _loadingScreenTask = _loadingScreenAsset.LoadAsyncTask();
        _loadingSprite = LoadingSpriteData.Nearest(_loadingSpriteDatas, (float)Screen.Height / Screen.Width);
        _loadingSpriteTask = _loadingSprite?.SpriteAsset.LoadAsyncTask() ?? Task.CompletedTask;
    }

    private async Task StartLoadGame()
    {
        // The splash's elements may overlap so much that it is over before half its summed duration.
        StartLoadResources();
        await _loadingScreenTask!;
        await _loadingSpriteTask;

        Instance.DummyCall();
        CreateScreen(
            _loadingScreenAsset,
            new CommonGameLoadingScreenShowInfo(this, _loadingSprite?.SpriteAsset.LoadedAsset as Sprite)
        );
        _currentScene = SceneDirector.Current.ActiveScene;
        OnLoadedEvent += () => StartRoutine(LoadGame());
        RecalculateProgressWeight(LoadingWeight, _initializeSceneProgress);
        LoadingTimeOffset += (float)(Clock.Current.RealTime - _loadingTimeStart);
        StartLoading(EntityFinishLoading);
    }

    private void EntityFinishLoading(GameInitializeEntityBase step) =>
        CurrentGameLoadProgress += _progressPerWeight * step.Weight;

    private IEnumerator<Wait> LoadGame()
    {
        yield return Wait.NextFrame;

        var startTime = Clock.Current.RealTime;
        var startProgress = CurrentGameLoadProgress;
        // Claiming the instance tells the manager that its steps are started from here.
        GameManager.OnStartEvent += () => GameManager.Instance.DummyCall();
        var load = SceneDirector.Current.LoadAdditive(_nextSceneIndex);
        load.AllowActivation = false;
        while (!load.IsDone)
        {
            CurrentGameLoadProgress = startProgress + _sceneLoadingProgress * load.Progress;
            load.AllowActivation = load.Progress >= SceneLoad.HeldProgress;
            yield return Wait.NextFrame;
        }
        if (load.Scene is not { } mainScene)
            yield break;

        _currentAudioListener?.Enabled = false;
        CurrentGameLoadProgress = startProgress + _sceneLoadingProgress;
        SceneDirector.Current.ActiveScene = mainScene;
        GameManager.Instance.AddMainSceneLoadingInfo((float)(Clock.Current.RealTime - startTime));
        StartMainSteps(GameManager.Instance);
        OnSceneLoaded?.Invoke();
    }

    private void StartMainSteps(GameManager game)
    {
        game.OnLoadedEvent += FinishStartUp;
        RecalculateProgressWeight(game.LoadingWeight, 1);
        // First, because steps that all report at once switch it back on inside StartLoading.
        ScreensManager.Instance.SetActiveEventSystem(false);
        game.StartLoading(EntityFinishLoading);
    }

    private void FinishStartUp()
    {
        SceneDirector.Current.Unload(_currentScene);
        ScreensManager.Instance.SetActiveEventSystem(true);
    }
}
