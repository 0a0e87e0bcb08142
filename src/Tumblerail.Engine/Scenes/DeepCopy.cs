using System.Collections;
using System.Runtime.CompilerServices;

namespace Tumblerail.Engine.Scenes;

/// <summary>
/// Copies a branch of objects by their authored members. References into the branch lead into the copy;
/// assets, other objects and records without authored members are shared; lists and records are copied.
/// </summary>
internal sealed class DeepCopy
{
    private readonly Dictionary<SceneEntity, SceneEntity> _copies = [];
    private readonly List<(Component From, Component To)> _components = [];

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
            member.Set(to, CopyValue(member.Get(from)));
        return to;
    }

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

    private IList CopyItems(IList items)
    {
        for (var i = 0; i < items.Count; i++)
            items[i] = CopyValue(items[i]);
        return items;
    }

    private IDictionary CopyEntries(IDictionary map)
    {
        var copy = (IDictionary)Blank(map);
        foreach (DictionaryEntry entry in map)
            copy[CopyValue(entry.Key)!] = CopyValue(entry.Value);
        return copy;
    }

    private static object Blank(object like) => Activator.CreateInstance(like.GetType(), nonPublic: true)!;
}
