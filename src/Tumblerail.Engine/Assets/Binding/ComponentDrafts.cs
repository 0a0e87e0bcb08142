/*
 * Collects what a template writes for each component before any of it is read. Apply resolves an
 * entry's key to a component of the target, adds one if there is none, and merges the entry's
 * members over those held in _members. Fill then reads the merged members into the component, so
 * every Apply that concerns a component has to come before its Fill.
 */
namespace Tumblerail.Engine.Assets.Binding;

/// <summary>The components of a template under assembly, each with the members written for it so far.</summary>
internal sealed class ComponentDrafts(Resources resources)
{
    private readonly Dictionary<Component, MapNode> _members = [];

    /// <summary>Adds, overrides, replaces or removes the component that an entry names.</summary>
    public void Apply(SceneObject target, MapEntry entry)
    {
        var (type, component) = Look(target, entry.Key);
        if (entry.Value.IsRemoval)
        {
            target.RemoveFromTemplate(component ?? throw Missing(target, entry.Key));
            return;
        }

        component ??= target.AddComponent((Component)Records.Create(type, entry.Key));
        var members = ContentReader.Spelt(entry.Value, type);
        // The takeover runs before the merge below, so that the replaced component's members lie
        // under the new ones. The key itself is then dropped, as it is an instruction and no
        // member.
        if (members["replaces"] is TextNode replaced)
            TakeOver(component, Look(target, replaced).Component ?? throw Missing(target, replaced));
        members = members.Without("replaces");
        _members[component] = _members.GetValueOrDefault(component)?.OverriddenBy(members) ?? members;
    }

    public void Fill(Component component, TemplateAssembly assembly, ContentNode template)
    {
        if (component is Transform)
            return;

        resources.UsedTypes.Add(component.GetType());
        // A component without drafted members keeps the values it has, and its validation is tied
        // to the template's node instead.
        if (_members.TryGetValue(component, out var members))
            new ContentReader(resources, new ObjectFinder(component.SceneObject, assembly)).Fill(
                component,
                members
            );
        resources.ValidateLater(members ?? template, component.Validate);
    }

    private static ContentException Missing(SceneObject target, TextNode key) =>
        key.Mistake($"'{target.Name}' has no component {key}");

    private static bool IsComponent(Type type) =>
        type.IsSubclassOf(typeof(Component)) && !type.IsAbstract && type != typeof(Transform);

    private (Type Type, Component? Component) Look(SceneObject target, TextNode key)
    {
        var (name, skip) = ObjectFinder.SplitOrdinal(key.Text);
        var type = resources.Folder.Types.Find(new TextNode(key.Place, name), "component", IsComponent);
        // Only the exact class counts, not subclasses. "BoxCollider#2" skips one and takes the
        // second, or gives null if there is just one.
        return (type, target.Components.Where(each => each.GetType() == type).ElementAtOrDefault(skip));
    }

    private void TakeOver(Component heir, Component replaced)
    {
        // With [A, heir] and A replaced, removing the heir leaves [A], and slot 0 then becomes the
        // heir. The index is looked up after the removal, which may shift it.
        var components = heir.SceneObject.ComponentList;
        components.Remove(heir);
        components[components.IndexOf(replaced)] = heir;
        if (_members.Remove(replaced, out var members))
            _members[heir] = members;
    }
}
