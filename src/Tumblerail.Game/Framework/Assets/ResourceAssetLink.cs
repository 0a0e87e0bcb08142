/*
 * Resolves an identifier to a path through GuidMapper, cuts out the part that a resource load
 * takes, and loads by that. The base class decides when to load or unload; the overrides here do
 * the work and leave the result in _loadedAsset through Keep. Paths are worked out on first use
 * and kept, while an empty result is looked up again at the next read.
 */
namespace Tumblerail.Game.Framework.Assets;

/// <summary>A link to a resource by its identifier. Content writes it as the resource's path.</summary>
public sealed class ResourceAssetLink : AssetLinkBase, IContentValue<ResourceAssetLink>
{
    public const string ResourceFolder = "Resources/";

    private string _fullPath = "";
    private string _resourcePath = "";
    private string _name = "";

    [Authored]
    public string AssetGuid { get; init; } = "";

    public override bool IsEmpty => string.IsNullOrEmpty(AssetGuid);

    /// <summary>Empty, like the other paths, for an unknown identifier.</summary>
    public string FullPath => _fullPath != "" ? _fullPath : _fullPath = GuidMapper.GuidToAssetPath(AssetGuid);

    public string ResourcePath =>
        _resourcePath != "" ? _resourcePath : _resourcePath = ResourcePathOf(FullPath);
    public string Name =>
        _name != "" ? _name : _name = PathUtils.RemovePathExtension(FullPath).Split('/')[^1];
    public bool IsResource => ResourcePath != "";
    public Type AssetType => FullPath.Contains(".prefab") ? typeof(SceneObject) : typeof(object);

    public static ResourceAssetLink To(string resourcePath) =>
        new() { AssetGuid = ContentFolder.GuidOf(resourcePath) };

    /// <summary>An empty text in quotes gives an empty link.</summary>
    public static ResourceAssetLink Read(ContentNode node, ContentReader reader) =>
        node.AsText() == "" ? new() : To(reader.ReadResourcePath(node));

    protected override void LoadAsset()
    {
        if (IsResource)
            Keep(Resources.Current.Load<object>(ResourcePath));
    }

    protected override void LoadAssetAsync(Action callback)
    {
        if (!IsResource)
        {
            // The callback must run even with nothing to load, or LoadAsyncTask would wait on its
            // signal forever.
            callback();
            return;
        }

        Resources.Current.LoadAsync<object>(
            ResourcePath,
            asset =>
            {
                Keep(asset);
                callback();
            }
        );
    }

    protected override void LoadAssetAsyncTask(TaskCompletionSource signal) =>
        LoadAssetAsync(signal.SetResult);

    // A frame later, when the objects made from the template are gone.
    protected override void UnloadSceneObjectRuntime() =>
        DelayManager.Instance.ExecuteInOneFrame(Resources.Current.UnloadUnused);

    protected override void UnloadDefault() => Resources.Current.Unload(_loadedAsset!);

    /// <summary>
    /// "Assets/Resources/Ui/Shop.prefab" is split once at the folder and gives "Ui/Shop"; a path
    /// without the folder, or a file without an extension, gives an empty text, which makes
    /// IsResource false.
    /// </summary>
    private static string ResourcePathOf(string fullPath) =>
        fullPath.Split(ResourceFolder, 2) is [_, var inside] ? PathUtils.RemovePathExtension(inside) : "";

    /// <summary>
    /// A result of the wrong type counts as nothing loaded: a ".prefab" path keeps only a
    /// SceneObject.
    /// </summary>
    private void Keep(object? asset) => _loadedAsset = AssetType.IsInstanceOfType(asset) ? asset : null;
}
