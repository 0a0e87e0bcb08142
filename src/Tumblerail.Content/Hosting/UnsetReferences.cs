/*
 * Lists, for one loaded resource, the authored members that hold null although their declared type
 * forbids it. `In` picks the objects to look at, which for a scene are its components, inactive
 * ones included, and `IsRequired` judges each empty member by its nullability annotation.
 */
using System.Reflection;

namespace Tumblerail.Content.Hosting;

/// <summary>Finds the authored members that the code takes for granted and the content has left empty.</summary>
internal static class UnsetReferences
{
    public static IEnumerable<string> In(object? resource, NullabilityInfoContext nullability)
    {
        IEnumerable<object> holders = resource switch
        {
            SceneObject template => template.GetComponentsInChildren<Component>(includeInactive: true),
            null => [],
            _ => [resource],
        };
        // Runs only as the caller enumerates it; nullability is looked up just for members that
        // are null.
        return from holder in holders
            from member in AuthoredMember.Of(holder.GetType())
            where member.Get(holder) is null && IsRequired(member, nullability)
            select $"{holder} has no '{member.Name}'";
    }

    private static bool IsRequired(AuthoredMember member, NullabilityInfoContext nullability) =>
        (
            member.Info is FieldInfo field
                ? nullability.Create(field)
                : nullability.Create((PropertyInfo)member.Info)
        ).ReadState == NullabilityState.NotNull;
}
