using Tumblerail.Game.Framework.Assets;

namespace Tumblerail.Content.Hosting;

/// <summary>What a runtime must know before anything else is loaded: its scenes and its global settings.</summary>
[Authored]
public sealed class GameSetup : ConfigurationAsset
{
    public const string ResourcePath = "Game";

    private List<ResourceAssetLink> _scenes = [];

    // Links, since each may need the ones before it applied: the layers come first.
    private List<ResourceAssetLink> _applied = [];

    public static SceneSource SceneAt(string path) =>
        new(Path.GetFileName(path), () => Resources.Current.Require<SceneObject>(path));

    public void Apply()
    {
        SceneDirector.Current.BuildOrder.AddRange(_scenes.Select(scene => SceneAt(scene.ResourcePath)));
        foreach (var link in _applied)
            Resources.Current.Require<IStartupAsset>(link.ResourcePath).Apply();
    }
}
