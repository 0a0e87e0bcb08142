namespace Tumblerail.Engine.Scenes;

/// <summary>The loaded scenes: loading, unloading, searching, and destruction at the end of the frame.</summary>
public sealed class SceneDirector
{
    private readonly List<Scene> _scenes;
    private readonly List<SceneLoad> _loads = [];
    private readonly List<Scene> _unloading = [];
    private readonly Queue<SceneEntity> _doomed = new();
    private readonly Stack<List<Component>> _spareLists = new();

    internal SceneDirector()
    {
        _scenes = [PersistentScene];
        ActiveScene = PersistentScene;
    }

    public static SceneDirector Current => Runtime.Current.Scenes;

    /// <summary>The scenes that can be loaded, by build index. The host fills it.</summary>
    public List<SceneSource> BuildOrder { get; } = [];

    /// <summary>Holds the objects that survive scene loads. It is never unloaded.</summary>
    public Scene PersistentScene { get; } = new("Persistent");

    /// <summary>Where new top-level objects go.</summary>
    public Scene ActiveScene { get; set; }

    public IReadOnlyList<Scene> Loaded => _scenes;

    /// <summary>Loads a scene at once and makes it the active one.</summary>
    public Scene Load(int buildIndex)
    {
        var source = BuildOrder[buildIndex];
        return Open(source.Name, source.LoadTemplate(), makeActive: true);
    }

    /// <summary>Starts loading a scene beside those already there.</summary>
    public SceneLoad LoadAdditive(int buildIndex)
    {
        _loads.Add(new SceneLoad(BuildOrder[buildIndex]));
        return _loads[^1];
    }

    /// <summary>Destroys what is in the scene at the end of the frame.</summary>
    public void Unload(Scene scene)
    {
        if (scene != PersistentScene)
            _unloading.Add(scene);
    }

    /// <summary>The first active object of that name in any scene, depth first.</summary>
    public SceneObject? Find(string name) =>
        FindAll<Transform>().Find(each => each.Name == name)?.SceneObject;

    /// <summary>Every component of a class or interface on an active object. It walks all scenes.</summary>
    public List<T> FindAll<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        foreach (var scene in _scenes)
        foreach (var root in scene.RootList)
            if (includeInactive || root.IsActive)
                root.CollectComponentsInChildren(found, includeInactive);
        return found;
    }

    internal Scene Open(string name, SceneObject template, bool makeActive = false)
    {
        var scene = new Scene(name);
        _scenes.Add(scene);
        if (makeActive)
            ActiveScene = scene;

        // The objects wake under one holder, so that each can already find all the others.
        var holder = template.CopyAsTemplate();
        holder.MoveTo(scene);
        foreach (var root in holder.Transform.ChildList.ToArray())
            root.SetParent(null, keepWorldPose: false);
        holder.DestroyNow();
        return scene;
    }

    internal void AdvanceLoads()
    {
        for (int i = 0, count = _loads.Count; i < count; i++)
            _loads[i].Advance(this);
        _loads.RemoveAll(static load => load.IsDone);
    }

    internal void DestroyLater(SceneEntity entity) =>
        _doomed.Enqueue(entity is Transform transform ? transform.SceneObject : entity);

    internal void FlushDestroyed()
    {
        for (var i = 0; i < _unloading.Count; i++)
            Close(_unloading[i]);
        _unloading.Clear();

        while (_doomed.TryDequeue(out var entity))
            entity.DestroyNow();
    }

    internal void Broadcast(Callback callback)
    {
        foreach (var component in FindAll<Component>())
            component.Call(callback);
    }

    internal List<Component> RentComponentList() => _spareLists.TryPop(out var list) ? list : [];

    internal void Return(List<Component> list)
    {
        list.Clear();
        _spareLists.Push(list);
    }

    private void Close(Scene scene)
    {
        _scenes.Remove(scene);
        if (ActiveScene == scene)
            ActiveScene = _scenes[^1];
        while (scene.RootList.Count > 0)
            scene.RootList[^1].DestroyNow();
    }
}
