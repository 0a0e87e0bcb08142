using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;

namespace Tumblerail.Engine.Assets;

/// <param name="Plain">
/// Copies a value that needs no copying of its own straight from one owner to the other, without boxing it.
/// </param>
internal sealed record Accessors(
    Func<object, object?> Get,
    Action<object, object?> Set,
    Action<object, object>? Plain
);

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

    /// <summary>
    /// Like <see cref="Get"/> and <see cref="Set"/> without their checks and conversions, so only for a value
    /// read from the same member: a cut copies a whole enemy, and reflection was a good part of that.
    /// </summary>
    /// <remarks>Any thread may ask; the pair is made whole before it is shared.</remarks>
    internal Accessors Copier =>
        _copier ??= SlotOf(Info) is { } slot
            ? new(GetterOf(slot), SetterOf(slot), IsPlain(TypeOf(slot)) ? PlainCopierOf(slot) : null)
            : new(Get, Set, null);

    private Accessors? _copier;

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

    // An automatic property is read and written through its field, one written by hand through its accessors.
    private static MemberInfo? SlotOf(MemberInfo info) =>
        info switch
        {
            FieldInfo field => field,
            PropertyInfo property
                when IsGenerated(property.GetMethod)
                    && (property.SetMethod is null || IsGenerated(property.SetMethod)) =>
                property.DeclaringType!.GetField($"<{property.Name}>k__BackingField", OwnMembers),
            PropertyInfo { GetMethod: not null, SetMethod: not null } property
                when property.GetIndexParameters().Length == 0 => property,
            _ => null,
        };

    private static Type TypeOf(MemberInfo slot) =>
        slot is FieldInfo field ? field.FieldType : ((PropertyInfo)slot).PropertyType;

    private static bool IsGenerated(MethodInfo? accessor) =>
        accessor?.IsDefined(typeof(CompilerGeneratedAttribute), inherit: false) == true;

    // What a deep copy would share or hand over unchanged: a value with no authored parts, text or an asset.
    private static bool IsPlain(Type type) =>
        type.IsValueType
            ? Of(Nullable.GetUnderlyingType(type) ?? type).Length == 0
            : type == typeof(string) || type.IsAssignableTo(typeof(Asset));

    private static Action<object, object> PlainCopierOf(MemberInfo slot)
    {
        var (method, code) = Accessor(slot, null, [typeof(object), typeof(object)]);
        code.Emit(OpCodes.Ldarg_1);
        CastOwner(code, slot);
        code.Emit(OpCodes.Ldarg_0);
        CastOwner(code, slot);
        Read(code, slot);
        Write(code, slot);
        code.Emit(OpCodes.Ret);
        return method.CreateDelegate<Action<object, object>>();
    }

    private static Func<object, object?> GetterOf(MemberInfo slot)
    {
        var (method, code) = Accessor(slot, typeof(object), [typeof(object)]);
        code.Emit(OpCodes.Ldarg_0);
        CastOwner(code, slot);
        Read(code, slot);
        if (TypeOf(slot).IsValueType)
            code.Emit(OpCodes.Box, TypeOf(slot));
        code.Emit(OpCodes.Ret);
        return method.CreateDelegate<Func<object, object?>>();
    }

    private static Action<object, object?> SetterOf(MemberInfo slot)
    {
        var (method, code) = Accessor(slot, null, [typeof(object), typeof(object)]);
        code.Emit(OpCodes.Ldarg_0);
        CastOwner(code, slot);
        code.Emit(OpCodes.Ldarg_1);
        code.Emit(TypeOf(slot).IsValueType ? OpCodes.Unbox_Any : OpCodes.Castclass, TypeOf(slot));
        Write(code, slot);
        code.Emit(OpCodes.Ret);
        return method.CreateDelegate<Action<object, object?>>();
    }

    private static (DynamicMethod, ILGenerator) Accessor(MemberInfo slot, Type? result, Type[] parameters)
    {
        var method = new DynamicMethod(slot.Name, result, parameters, slot.Module, skipVisibility: true);
        return (method, method.GetILGenerator());
    }

    // A record's members are written inside the box that the copier hands in.
    private static void CastOwner(ILGenerator code, MemberInfo slot)
    {
        var owner = slot.DeclaringType!;
        code.Emit(owner.IsValueType ? OpCodes.Unbox : OpCodes.Castclass, owner);
    }

    private static void Read(ILGenerator code, MemberInfo slot)
    {
        if (slot is FieldInfo field)
            code.Emit(OpCodes.Ldfld, field);
        else
            Call(code, ((PropertyInfo)slot).GetMethod!);
    }

    private static void Write(ILGenerator code, MemberInfo slot)
    {
        if (slot is FieldInfo field)
            code.Emit(OpCodes.Stfld, field);
        else
            Call(code, ((PropertyInfo)slot).SetMethod!);
    }

    private static void Call(ILGenerator code, MethodInfo accessor) =>
        code.Emit(accessor.DeclaringType!.IsValueType ? OpCodes.Call : OpCodes.Callvirt, accessor);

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
