namespace Tumblerail.Engine.Scenes;

/// <summary>
/// A named thing with a transform and components. One that is in no scene is a template: it can be built,
/// read and copied, but nothing on it runs.
/// </summary>
public sealed class SceneObject : SceneEntity
{
    public const string CopySuffix = "(Clone)";

    /// <summary>Makes an object under <paramref name="parent"/>, or at the top of the active scene.</summary>
    public SceneObject(string name, Transform? parent = null)
        : this()
    {
        Name = name;
        Enter(parent);
    }

    private SceneObject()
    {
        Transform = new Transform { SceneObject = this };
        ComponentList = [Transform];
    }

    public string Name { get; set; } = "";

    /// <summary>An index into <see cref="Layers"/>.</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }

    /// <summary>None for a template.</summary>
    public Scene? Scene { get; private set; }

    public bool IsTemplate => Scene is null;

    /// <summary>This object's own switch.</summary>
    public bool IsActiveSelf { get; private set; } = true;

    /// <summary>Whether it is in a scene, and it and all its ancestors are switched on.</summary>
    public bool IsActive { get; private set; }

    /// <summary>In the order in which they were added, the transform first.</summary>
    public IReadOnlyList<Component> Components => ComponentList;

    /// <summary>The names from the top of the hierarchy down to this object, joined by slashes.</summary>
    public string Path => Transform.Parent is { } parent ? $"{parent.SceneObject.Path}/{Name}" : Name;

    internal List<Component> ComponentList { get; }

    /// <summary>Counts activations, which tells a routine that its object was off in between.</summary>
    internal int Activation { get; private set; }

    internal override SceneObject Host => this;

    public static SceneObject CreateTemplate(string name) => new() { Name = name };

    public T AddComponent<T>()
        where T : Component, new() => AddComponent(new T());

    /// <summary>Attaches a component that was set up beforehand, so that its first callbacks see its values.</summary>
    public T AddComponent<T>(T component)
        where T : Component
    {
        if (component.SceneObject is not null)
            throw new InvalidOperationException($"{component} is attached already.");

        component.SceneObject = this;
        ComponentList.Add(component);
        component.OnAttached();
        component.FollowActivity();
        return component;
    }

    /// <summary>Takes a component off a template. Live components are destroyed instead.</summary>
    public void RemoveFromTemplate(Component component)
    {
        if (!IsTemplate || component == Transform)
            throw new InvalidOperationException($"{component} cannot be removed.");
        ComponentList.Remove(component);
    }

    public void SetActive(bool isActive)
    {
        if (IsActiveSelf == isActive)
            return;

        IsActiveSelf = isActive;
        RefreshActivity();
    }

    /// <summary>
    /// Brings this template itself, not a copy, to life under <paramref name="parent"/> or at the top of
    /// the active scene. Under a parent that is a template it stays one.
    /// </summary>
    public void Enter(Transform? parent = null)
    {
        if (parent is null)
            MoveTo(SceneDirector.Current.ActiveScene);
        else
            Transform.SetParent(parent, keepWorldPose: false);
    }

    /// <summary>Moves this object out of its scene and its parent, so that no unloading destroys it.</summary>
    public void SurviveSceneLoads()
    {
        Transform.SetParent(null);
        MoveTo(SceneDirector.Current.PersistentScene);
    }

    public override string ToString() => Path;

    internal void MoveTo(Scene scene)
    {
        Scene?.RootList.Remove(this);
        scene.RootList.Add(this);
        SetScene(scene);
        RefreshActivity();
    }

    internal void OnReparented(Transform? oldParent)
    {
        if (oldParent is null)
            Scene?.RootList.Remove(this);

        if (Transform.Parent is { } parent)
            SetScene(parent.SceneObject.Scene);
        else
            Scene?.RootList.Add(this);

        var wasActive = IsActive;
        RefreshActivity();
        if (wasActive && IsActive)
            Broadcast(Callback.HierarchyChanged);
    }

    internal void Broadcast(Callback callback)
    {
        for (var i = 0; i < ComponentList.Count; i++)
            ComponentList[i].Call(callback);
        for (var i = 0; i < Transform.ChildList.Count; i++)
            Transform.ChildList[i].SceneObject.Broadcast(callback);
    }

    internal override void DestroyNow()
    {
        if (IsDestroyed)
            return;

        SetActive(false);
        var doomed = GetComponentsInChildren<Component>(includeInactive: true);
        foreach (var component in doomed)
            component.Call(Callback.Destroyed);

        // Collected again: the callbacks may have moved a child to safety.
        foreach (var component in GetComponentsInChildren<Component>(includeInactive: true))
        {
            component.MarkDestroyed();
            component.SceneObject.IsDestroyed = true;
        }

        if (Transform.Parent is null)
            Scene?.RootList.Remove(this);
        Transform.LeaveParent();
    }

    private void SetScene(Scene? scene)
    {
        if (Scene == scene)
            return;

        Scene = scene;
        foreach (var child in Transform.ChildList)
            child.SceneObject.SetScene(scene);
    }

    // Every flag is settled before the first callback runs, so each callback sees the whole branch as it will be.
    private void RefreshActivity()
    {
        if (IsActive == ShouldBeActive())
            return;

        var changed = SceneDirector.Current.RentComponentList();
        SettleActivity(changed);
        foreach (var component in changed)
            component.FollowActivity();
        SceneDirector.Current.Return(changed);
    }

    private void SettleActivity(List<Component> changed)
    {
        if (IsActive == ShouldBeActive())
            return;

        IsActive = !IsActive;
        Activation++;
        for (var i = 1; i < ComponentList.Count; i++)
            changed.Add(ComponentList[i]);
        foreach (var child in Transform.ChildList)
            child.SceneObject.SettleActivity(changed);
    }

    private bool ShouldBeActive() =>
        IsActiveSelf && !IsDestroyed && (Transform.Parent?.SceneObject.IsActive ?? !IsTemplate);
}
