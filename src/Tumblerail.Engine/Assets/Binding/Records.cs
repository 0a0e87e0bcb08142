/*
 * Builds record values from content. Read tries a static constant of the declared type first, then
 * a constructor that takes the values by position or name, and otherwise has the ContentReader
 * fill the members of an object. Classify settles which class that object has, and Create makes an
 * empty one. The current value supplies what the content leaves out, and is copied or rebuilt
 * rather than filled in place.
 */
using System.Reflection;

namespace Tumblerail.Engine.Assets.Binding;

/// <summary>Reads records: those with authored members by name, others through their constructor.</summary>
internal static class Records
{
    /// <summary>
    /// MemberwiseClone is protected, hence the reflection. The delegate takes the object to copy as
    /// its argument, and objects nested in it stay shared with the copy.
    /// </summary>
    private static readonly Func<object, object> ShallowCopy = typeof(object)
        .GetMethod(nameof(MemberwiseClone), BindingFlags.Instance | BindingFlags.NonPublic)!
        .CreateDelegate<Func<object, object>>();

    public static bool IsRecordOf(Type type, Type declared) =>
        !type.IsAbstract
        && type.IsAssignableTo(declared)
        && !type.IsAssignableTo(typeof(Asset))
        && !type.IsAssignableTo(typeof(SceneEntity));

    public static object Read(ContentNode node, Type declared, object? current, ContentReader reader)
    {
        if (Constant(node, declared) is { } constant)
            return constant;
        if (PositionalConstructor(node, declared) is { } constructor)
            return Construct(node, constructor, current, reader);
        if (declared == typeof(object))
            throw node.Mistake("Content cannot fill a member of type object");

        // The class of the current value is the usual one, so content can override a few members
        // without naming the type. Naming another class starts from a new object, without the old
        // values.
        var (type, members) = Classify(
            node,
            current?.GetType() ?? declared,
            reader,
            each => IsRecordOf(each, declared)
        );
        // The value so far may be shared, so the overrides go on a copy.
        return reader.Fill(current?.GetType() == type ? ShallowCopy(current) : Create(type, node), members);
    }

    /// <summary>The class that a node names, or else <paramref name="usual"/>, and the members written for it.</summary>
    public static (Type Type, MapNode Members) Classify(
        ContentNode node,
        Type usual,
        ContentReader reader,
        Func<Type, bool> fits
    )
    {
        // A bare text names a class if a fitting one has that name. Without a short form it can
        // mean nothing else, so Find is left to deal with an unknown name.
        if (
            node is TextNode bare
            && (IsClassName(bare) || !usual.IsDefined(typeof(ShortFormAttribute), true))
        )
            return (reader.Types.Find(bare, usual.Name, fits), new MapNode(node.Place, []));

        var members = ContentReader.Spelt(node, usual);
        // Where the class has a member called "type" of its own, the key counts as a class name
        // only if a fitting class is called that.
        if (
            members["type"] is TextNode name
            && (IsClassName(name) || ContentReader.MemberOf(usual, "type") is null)
        )
            return (reader.Types.Find(name, "type", fits), members.Without("type"));
        return usual.IsAbstract
            ? throw node.Mistake($"Say with 'type:' which kind of {usual.Name} this is")
            : (usual, members);

        bool IsClassName(TextNode text) => reader.Types.Named(text.Text, fits).Length > 0;
    }

    public static object Create(Type type, ContentNode source)
    {
        try
        {
            // A private or protected parameterless constructor serves too.
            return Activator.CreateInstance(type, nonPublic: true)!;
        }
        catch (MissingMethodException)
        {
            throw source.Mistake($"Content cannot make a {type.Name}: it has no parameterless constructor");
        }
    }

    /// <summary>A value that the type offers as a static member, such as <c>white</c> or <c>linear</c>.</summary>
    public static object? Constant(ContentNode node, Type type)
    {
        const BindingFlags Statics = BindingFlags.Public | BindingFlags.Static | BindingFlags.IgnoreCase;
        // Digits, signs and # sort before 'A', so numbers such as -1 skip the lookup.
        if (node is not TextNode { Text: [>= 'A', ..] name })
            return null;

        // The type is checked afterwards, because a static member may hold something other than a
        // value of this type.
        var value =
            type.GetProperty(name, Statics)?.GetValue(null) ?? type.GetField(name, Statics)?.GetValue(null);
        return type.IsInstanceOfType(value) ? value : null;
    }

    private static ConstructorInfo? PositionalConstructor(ContentNode node, Type type)
    {
        // A type with authored members uses its constructor only for a node that is no map, and
        // only if it has no short form. A type without them uses it for maps too.
        var hasMembers = AuthoredMember.Of(type).Length > 0;
        if (
            type.IsAbstract
            || hasMembers && (node is MapNode || type.IsDefined(typeof(ShortFormAttribute), true))
        )
            return null;
        // The public constructor with the most parameters is taken. The result is null if there is
        // none with parameters, and Read then fills members instead.
        return type.GetConstructors()
            .Where(each => each.GetParameters().Length > 0)
            .MaxBy(each => each.GetParameters().Length);
    }

    private static object Construct(
        ContentNode node,
        ConstructorInfo constructor,
        object? current,
        ContentReader reader
    )
    {
        var type = constructor.DeclaringType!;
        var parameters = constructor.GetParameters();
        var names = Array.ConvertAll(
            parameters,
            each => char.ToLowerInvariant(each.Name![0]) + each.Name[1..]
        );
        // A parameter without a default starts as null, which Invoke turns into zero or the like
        // for a value type.
        var values = Array.ConvertAll(parameters, each => each.HasDefaultValue ? each.DefaultValue : null);
        if (node is MapNode map)
        {
            // The current value's properties replace the defaults before the map is applied: {
            // max: 5 } over a range of 1 to 3 gives 1 to 5.
            for (var i = 0; i < values.Length && current is not null; i++)
                values[i] = type.GetProperty(parameters[i].Name!)?.GetValue(current) ?? values[i];
            foreach (var (key, value) in map.Entries)
                ReadArgument(
                    Array.IndexOf(names, key.Text) is >= 0 and var index
                        ? index
                        : throw key.Mistake($"{type.Name} has no {key}{Spelling.Suggest(key.Text, names)}"),
                    value
                );
            return constructor.Invoke(values);
        }

        // A single text stands for both ends of a range, so 3 means a min and max of 3.
        var items = node is TextNode && names is ["min", "max"] ? [node, node] : node.AsItems();
        // For parameters x, y and z = 0, two or three items are accepted, but one or four are a
        // mistake.
        if (items.Count > names.Length || items.Count < parameters.Count(each => !each.HasDefaultValue))
            throw node.Mistake($"A {type.Name} is written [{string.Join(", ", names)}]");
        for (var i = 0; i < items.Count; i++)
            ReadArgument(i, items[i]);
        return constructor.Invoke(values);

        // The value so far is passed along, so a nested map can override just a part of it.
        void ReadArgument(int index, ContentNode value) =>
            values[index] = reader.Read(value, parameters[index].ParameterType, values[index]);
    }
}
