/*
 * Finds by reflection which callbacks a component type overrides and remembers the answer by type,
 * so that later components of that type skip the lookup.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Tumblerail.Engine.Loop;

/// <summary>Which per-frame callbacks a component type overrides. The others cost it nothing.</summary>
internal readonly record struct UsedCallbacks(bool PhysicsUpdate, bool Update, bool LateUpdate)
{
    private static readonly ConcurrentDictionary<Type, UsedCallbacks> Known = new();

    public static UsedCallbacks Of(Type type) =>
        Known.GetOrAdd(
            type,
            static type =>
                new(
                    Overrides(type, nameof(PhysicsUpdate)),
                    Overrides(type, nameof(Update)),
                    Overrides(type, nameof(LateUpdate))
                )
        );

    /// <summary>
    /// The lookup yields the most derived version, so a declaring type other than Component means
    /// an override. The names come from this record's properties, which must therefore match the
    /// methods' names.
    /// </summary>
    private static bool Overrides(Type type, string method) =>
        type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType
        != typeof(Component);
}
