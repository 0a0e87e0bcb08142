using System.Diagnostics.CodeAnalysis;

namespace Tumblerail.Engine.Scenes;

/// <summary>A scene object or one of its components: either can be searched from, copied and destroyed.</summary>
public abstract class SceneEntity
{
    private protected SceneEntity() { }

    /// <summary>True from the end of the frame in which <see cref="Destroy"/> was called.</summary>
    public bool IsDestroyed { get; private protected set; }

    internal abstract SceneObject Host { get; }

    /// <summary>Destroys this at the end of the frame.</summary>
    public void Destroy()
    {
        if (Host.IsTemplate)
            Log.Error($"'{Host.Path}' is a template and cannot be destroyed");
        else
            SceneDirector.Current.DestroyLater(this);
    }

    /// <summary>The first component of a class or interface on this object.</summary>
    public T? GetComponent<T>()
        where T : class
    {
        foreach (var component in Host.ComponentList)
            if (component is T match)
                return match;
        return null;
    }

    public bool TryGetComponent<T>([NotNullWhen(true)] out T? component)
        where T : class => (component = GetComponent<T>()) is not null;

    public List<T> GetComponents<T>()
        where T : class => [.. Host.ComponentList.OfType<T>()];

    /// <summary>Searches this object and then its descendants, depth first, skipping switched-off branches.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (GetComponent<T>() is { } own)
            return own;

        foreach (var child in Host.Transform.ChildList)
            if (includeInactive || child.SceneObject.IsActiveSelf)
                if (child.GetComponentInChildren<T>(includeInactive) is { } match)
                    return match;
        return null;
    }

    /// <inheritdoc cref="GetComponentInChildren"/>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        CollectComponentsInChildren(found, includeInactive);
        return found;
    }

    /// <summary>Adds to <paramref name="found"/>, for callers that must not allocate.</summary>
    public void CollectComponentsInChildren<T>(List<T> found, bool includeInactive = false)
        where T : class
    {
        foreach (var component in Host.ComponentList)
            if (component is T match)
                found.Add(match);

        foreach (var child in Host.Transform.ChildList)
            if (includeInactive || child.SceneObject.IsActiveSelf)
                child.CollectComponentsInChildren(found, includeInactive);
    }

    /// <summary>Searches this object and then its ancestors, nearest first.</summary>
    public T? GetComponentInParent<T>()
        where T : class => GetComponent<T>() ?? Host.Transform.Parent?.GetComponentInParent<T>();

    internal abstract void DestroyNow();
}

public static class SceneEntities
{
    /// <summary>Whether it is there and not destroyed.</summary>
    public static bool Exists([NotNullWhen(true)] this SceneEntity? entity) =>
        entity is { IsDestroyed: false };

    /// <summary>
    /// Copies a template or a live object with all below it, keeping its local pose under
    /// <paramref name="parent"/>. Given a component, answers that component's copy.
    /// </summary>
    public static T Instantiate<T>(this T original, Transform? parent = null)
        where T : SceneEntity
    {
        var copy = original.CopyAsTemplate();
        copy.Host.Name += SceneObject.CopySuffix;
        copy.Host.Enter(parent);
        return copy;
    }

    /// <summary>Copies like the other form, and places the copy in the world before any of its callbacks run.</summary>
    public static T Instantiate<T>(
        this T original,
        Vector3 position,
        Quaternion rotation,
        Transform? parent = null
    )
        where T : SceneEntity
    {
        var copy = original.CopyAsTemplate();
        var transform = copy.Host.Transform;
        transform.LocalPosition = parent?.InverseTransformPoint(position) ?? position;
        transform.LocalRotation = parent is null ? rotation : Quaternion.Inverse(parent.Rotation) * rotation;
        transform.Widget?.KeepPlaceUnder(parent);
        copy.Host.Name += SceneObject.CopySuffix;
        copy.Host.Enter(parent);
        return copy;
    }

    /// <summary>A deep copy that is in no scene yet, to be changed before <see cref="SceneObject.Enter"/>.</summary>
    public static T CopyAsTemplate<T>(this T original)
        where T : SceneEntity => new DeepCopy().Of(original);

    /// <summary>Also answers what became of each object and component of the branch, the original's included.</summary>
    internal static T CopyAsTemplate<T>(
        this T original,
        out IReadOnlyDictionary<SceneEntity, SceneEntity> copies
    )
        where T : SceneEntity
    {
        var copier = new DeepCopy();
        var copy = copier.Of(original);
        copies = copier.Copies;
        return copy;
    }
}
