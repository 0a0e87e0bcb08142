/*
 * Decides whether a node stands for an asset, object or component, and finds or makes what it
 * stands for. IsReference judges by the type and, where that leaves a choice, by what is written.
 * Read tries the objects of the template first, then the resource paths, and last makes an asset
 * or template from a description written in place.
 */
namespace Tumblerail.Engine.Assets.Binding;

/// <summary>Reads members that hold an asset, an object or a component.</summary>
internal static class References
{
    public static bool IsReference(ContentNode node, Type type, ContentReader reader)
    {
        if (type.IsAssignableTo(typeof(SceneEntity)))
            return true;
        if (type.IsAssignableTo(typeof(Asset)))
            return OwnForms.Of(type) is null || NamesResourceOrType(node, reader);

        // An interface may be that of a record, an asset or a component: what is written tells which.
        return type.IsInterface
            && !Collections.IsCollection(type)
            && OwnForms.Of(type) is null
            && !NamesRecord(node is MapNode map ? map["type"] : node, type, reader);
    }

    public static object Read(ContentNode node, Type type, ContentReader reader)
    {
        var resources = reader.Resources;
        if (node is TextNode text)
        {
            var isAsset = type.IsAssignableTo(typeof(Asset));
            // Inner objects go before resources, so a name in the template hides an equal resource
            // path.
            if (!isAsset && reader.Finder?.Find(text, type) is { } inner)
                return inner;
            if (!isAsset && reader.Finder is { } finder && !resources.Folder.Contains(text.Text))
                throw finder.NotFound(text, type);
            // Text gets past this point only if it names no resource and the type has a short
            // form; it is then handled like a description written in place.
            if (resources.Folder.Contains(text.Text) || !type.IsDefined(typeof(ShortFormAttribute), true))
                return resources.Resolve(text, type);
        }

        if (!type.IsAssignableTo(typeof(SceneEntity)))
            return AssetMaker.Make(reader, node, type);

        var template = TemplateAssembly.Make(resources, node.AsMap(), type.Name);
        return ObjectFinder.PartOf(template, type)
            ?? throw node.Mistake($"This template has no {type.Name} on its top object");
    }

    /// <summary>
    /// A text with a slash counts as a path even when no resource has it, so a misspelt path is not
    /// taken for the type's own form.
    /// </summary>
    private static bool NamesResourceOrType(ContentNode node, ContentReader reader) =>
        node switch
        {
            TextNode text => reader.Resources.Folder.Contains(text.Text) || text.Text.Contains('/'),
            MapNode map => (map["type"] ?? map["use"]) is not null,
            _ => false,
        };

    private static bool NamesRecord(ContentNode? name, Type type, ContentReader reader) =>
        name is TextNode text
        && reader.Types.Named(text.Text, each => Records.IsRecordOf(each, type)).Length > 0;
}
