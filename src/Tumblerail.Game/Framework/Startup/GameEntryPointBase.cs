/*
 * Runs the start-up steps gathered from the authored settings and raises OnLoadedEvent when the
 * count of outstanding steps reaches zero. Initialize must come first, since it fills the step
 * list and the total weight; StartLoading then sets the count, starts the steps and lets
 * EntityOnLoaded count their reports down. The last report leads to Finish, which writes the log
 * and tells the listeners. Steps may report synchronously, so all of this can happen before
 * StartLoading returns.
 */
using System.Text;

namespace GameLoading;

/// <summary>Starts all the steps of a scene at once and tells when the last one has reported.</summary>
public abstract class GameEntryPointBase<T> : SingletonSceneObject<T>
    where T : GameEntryPointBase<T>, new()
{
    private const string Tag = "GameLoading: ";

    private readonly List<GameInitializeEntityBase> _initializeEntities = [];
    private readonly StringBuilder _loadingData = new();

    [Authored]
    private bool _isLogAvailable;

    [Authored]
    private List<GameInitializeSettings> _initializeSettings = [];
    private int _awaitEntites;
    private double _startLoadingTime;
    private Action<GameInitializeEntityBase>? _finishInitializeEntityCallback;

    /// <summary>Raised once, possibly from inside <see cref="StartLoading"/>, then cleared.</summary>
    public event Action? OnLoadedEvent;

    public IReadOnlyList<GameInitializeSettings> InitializeSettings => _initializeSettings;
    public float LoadingWeight { get; private set; }
    public bool IsLoaded { get; private set; }

    /// <summary>Seconds added to the time that the loading log reports.</summary>
    public float LoadingTimeOffset { get; set; }

    protected bool IsLogAvailable => _isLogAvailable;

    public override void Initialize()
    {
        base.Initialize();
        _initializeEntities.AddRange(_initializeSettings.SelectMany(settings => settings.InitializeEntities));
        LoadingWeight = _initializeEntities.Sum(step => step.Weight);
    }

    /// <param name="finishInitialize">Called with each step as it reports.</param>
    public void StartLoading(Action<GameInitializeEntityBase>? finishInitialize = null)
    {
        _finishInitializeEntityCallback = finishInitialize;
        // Set to the full count before any step starts, because a step may report inside TryLoad;
        // counting up while starting could reach zero too early.
        _awaitEntites = _initializeEntities.Count;
        _startLoadingTime = Clock.Current.RealTime;
        if (_awaitEntites == 0)
        {
            Log.Error($"{Tag}{typeof(T).Name} lists no start-up step");
            Finish();
        }

        foreach (var step in _initializeEntities)
            Start(step);
        StartUnlistedSteps();
    }

    public bool HasInitializeEntity<U>(string key)
        where U : GameInitializeEntityBase =>
        _initializeSettings
            .SelectMany(settings => settings.InitializeEntities)
            .OfType<U>()
            .Any(step => step.LoadingInfo.Contains(key));

    /// <summary>Appends a line to the loading log, or inserts the text at a character position.</summary>
    protected void AddLoadingData(string text, int index = -1)
    {
        if (index < 0)
            _loadingData.Append(text).Append('\n');
        else
            _loadingData.Insert(index, text);
    }

    private void Start(GameInitializeEntityBase step)
    {
        // A repeated step is still counted: listed twice and unfinished, it gets two subscriptions
        // and so brings the count down by two.
        if (step.IsStarted)
            Log.Error($"{Tag}the step '{step.Title}' is listed more than once");

        if (step.IsLoaded)
        {
            EntityOnLoaded(step);
            return;
        }
        step.OnLoaded += EntityOnLoaded;
        step.TryLoad();
    }

    private void StartUnlistedSteps()
    {
        // The filter runs lazily, so a step awaited by two others is started on first sight and
        // skipped on the second. These steps are not counted themselves; the listed steps waiting
        // for them hold the count.
        foreach (
            var awaited in _initializeEntities
                .SelectMany(step => step.AllAwaited())
                .Where(step => !step.IsStarted)
        )
        {
            Log.Error($"{Tag}the step '{awaited.Title}' is awaited but not listed");
            awaited.TryLoad();
        }
    }

    private void EntityOnLoaded(GameInitializeEntityBase step)
    {
        // A throwing callback must not stop the countdown below, or OnLoadedEvent would never be
        // raised.
        try
        {
            _finishInitializeEntityCallback?.Invoke(step);
        }
        catch (Exception exception)
        {
            LogFailure($"The report of '{step.Title}'", exception);
        }

        if (_isLogAvailable)
            AddLoadingData(step.ToString());
        if (--_awaitEntites == 0)
            Finish();
    }

    private void Finish()
    {
        if (_isLogAvailable)
        {
            var seconds = (float)(Clock.Current.RealTime - _startLoadingTime) + LoadingTimeOffset;
            // Index 0 puts the total above the step lines; an insert adds no line break, so the
            // text brings its own.
            AddLoadingData($"Game Loaded. Time:{seconds}\n", index: 0);
            Log.Info(Tag + _loadingData);
        }

        IsLoaded = true;
        // Detached before the call, so a handler that subscribes again meanwhile is not wiped out
        // afterwards.
        var listeners = OnLoadedEvent;
        OnLoadedEvent = null;
        listeners?.Invoke();
    }
}
