/*
 * Resolves a written reference, a path with an optional @ and component name, as seen from the
 * owner. Find takes the groups of Candidates in order and stops at the first one with a match; two
 * matches in one group are an error, as neither is nearer. The groups are produced lazily, so
 * distant objects are searched only when nearer ones do not fit. NotFound builds the error for a
 * failed search and walks the candidates again to tell a missing component from an unknown name.
 */
namespace Tumblerail.Engine.Assets.Binding;

/// <summary>Finds the objects and components that one object of a template refers to.</summary>
internal sealed class ObjectFinder(SceneObject owner, TemplateAssembly assembly)
{
    public SceneObject Owner => owner;

    /// <summary>The object itself or its first component of a type.</summary>
    public static SceneEntity? PartOf(SceneObject candidate, Type type) =>
        PartsOf(candidate).FirstOrDefault(type.IsInstanceOfType);

    /// <summary>Splits "BoxCollider#2" into the name and how many of its kind come before it.</summary>
    public static (string Name, int Skip) SplitOrdinal(string key) =>
        key.Split('#') is [var name, var digits] && int.TryParse(digits, out var ordinal) && ordinal > 0
            ? (name, ordinal - 1)
            : (key, 0);

    public static IEnumerable<Transform> Branch(Transform top) =>
        top.GetComponentsInChildren<Transform>(includeInactive: true);

    public SceneEntity? Find(TextNode reference, Type type) => Find(reference, type.IsInstanceOfType);

    /// <summary>None when nothing fits.</summary>
    /// <exception cref="ContentException">Several objects are equally near.</exception>
    public SceneEntity? Find(TextNode reference, Func<SceneEntity, bool> fits)
    {
        // "Door@Hinge" means the part Hinge of the object Door. Without an @, or with several, the
        // whole text is the path.
        var (path, component) = reference.Text.Split('@') is [var left, var right]
            ? (left, right)
            : (reference.Text, null);
        foreach (var group in Candidates(path, reference.Place))
        {
            // Each candidate yields at most one part, so two fitting components on the same object
            // are not ambiguous: the first is taken.
            var found = group
                .Select(each => Pick(each.SceneObject, component, fits))
                .OfType<SceneEntity>()
                .ToArray();
            if (found.Length > 1)
                throw reference.Mistake(
                    $"{reference} could be '{found[0].Host.Path}' or '{found[1].Host.Path}'"
                );
            if (found.Length == 1)
                return found[0];
        }
        return null;
    }

    public ContentException NotFound(TextNode reference, Type type) => NotFound(reference, type.Name);

    public ContentException NotFound(TextNode reference, string wanted)
    {
        var path = reference.Text.Split('@')[0];
        // If the path does lead to an object, the name was right and only the wanted part is
        // missing.
        if (Candidates(path, reference.Place).SelectMany(group => group).FirstOrDefault() is { } named)
            return reference.Mistake($"'{named.SceneObject.Path}' has no {wanted}");

        var names = Branch(owner.Transform.Root)
            .Select(each => each.Name)
            .Concat(assembly.Resources.Folder.ResourcePaths);
        return reference.Mistake($"Unknown object or template {reference}{Spelling.Suggest(path, names)}");
    }

    /// <summary>
    /// The object comes before its components, so it wins whenever both fit.
    /// </summary>
    private static IEnumerable<SceneEntity> PartsOf(SceneObject candidate) =>
        candidate.Components.Prepend<SceneEntity>(candidate);

    private static SceneEntity? Pick(SceneObject candidate, string? component, Func<SceneEntity, bool> fits)
    {
        if (component is null)
            return PartsOf(candidate).FirstOrDefault(fits);

        var (name, skip) = SplitOrdinal(component);
        // The ordinal counts parts by class name before the test is applied. Take(1) makes a
        // second part that fails the test give null, not the third.
        return PartsOf(candidate)
            .Where(part => part.GetType().Name == name)
            .Skip(skip)
            .Take(1)
            .FirstOrDefault(fits);
    }

    private static IEnumerable<Transform> Walk(Transform? from, string path)
    {
        // Once a step finds nothing, the null is carried through the remaining steps. Empty steps
        // are dropped, so "/" stays at the start.
        foreach (var step in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
            from = step switch
            {
                "." => from,
                ".." => from?.Parent,
                _ => from?.Find(step),
            };
        return from is null ? [] : [from];
    }

    /// <summary>The objects that a path may mean, in groups of equally near ones, the nearest first.</summary>
    private IEnumerable<IEnumerable<Transform>> Candidates(string path, SourcePlace place)
    {
        // A path that begins with a dot or slash has one fixed starting point and is not searched
        // for in wider scopes.
        if (path is ['.' or '/', ..])
        {
            yield return Walk(
                path[0] == '/' ? assembly.TopOf(owner.Transform, place.File) : owner.Transform,
                path
            );
            yield break;
        }

        for (var scope = owner.Transform; scope is not null; scope = scope.Parent)
        {
            for (
                Transform[] level = [scope];
                level.Length > 0;
                level = [.. level.SelectMany(each => each.Children)]
            )
                yield return level.SelectMany(each => Walk(each, path));
            // The scope's own name is tried after everything below it, so a descendant of the same
            // name is preferred.
            if (scope.Name == path)
                yield return [scope];
        }
    }
}
