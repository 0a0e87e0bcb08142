using System.Globalization;

namespace GameLoading;

/// <summary>
/// One weighted piece of start-up work. It runs once, after the steps it awaits, and always reports: a step
/// that fails is logged and start-up goes on.
/// </summary>
public abstract class GameInitializeEntityBase : ConfigurationAsset
{
    private readonly TaskCompletionSource _entityTask = new(
        TaskCreationOptions.RunContinuationsAsynchronously
    );

    [Authored]
    private float _weight = 1;

    [Authored]
    private string _name = "";

    [Authored]
    private List<GameInitializeEntityBase> _awaitEntities = [];
    private double _startLoadingTime;

    /// <summary>Raised once, then cleared.</summary>
    public event Action<GameInitializeEntityBase>? OnLoaded;

    public virtual string LoadingInfo => _name;
    public float Weight => _weight;

    /// <summary>Real seconds that the step's own work took.</summary>
    public float LoadingTime { get; private set; }
    public bool IsStarted { get; private set; }
    public bool IsLoaded => _entityTask.Task.IsCompleted;

    /// <summary>What the log calls the step: its display name, else its asset's, else its kind.</summary>
    internal string Title =>
        LoadingInfo is { Length: > 0 } info ? info
        : Name is { Length: > 0 } ? Name
        : GetType().Name;

    /// <summary>Starts the step unless it has been started before, and returns without waiting for it.</summary>
    public void TryLoad()
    {
        if (IsStarted)
            return;

        IsStarted = true;
        Run().Forget();
    }

    public void StartLoading() => _startLoadingTime = Clock.Current.RealTime;

    public void FinishLoading()
    {
        if (!_entityTask.TrySetResult())
            return;

        LoadingTime = (float)(Clock.Current.RealTime - _startLoadingTime);
        var listeners = OnLoaded;
        OnLoaded = null;
        listeners?.Invoke(this);
    }

    public override string ToString() =>
        string.Create(
            CultureInfo.InvariantCulture,
            $"{LoadingInfo}.\tWeight:{Weight}. Time: {LoadingTime:F5}"
        );

    /// <summary>Every step that this one waits for, directly or through others.</summary>
    internal HashSet<GameInitializeEntityBase> AllAwaited(HashSet<GameInitializeEntityBase>? found = null)
    {
        found ??= [];
        foreach (var step in _awaitEntities)
            if (found.Add(step))
                step.AllAwaited(found);
        return found;
    }

    /// <summary>An override does its work and then awaits this, which reports the step.</summary>
    protected virtual Task Load()
    {
        FinishLoading();
        return Task.CompletedTask;
    }

    private async Task Run()
    {
        try
        {
            foreach (var step in _awaitEntities)
                if (step.AllAwaited().Contains(this))
                    Log.Error($"The start-up steps '{Title}' and '{step.Title}' wait for each other");
                else
                    await step._entityTask.Task;

            StartLoading();
            await Load();
        }
        catch (ContentException exception)
        {
            // The content's own mistake, with its file and line; a stack trace would only hide it.
            Log.Error($"The start-up step '{Title}' failed: {exception.Message}");
        }
        catch (Exception exception)
        {
            Log.Error($"The start-up step '{Title}' failed", exception);
        }
        FinishLoading();
    }
}
