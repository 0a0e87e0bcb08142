using System.Collections.Concurrent;
using System.Reflection;

namespace Tumblerail.Engine.Assets;

/// <summary>One field or property that content fills, under the name that content uses for it.</summary>
public sealed class AuthoredMember
{
    private const BindingFlags OwnMembers =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, AuthoredMember[]> Known = new();

    private AuthoredMember(MemberInfo info, Type type, Func<object, object?> get, Action<object, object?> set)
    {
        // An automatic property's field is called "<Name>k__BackingField".
        var bare = info.Name.TrimStart('_', '<').Split('>')[0];
        Name = char.ToLowerInvariant(bare[0]) + bare[1..];
        (Info, Type, Get, Set) = (info, type, get, set);
    }

    public string Name { get; }
    public MemberInfo Info { get; }
    public Type Type { get; }
    public Func<object, object?> Get { get; }
    public Action<object, object?> Set { get; }

    /// <summary>A type's authored members, those of its bases first.</summary>
    public static AuthoredMember[] Of(Type type) =>
        Known.GetOrAdd(
            type,
            static type => [.. type.BaseType is { } root ? Of(root) : [], .. Declared(type)]
        );

    private static IEnumerable<AuthoredMember> Declared(Type type)
    {
        var isWhole = IsMarked(type);
        foreach (var field in type.GetFields(OwnMembers))
            if (IsMarked(field) || isWhole && !field.FieldType.IsSubclassOf(typeof(Delegate)))
                yield return new(field, field.FieldType, field.GetValue, field.SetValue);

        foreach (var property in type.GetProperties(OwnMembers).Where(IsMarked))
        {
            Action<object, object?> set =
                !property.CanWrite
                && type.GetField($"<{property.Name}>k__BackingField", OwnMembers) is { } field
                    ? field.SetValue
                    : property.SetValue;
            yield return new(property, property.PropertyType, property.GetValue, set);
        }
    }

    private static bool IsMarked(MemberInfo member) =>
        member.IsDefined(typeof(AuthoredAttribute), inherit: false);
}

public static class Authoring
{
    /// <summary>Fills an authored member by its content name, as a content file would. For builders and tests.</summary>
    /// <exception cref="ArgumentException">There is no such member.</exception>
    public static T With<T>(this T target, string name, object? value)
        where T : class
    {
        var member =
            Array.Find(AuthoredMember.Of(target.GetType()), member => member.Name == name)
            ?? throw new ArgumentException(
                $"{target.GetType().Name} has no authored '{name}'.",
                nameof(name)
            );
        member.Set(target, value);
        return target;
    }
}
