namespace Tumblerail.Game.Framework.Assets;

/// <summary>Names a heavy asset or template without loading it, and loads it when asked.</summary>
public abstract class AssetLinkBase : IDisposable
{
    protected object? _loadedAsset;

    /// <summary>Raised after each load that this link had to make, even one that found nothing.</summary>
    public event Action? OnLoaded;

    public virtual bool IsLoaded => _loadedAsset is not null && Resources.Current.IsLoaded(_loadedAsset);
    public abstract bool IsEmpty { get; }

    /// <summary>Loads at once if need be. None when there is nothing to load.</summary>
    public object? LoadedAsset
    {
        get
        {
            Load();
            return _loadedAsset;
        }
    }

    /// <summary>A component on the top object of the linked template; none for any other asset.</summary>
    public T? GetLoadedAssetAs<T>()
        where T : class => (LoadedAsset as SceneObject)?.GetComponent<T>();

    public void Load()
    {
        if (IsLoaded)
            return;

        LoadAsset();
        InvokeLoad();
    }

    /// <summary>Calls back at once when the asset is loaded already.</summary>
    public void LoadAsync(Action? callback)
    {
        if (IsLoaded)
        {
            callback?.Invoke();
            return;
        }

        LoadAssetAsync(() =>
        {
            InvokeLoad();
            callback?.Invoke();
        });
    }

    public async Task LoadAsyncTask()
    {
        if (IsLoaded)
            return;

        var signal = new TaskCompletionSource();
        LoadAssetAsyncTask(signal);
        await signal.Task;
        InvokeLoad();
    }

    /// <summary>Asks for the asset to be unloaded, and lets go of it. The link can load it again.</summary>
    public void Unload()
    {
        if (!IsLoaded)
            return;

        if (_loadedAsset is SceneObject)
            UnloadSceneObjectRuntime();
        else
            UnloadDefault();
        // Held here, a level's template would outlive the level for as long as the campaign's settings.
        _loadedAsset = null;
    }

    public virtual void Dispose() => Unload();

    protected void InvokeLoad() => OnLoaded?.Invoke();

    protected abstract void LoadAsset();

    protected abstract void LoadAssetAsync(Action callback);

    protected abstract void LoadAssetAsyncTask(TaskCompletionSource signal);

    protected abstract void UnloadSceneObjectRuntime();

    protected abstract void UnloadDefault();
}
