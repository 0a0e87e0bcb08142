namespace Quendral.ResourcesFramework;

/// <summary>The home of handlers that are components: one object that outlives every scene.</summary>
public static class ResourceHandlerCreator
{
    private static readonly RuntimeLocal<SceneObject> Root = new(() =>
    {
        var root = new SceneObject("ResourceHandlers");
        root.SurviveSceneLoads();
        return root;
    });

    public static SceneObject HandlersRoot => Root.Value;

    public static THandler GetHandler<THandler>()
        where THandler : Component, new() =>
        HandlersRoot.GetComponent<THandler>() ?? HandlersRoot.AddComponent<THandler>();
}
