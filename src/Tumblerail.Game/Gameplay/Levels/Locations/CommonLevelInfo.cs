namespace Tumblerail.Game.Gameplay.Levels;

/// <summary>One level of a location. Its template is loaded only when it is about to be played.</summary>
public sealed class CommonLevelInfo : IDisposable
{
    private string? _lastGuid;

    /// <summary>The place in one pass over all levels, from 1.</summary>
    public int Number { get; private set; }

    /// <summary>The key of the level's saved result.</summary>
    [Authored]
    public string Name { get; set; } = "";

    [Authored]
    public string Type { get; set; } = LevelTypes.Normal;

    [Authored]
    public ResourceAssetLink LevelTemplateAsset { get; set; } = new();

    public CommonLevel? Load() => LevelTemplateAsset.GetLoadedAssetAs<CommonLevel>();

    public async Task<CommonLevel?> LoadAsync()
    {
        await LevelTemplateAsset.LoadAsyncTask();
        return Load();
    }

    public void Dispose() => LevelTemplateAsset.Dispose();

    public void Refresh(int number, bool isForce)
    {
        Number = number;
        if (!LevelTemplateAsset.IsEmpty)
            _lastGuid = LevelTemplateAsset.AssetGuid;
    }
}
