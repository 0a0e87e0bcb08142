using GameLoading;

namespace Tumblerail.Game.Framework.Core;

/// <summary>The main scene's entry point. It also holds every configuration asset that the game looks up.</summary>
public sealed class GameManager : GameEntryPointBase<GameManager>
{
    public const string EmptyKey = "";

    private static readonly RuntimeLocal<Action?> StartListeners = new();

    [Authored]
    private List<ConfigurationAsset> _gameConfigs = [];

    /// <summary>Raised once when the main scene's manager starts, then cleared.</summary>
    public static event Action? OnStartEvent
    {
        add => StartListeners.Value += value;
        remove => StartListeners.Value -= value;
    }

    public IReadOnlyList<ConfigurationAsset> GameConfigs => _gameConfigs;

    /// <summary>The assets by their exact type, grouped at the first lookup and never again.</summary>
    public IReadOnlyDictionary<Type, List<ConfigurationAsset>> ConfigsDictionary =>
        field ??= _gameConfigs
            .GroupBy(config => config.GetType())
            .ToDictionary(group => group.Key, group => group.ToList());

    /// <summary>
    /// The first asset of exactly that type whose name contains the key, else the first of that type.
    /// With none of that type, logs an error and answers null.
    /// </summary>
    public T? GetConfig<T>(string key = EmptyKey)
        where T : ConfigurationAsset
    {
        if (!ConfigsDictionary.TryGetValue(typeof(T), out var configs))
        {
            Log.Error($"Config not found {typeof(T).FullName}");
            return null;
        }

        foreach (var config in configs)
            if (config.Name.Contains(key))
                return (T)config;
        return (T)configs[0];
    }

    public void AddMainSceneLoadingInfo(float time)
    {
        if (IsLogAvailable)
            AddLoadingData($"Main scene loaded for time:{time}");
    }

    protected override void OnComponentStart()
    {
        var listeners = StartListeners.Value;
        StartListeners.Value = null;
        listeners?.Invoke();

        // The loading scene has claimed the instance by now, unless the main scene was opened on its own.
        if (HasInstance)
            return;

        Instance.DummyCall();
        StartLoading();
    }
}
