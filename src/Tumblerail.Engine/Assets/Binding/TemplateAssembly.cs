/*
 * Builds a scene object from layers of maps by recursion. Make calls Shape, which expands a use
 * into base layers, gets the object from Create and lets Apply hand out the entries; Apply calls
 * Shape again for the children. A builder or a //name entry comes back in through Extend to lay
 * more over an object that already stands. Components are only drafted on the way and filled by
 * Make at the end, while the sets of tops and layers collect facts across the whole recursion, so
 * an instance belongs to one template.
 */
namespace Tumblerail.Engine.Assets.Binding;

/// <summary>
/// Puts one template together in two passes: first every object and component, from layers of descriptions
/// that override each other; then their members, when all that they may refer to exists.
/// </summary>
internal sealed class TemplateAssembly(Resources resources)
{
    private static readonly string[] ObjectKeys =
    [
        "position",
        "rotation",
        "scale",
        "layer",
        "active",
        "name",
        "use",
    ];

    private readonly ComponentDrafts _components = new(resources);
    /// <summary>
    /// Pairs an object with the file of each base layer laid on it, which is where TopOf stops
    /// climbing.
    /// </summary>
    private readonly HashSet<(Transform Top, string File)> _tops = [];
    /// <summary>
    /// Objects whose layer is settled, by an entry or by inheritance. The number alone can't tell,
    /// because a written 0 is a choice too.
    /// </summary>
    private readonly HashSet<SceneObject> _layered = [];
    /// <summary>
    /// The use nodes of the Shape calls still running, with null for a call without one so that
    /// pushes and pops stay paired.
    /// </summary>
    private readonly Stack<ContentNode?> _openUses = new();

    public Resources Resources => resources;

    public static SceneObject Make(
        Resources resources,
        MapNode description,
        string name,
        Action<object>? publish = null
    )
    {
        var assembly = new TemplateAssembly(resources);
        var template = assembly.Shape(name, [description]);
        // Waits for the whole tree, since an override applied late can still set a layer on an
        // object.
        assembly.InheritLayers(template);
        // Hands the template out before any member is filled, so the caller can make it reachable
        // while references are read.
        publish?.Invoke(template);
        foreach (var component in template.GetComponentsInChildren<Component>(includeInactive: true))
            assembly._components.Fill(component, assembly, description);
        return template;
    }

    /// <summary>The top object of the file that a reference was written in.</summary>
    public Transform TopOf(Transform from, string file) =>
        from.Parent is null || _tops.Contains((from, file)) ? from : TopOf(from.Parent, file);

    public void Extend(SceneObject target, ContentNode overrides) =>
        resources.Attempt(overrides, () => Shape(target.Name, [overrides.AsMap()], target));

    private static bool IsComponentKey(string key) => key is [>= 'A' and <= 'Z', ..];

    /// <summary>
    /// Picks the keys meant for a builder: its type and its members. Create reports them as
    /// mistakes when no builder takes them.
    /// </summary>
    private static bool IsDescriptionKey(string key) =>
        !IsComponentKey(key) && !key.StartsWith('/') && !ObjectKeys.Contains(key);

    private SceneObject Shape(string name, List<MapNode> written, SceneObject? existing = null)
    {
        // The last layer that names a use decides; an earlier one is dropped, not combined with
        // it.
        var use = written.Select(layer => layer["use"]).LastOrDefault(each => each is not null);
        var bases = Inheritance.Bases(resources, use);
        List<MapNode> layers = [.. bases, .. written];
        // If a template's child uses that same template, shaping the child brings the child's own
        // use node round again while it is still on the stack. Without this check the recursion
        // would not end.
        if (use is not null && _openUses.Contains(use))
            throw use.Mistake("This template contains itself");

        _openUses.Push(use);
        try
        {
            var target = Create(
                name,
                Inheritance.Merge(layers.Select(layer => layer.Where(IsDescriptionKey))),
                existing
            );
            // Only base layers are recorded. If a.yaml has a child x that uses b, a reference
            // written in b.yaml stops at x, while one written in a.yaml climbs on to the root.
            foreach (var layer in bases)
                _tops.Add((target.Transform, layer.Place.File));
            Apply(target, [.. layers.SelectMany(layer => layer.Entries)]);
            return target;
        }
        finally
        {
            _openUses.Pop();
        }
    }

    private SceneObject Create(string name, MapNode description, SceneObject? existing)
    {
        // A type counts only for a new object. On an existing one it falls through to the loop
        // below and is reported like any unknown key.
        if (existing is null && description["type"] is TextNode type)
        {
            var builder = resources.Folder.Types.Find(
                type,
                "template builder",
                each => !each.IsAbstract && ContentBuilder.ProductOf(each) == typeof(SceneObject)
            );
            var built = (SceneObject)
                AssetMaker.Build(resources, builder, description.Without("type"), name, this);
            built.Name = name;
            return built;
        }

        foreach (var (key, _) in description.Entries)
            resources.Report(
                key.Mistake(
                    $"An object has no {key} (a component starts with a capital, a child with a slash){Spelling.Suggest(key.Text, ObjectKeys)}"
                )
            );
        return existing ?? SceneObject.CreateTemplate(name);
    }

    private void Apply(SceneObject target, List<MapEntry> entries)
    {
        // Collects each child's layers from all entries first, so that the child is shaped once,
        // with its last use known.
        var children = new OrderedDictionary<string, List<MapNode>>();
        foreach (var entry in entries)
            resources.Attempt(
                entry.Key,
                () =>
                {
                    if (IsComponentKey(entry.Name))
                        _components.Apply(target, entry);
                    else if (entry.Name is ['/', not '/', ..])
                        GatherChild(target, entry, children);
                    else
                        SetProperty(target, entry);
                }
            );

        foreach (var (name, layers) in children)
            resources.Attempt(
                layers[^1],
                () => Shape(name, layers, target.Transform.Find(name)?.SceneObject).Enter(target.Transform)
            );
        // Comes last because the search needs the children, and what their own templates brought
        // along, to be in place.
        foreach (var entry in entries.Where(entry => entry.Name.StartsWith("//")))
            resources.Attempt(entry.Key, () => OverrideDescendant(target, entry));
    }

    /// <summary>
    /// Files an entry under the direct child it concerns. For "/arm/hand" the second slash is at 4,
    /// so the name is "arm" and the layer becomes a map with the single key "/hand", which shaping
    /// arm resolves in turn.
    /// </summary>
    private static void GatherChild(
        SceneObject parent,
        MapEntry entry,
        OrderedDictionary<string, List<MapNode>> children
    )
    {
        var slash = entry.Name.IndexOf('/', 1);
        var name = slash < 0 ? entry.Name[1..] : entry.Name[1..slash];
        var built = parent.Transform.Find(name);
        // A path or a removal needs a child that is already built or gathered by an earlier entry;
        // only a plain "/name" may introduce one.
        if ((slash > 0 || entry.Value.IsRemoval) && built is null && !children.ContainsKey(name))
        {
            var names = children.Keys.Concat(parent.Transform.Children.Select(child => child.Name));
            throw entry.Key.Mistake($"'{parent.Name}' has no child '{name}'{Spelling.Suggest(name, names)}");
        }

        // Drops the layers gathered so far and detaches a built child, so a later "/name" entry
        // starts afresh.
        if (slash < 0 && entry.Value.IsRemoval)
        {
            children.Remove(name);
            built?.SetParent(null);
            return;
        }

        var place = entry.Key.Place;
        var layer =
            slash < 0
                ? entry.Value.AsMap()
                : new MapNode(place, [entry with { Key = new TextNode(place, entry.Name[slash..]) }]);
        children.TryAdd(name, []);
        children[name].Add(layer);
    }

    /// <summary>
    /// Changes the one object at any depth below the top that bears the name; none or several is a
    /// mistake, as the choice would be a guess.
    /// </summary>
    private void OverrideDescendant(SceneObject top, MapEntry entry)
    {
        var name = entry.Name[2..];
        var below = ObjectFinder.Branch(top.Transform).Skip(1).ToArray();
        var target = Array.FindAll(below, each => each.Name == name) switch
        {
            [var only] => only,
            [] => throw entry.Key.Mistake(
                $"Nothing below '{top.Name}' is called '{name}'{Spelling.Suggest(name, below.Select(each => each.Name))}"
            ),
            _ => throw entry.Key.Mistake($"Several objects below '{top.Name}' are called '{name}'"),
        };
        if (entry.Value.IsRemoval)
            target.SetParent(null);
        else
            Extend(target.SceneObject, entry.Value);
    }

    /// <summary>
    /// Keys without a case, such as use, builder keys and "//name", pass through without effect,
    /// because other steps handle them.
    /// </summary>
    private void SetProperty(SceneObject target, MapEntry entry)
    {
        var (reader, transform, value) = (new ContentReader(resources), target.Transform, entry.Value);
        switch (entry.Name)
        {
            // Passes the current value along, so a layer that gives part of the vector keeps the
            // rest from the layers before.
            case "position":
                transform.LocalPosition = (Vector3)
                    reader.Read(value, typeof(Vector3), transform.LocalPosition)!;
                break;
            case "rotation":
                transform.LocalRotation = reader.Read<Quaternion>(value);
                break;
            case "scale":
                transform.LocalScale = (Vector3)reader.Read(value, typeof(Vector3), transform.LocalScale)!;
                break;
            case "layer":
                target.Layer = PlainValues.ReadLayer(value);
                _layered.Add(target);
                break;
            case "active":
                target.SetActive(reader.Read<bool>(value));
                break;
            case "name":
                target.Name = value.AsText();
                break;
        }
    }

    private void InheritLayers(SceneObject parent)
    {
        foreach (var child in parent.Transform.Children.Select(each => each.SceneObject))
        {
            // Add is false for a child whose layer was written, so an explicit 0 stays. Adding the
            // child also lets its own children inherit: a root on 5 passes 5 down through two
            // silent levels.
            if (child.Layer == 0 && _layered.Contains(parent) && _layered.Add(child))
                child.Layer = parent.Layer;
            InheritLayers(child);
        }
    }
}
