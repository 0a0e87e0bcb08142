namespace Tumblerail.Engine.Assets.Binding;

/// <summary>Follows <c>use:</c> keys to the descriptions that a map is laid over.</summary>
internal static class Inheritance
{
    /// <summary>What is written for a resource: its whole file, or its entry over its library's common keys.</summary>
    public static MapNode Description(Resources resources, TextNode path)
    {
        resources.ExpectResource(path);
        var file = resources.Folder.FileOf(path.Text)!;
        if (!file.IsYaml)
            throw path.Mistake($"{path} is not a YAML file");
        if (file.Library is not { } library)
            return file.Document;

        var entry = library[path.Text[(file.ResourcePath.Length + 1)..]]!;
        var common = file.Document.Without("library");
        if (entry is not MapNode && common["type"] is TextNode type)
            entry = ContentReader.Spelt(
                entry,
                resources.Folder.Types.Find(type, "type", AssetMaker.IsResourceType)
            );
        // An entry that uses another has the common keys from there, with that one's overrides.
        return entry.AsMap()["use"] is TextNode used && resources.Folder.FileOf(used.Text) == file
            ? entry.AsMap()
            : common.OverriddenBy(entry.AsMap());
    }

    /// <summary>The descriptions that a <c>use:</c> names and those that they use, the lowest first.</summary>
    public static List<MapNode> Bases(
        Resources resources,
        ContentNode? use,
        IEnumerable<string>? users = null
    )
    {
        var bases = new List<MapNode>();
        foreach (var item in use?.AsItems() ?? [])
        {
            var path = new TextNode(item.Place, item.AsText());
            if (users?.Contains(path.Text) == true)
                throw path.Mistake($"{path} uses itself");

            var description = Description(resources, path);
            bases.AddRange(Bases(resources, description["use"], [.. users ?? [], path.Text]));
            bases.Add(description);
        }
        return bases;
    }

    /// <summary>The map merged with all that it uses.</summary>
    public static MapNode Flatten(Resources resources, MapNode map) =>
        Merge([.. Bases(resources, map["use"]), map]).Without("use");

    public static MapNode Merge(IEnumerable<MapNode> layers) =>
        layers.Aggregate((under, over) => under.OverriddenBy(over));
}
