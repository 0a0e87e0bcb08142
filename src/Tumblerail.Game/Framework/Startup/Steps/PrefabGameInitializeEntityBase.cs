namespace GameLoading;

/// <summary>Where in a start-up template the managers are.</summary>
public enum InitializeEntitySearchType
{
    None,
    Root,
    Child,
}

/// <summary>A step that makes an object for the whole run and has the managers on it become the singletons.</summary>
public abstract class PrefabGameInitializeEntityBase : GameInitializeEntityBase
{
    [Authored]
    private InitializeEntitySearchType _initializeEntitySearchType = InitializeEntitySearchType.Root;

    /// <summary>Each manager has finished its own loading before the next is adopted.</summary>
    protected async Task LoadPrefab(SceneObject? template)
    {
        if (template is null)
        {
            Log.Error($"The start-up step '{Name}' has no template");
            return;
        }

        foreach (var manager in FindManagers(template.Instantiate(), template.Name))
        {
            if (manager.IsCreated)
                Log.Error($"{template} entities already created.");
            manager.CreateInitializeEntity();
            await manager.LoadingAwait();
        }
    }

    private List<IGameInitializeEntity> FindManagers(SceneObject made, string templateName)
    {
        if (_initializeEntitySearchType == InitializeEntitySearchType.Root)
        {
            if (made.GetComponent<IGameInitializeEntity>() is { } manager)
                return [manager];
            Log.Error($"Prefab {templateName} should have component which nested from IGameInitializeEntity");
            return [];
        }

        made.SurviveSceneLoads();
        if (_initializeEntitySearchType == InitializeEntitySearchType.None)
            return [];

        var managers = made.GetComponentsInChildren<IGameInitializeEntity>();
        if (managers.Count == 0)
            Log.Error($"In prefab {templateName} not found any IGameInitializeEntity");
        return managers;
    }
}
