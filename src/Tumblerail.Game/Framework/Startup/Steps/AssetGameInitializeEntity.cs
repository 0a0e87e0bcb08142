namespace GameLoading;

/// <summary>Starts the managers of a template that is loaded only when the step runs.</summary>
public sealed class AssetGameInitializeEntity : PrefabGameInitializeEntityBase
{
    [Authored]
    private ResourceAssetLink _asset = new();

    public override string LoadingInfo => _asset.Name;

    protected override async Task Load()
    {
        if (_asset.IsEmpty)
        {
            Log.Error($"Asset is empty in {Name}");
        }
        else
        {
            await _asset.LoadAsyncTask();
            await LoadPrefab(_asset.LoadedAsset as SceneObject);
        }
        await base.Load();
    }
}
