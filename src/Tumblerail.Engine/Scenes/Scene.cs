namespace Tumblerail.Engine.Scenes;

/// <summary>Top-level objects that were loaded together and are unloaded together.</summary>
public sealed class Scene(string name)
{
    public string Name => name;
    public IReadOnlyList<SceneObject> Roots => RootList;

    internal List<SceneObject> RootList { get; } = [];
}

/// <summary>A scene that can be loaded: the children of its template become its top-level objects.</summary>
public sealed record SceneSource(string Name, Func<SceneObject> LoadTemplate);
