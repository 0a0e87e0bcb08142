/*
 * Provides a delegate for types that define their own content form, or null for the rest. Of
 * answers from a shared cache, and Find fills it by closing the generic Read over the type, which
 * calls that type's static Read.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Tumblerail.Engine.Assets.Binding;

/// <summary>Finds the reading method of the types that implement <see cref="IContentValue{TSelf}"/>.</summary>
internal static class OwnForms
{
    public delegate object? Form(ContentNode node, ContentReader reader);

    private static readonly ConcurrentDictionary<Type, Form?> Known = new();

    public static Form? Of(Type type) => Known.GetOrAdd(type, Find);

    /// <summary>
    /// The interface's argument must be the type itself, so a subclass that only inherits its
    /// base's form gets null.
    /// </summary>
    private static Form? Find(Type type) =>
        type.GetInterfaces()
            .Any(each =>
                each.IsGenericType
                && each.GetGenericTypeDefinition() == typeof(IContentValue<>)
                && each.GenericTypeArguments[0] == type
            )
            ? typeof(OwnForms)
                .GetMethod(nameof(Read), BindingFlags.NonPublic | BindingFlags.Static)!
                .MakeGenericMethod(type)
                .CreateDelegate<Form>()
            : null;

    private static object? Read<T>(ContentNode node, ContentReader reader)
        where T : IContentValue<T> => T.Read(node, reader);
}
