/*
 * Copies in two passes. CopyShape first builds every object of the branch with blank components
 * and notes each pair in _copies; only then does CopyMembers fill the components, so a reference
 * to something further down the branch already finds its twin. CopyValue decides by the kind of
 * value whether to share, map or copy it, and calls itself through the other copying methods for
 * nested values.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;

namespace Tumblerail.Engine.Scenes;

/// <summary>
/// Copies a branch of objects by their authored members. References into the branch lead into the copy;
/// assets, other objects and records without authored members are shared; lists and records are copied.
/// </summary>
internal sealed class DeepCopy
{
    private const BindingFlags AnyInstance =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// Shared by all instances, because building a maker costs far more than calling it.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, Func<object>> Makers = new();

    private readonly Dictionary<SceneEntity, SceneEntity> _copies = [];
    private readonly List<(Component From, Component To)> _components = [];

    /// <summary>From each object and component of the last branch copied to its copy.</summary>
    public IReadOnlyDictionary<SceneEntity, SceneEntity> Copies => _copies;

    /// <summary>
    /// Given a component, this copies its whole object with all children and answers that
    /// component's twin.
    /// </summary>
    public T Of<T>(T original)
        where T : SceneEntity
    {
        CopyShape(original.Host, parent: null);
        foreach (var (from, to) in _components)
            CopyMembers(from, to);
        return (T)_copies[original];
    }

    private void CopyShape(SceneObject original, Transform? parent)
    {
        var copy = SceneObject.CreateTemplate(original.Name);
        copy.Layer = original.Layer;
        copy.SetActive(original.IsActiveSelf);
        copy.Transform.SetParent(parent, keepWorldPose: false);
        copy.Transform.SetLocalPose(original.Transform.LocalPosition, original.Transform.LocalRotation);
        copy.Transform.LocalScale = original.Transform.LocalScale;
        _copies[original] = copy;
        _copies[original.Transform] = copy.Transform;

        foreach (var component in original.ComponentList)
        {
            // The copy already has its own transform, which was posed and paired above.
            if (component is Transform)
                continue;
            var twin = copy.AddComponent((Component)Blank(component));
            _copies[component] = twin;
            _components.Add((component, twin));
        }

        foreach (var child in original.Transform.ChildList)
            CopyShape(child.SceneObject, copy.Transform);
    }

    private object CopyMembers(object from, object to)
    {
        foreach (var member in AuthoredMember.Of(from.GetType()))
        {
            // Where there is a plain copier it does the whole job and bypasses CopyValue, and with
            // it the mapping of references.
            var (get, set, plain) = member.Copier;
            if (plain is not null)
                plain(from, to);
            else
                set(to, CopyValue(get(from)));
        }
        return to;
    }

    /// <summary>
    /// The order matters: an array is also an IList, but has no constructor that takes a list, so
    /// it is cloned first. With a child of the branch and an outsider in a list, the new list holds
    /// the child's twin and the same outsider. A struct is boxed anew, so that setting members
    /// leaves the original box alone. Only entities are tracked: a record held in two places
    /// becomes two copies.
    /// </summary>
    private object? CopyValue(object? value) =>
        value switch
        {
            null or string or Asset => value,
            SceneEntity entity => _copies.GetValueOrDefault(entity, entity),
            Array array => CopyItems((Array)array.Clone()),
            IList list => CopyItems((IList)Activator.CreateInstance(list.GetType(), list)!),
            IDictionary map => CopyEntries(map),
            _ when AuthoredMember.Of(value.GetType()).Length == 0 => value,
            ValueType => CopyMembers(value, RuntimeHelpers.GetObjectValue(value)),
            _ => CopyMembers(value, Blank(value)),
        };

    /// <summary>
    /// Overwrites the list it is given, so callers must pass a duplicate.
    /// </summary>
    private IList CopyItems(IList items)
    {
        for (var i = 0; i < items.Count; i++)
            items[i] = CopyValue(items[i]);
        return items;
    }

    private IDictionary CopyEntries(IDictionary map)
    {
        var copy = (IDictionary)Blank(map);
        // Keys are mapped too, so a map keyed by a component of the branch is keyed by its twin in
        // the copy.
        foreach (DictionaryEntry entry in map)
            copy[CopyValue(entry.Key)!] = CopyValue(entry.Value);
        return copy;
    }

    private static object Blank(object like) => Makers.GetOrAdd(like.GetType(), MakerOf)();

    /// <summary>Calls the type's constructor without arguments, which reflection does far more slowly.</summary>
    private static Func<object> MakerOf(Type type)
    {
        // Structs take the slower way, since Newobj would leave an unboxed value where an object
        // is returned. A class without such a constructor throws only when its maker is called.
        if (type.IsValueType || type.GetConstructor(AnyInstance, Type.EmptyTypes) is not { } constructor)
            return () => Activator.CreateInstance(type, nonPublic: true)!;

        // Skipping visibility checks lets the method call private constructors and those of
        // non-public types.
        var method = new DynamicMethod(type.Name, typeof(object), [], type.Module, skipVisibility: true);
        var code = method.GetILGenerator();
        code.Emit(OpCodes.Newobj, constructor);
        code.Emit(OpCodes.Ret);
        return method.CreateDelegate<Func<object>>();
    }
}
