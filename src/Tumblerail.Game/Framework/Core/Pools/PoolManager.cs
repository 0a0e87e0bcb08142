namespace Tumblerail.Game.Framework.Core;

/// <summary>
/// Reuses short-lived objects instead of making and destroying them. There is one pool for each template
/// name, so two templates of one name would hand out each other's copies.
/// </summary>
public sealed class PoolManager : SingletonSceneObjectAutoCreate<PoolManager>
{
    private readonly Dictionary<string, ObjectsPool> _objectsPools = new(StringComparer.Ordinal);

    /// <summary>An active copy at the world's origin, even under a parent.</summary>
    public SceneObject GetFromPool(SceneObject template, Transform? parent = null) =>
        GetFromPool(template, Vector3.Zero, Quaternion.Identity, parent);

    public SceneObject GetFromPool(SceneObject template, Vector3 position) =>
        GetFromPool(template, position, Quaternion.Identity, null);

    /// <summary>An active copy at a world pose; without a parent, at the top of the active scene.</summary>
    public SceneObject GetFromPool(
        SceneObject template,
        Vector3 position,
        Quaternion rotation,
        Transform? parent
    )
    {
        var copy = PoolForObject(template).AvailableObject;
        copy.Transform.SetPose(position, rotation);
        copy.Transform.SetParent(parent.Exists() ? parent : null);
        if (copy.Transform.Parent is null)
            copy.Enter();
        return copy;
    }

    /// <summary>The same for a template that is held by one of its components.</summary>
    public T GetFromPool<T>(T template, Vector3 position, Quaternion rotation, Transform? parent)
        where T : Component =>
        GetFromPool(template.SceneObject, position, rotation, parent).GetComponent<T>()!;

    public void ReturnToPool(SceneObject returned)
    {
        if (returned.Exists())
            PoolForObject(returned).ReturnObject(returned);
    }

    public void InitializePoolForObject(SceneObject template, int count, bool whenEmpty) =>
        PoolForObject(template).Initialize(count, whenEmpty);

    private ObjectsPool PoolForObject(SceneObject template)
    {
        var name = template.OriginalName();
        if (_objectsPools.TryGetValue(name, out var pool))
            return pool;

        pool = new SceneObject($"{name}Pool", Transform).AddComponent<ObjectsPool>();
        pool.Initialize(template);
        return _objectsPools[name] = pool;
    }
}
