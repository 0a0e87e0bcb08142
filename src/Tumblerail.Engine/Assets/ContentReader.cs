using System.Reflection;
using Tumblerail.Engine.Assets.Binding;

namespace Tumblerail.Engine.Assets;

/// <summary>Turns nodes into values. A mistake in one member or item is reported and the rest is still read.</summary>
public sealed class ContentReader
{
    private readonly Dictionary<object, ContentNode> _sources = new(ReferenceEqualityComparer.Instance);

    internal ContentReader(Resources resources, ObjectFinder? finder = null) =>
        (Resources, Finder) = (resources, finder);

    public Resources Resources { get; }

    /// <summary>The object whose component is being filled; none in an asset.</summary>
    public SceneObject? Owner => Finder?.Owner;

    internal ObjectFinder? Finder { get; }
    internal ContentTypes Types => Resources.Folder.Types;

    /// <exception cref="ContentException">The node is no such value.</exception>
    public T Read<T>(ContentNode node) => (T)Read(node, typeof(T))!;

    /// <param name="current">The value so far. A record or vector keeps from it what the node leaves out.</param>
    /// <exception cref="ContentException">The node is no such value.</exception>
    public object? Read(ContentNode node, Type type, object? current = null)
    {
        if (type.IsInstanceOfType(node) && type != typeof(object))
            return node;
        if (node.IsNull)
            return Nothing(node, type);

        type = Nullable.GetUnderlyingType(type) ?? type;
        var value = ReadPresent(node, type, current);
        if (!type.IsValueType && value is not null)
            _sources[value] = node;
        return value;
    }

    /// <summary>The path of a resource, checked but not loaded.</summary>
    /// <exception cref="ContentException">There is no such resource.</exception>
    public string ReadResourcePath(ContentNode node)
    {
        Resources.ExpectResource(new TextNode(node.Place, node.AsText()));
        return node.AsText();
    }

    /// <summary>Sets the target's authored members from a map, or from its type's <see cref="ShortFormAttribute"/>.</summary>
    public T Fill<T>(T target, ContentNode node)
        where T : notnull
    {
        object boxed = target;
        Resources.UsedTypes.Add(boxed.GetType());
        foreach (var entry in Spelt(node, boxed.GetType()).Entries)
            Resources.Attempt(entry.Key, () => FillMember(boxed, entry));
        return (T)boxed;
    }

    /// <summary>A short form written out as the map that it stands for.</summary>
    internal static MapNode Spelt(ContentNode node, Type type)
    {
        if (node is MapNode || node.IsNull || type.GetCustomAttribute<ShortFormAttribute>() is not { } form)
            return node.AsMap();

        var values = form.Members.Count == 1 ? [node] : node.AsItems();
        if (values.Count > form.Members.Count)
            throw node.Mistake($"A {type.Name} is written [{string.Join(", ", form.Members)}]");
        return new MapNode(
            node.Place,
            [
                .. values.Zip(
                    form.Members,
                    (value, name) => new MapEntry(new TextNode(value.Place, name), value)
                ),
            ]
        );
    }

    internal static AuthoredMember? MemberOf(Type type, string name)
    {
        var members = AuthoredMember.Of(type);
        return Array.FindLast(members, member => member.Name == name)
            ?? Array.FindLast(
                members,
                member => member.Name.Equals(name, StringComparison.OrdinalIgnoreCase)
            );
    }

    internal ContentNode? SourceOf(object? value) => value is null ? null : _sources.GetValueOrDefault(value);

    private object? ReadPresent(ContentNode node, Type type, object? current)
    {
        if (References.IsReference(node, type, this))
            return References.Read(node, type, this);
        if (OwnForms.Of(type) is { } readOwn)
            return readOwn(node, this);
        return PlainValues.Read(node, type, this)
            ?? MathValues.Read(node, type, current, this)
            ?? Collections.Read(node, type, this)
            ?? Records.Read(node, type, current, this);
    }

    private object? Nothing(ContentNode node, Type type)
    {
        if (type.IsValueType && Nullable.GetUnderlyingType(type) is null)
            throw node.Mistake($"A {type.Name} is missing here (a value that starts with # needs quotes)");
        return Collections.Read(node, type, this);
    }

    private void FillMember(object target, MapEntry entry)
    {
        var (type, name) = (target.GetType(), entry.Name.TrimEnd('+'));
        var member =
            MemberOf(type, name)
            ?? throw entry.Key.Mistake(
                $"{type.Name} has no '{name}'{Spelling.Suggest(name, AuthoredMember.Of(type).Select(each => each.Name))}"
            );
        if (entry.Value.IsRemoval)
            return;

        var current = member.Get(target);
        var value = Read(entry.Value, member.Type, current);
        member.Set(
            target,
            name == entry.Name ? value : Collections.Join(current, value, member.Type, entry.Key)
        );
    }
}
