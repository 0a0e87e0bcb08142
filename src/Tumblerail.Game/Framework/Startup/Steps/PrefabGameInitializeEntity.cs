namespace GameLoading;

/// <summary>Starts the managers of a template that is loaded together with the step.</summary>
public sealed class PrefabGameInitializeEntity : PrefabGameInitializeEntityBase
{
    [Authored]
    private SceneObject? _prefab;

    public override string LoadingInfo => _prefab?.Name ?? "";

    protected override async Task Load()
    {
        await LoadPrefab(_prefab);
        await base.Load();
    }
}
