/*
 * Turns a content node into a named asset of the wanted type. Make resolves inheritance and
 * settles the concrete type, then either creates the asset and fills it itself or has Build fill a
 * builder and return its product. Both ways end with the asset's type recorded, the asset
 * published and its validation handed to the resources.
 */
namespace Tumblerail.Engine.Assets.Binding;

/// <summary>Makes an asset from its description, directly or through a builder.</summary>
internal static class AssetMaker
{
    public static bool IsResourceType(Type type) =>
        !type.IsAbstract && (type.IsSubclassOf(typeof(Asset)) || type.IsSubclassOf(typeof(ContentBuilder)));

    public static Asset Make(
        ContentReader reader,
        ContentNode node,
        Type wanted,
        string name = "",
        Action<object>? publish = null
    )
    {
        var resources = reader.Resources;
        var written = node is MapNode map ? Inheritance.Flatten(resources, map) : node;
        // Without a written type, DefaultType may choose a builder; if two could make the wanted
        // type, it falls back to that type.
        var (type, members) = Records.Classify(
            written,
            DefaultType(reader, wanted),
            reader,
            each => Gives(each, wanted)
        );
        // A written name overrides the one passed in, unless the type has its own authored "name",
        // which is then filled like other members.
        if (members["name"] is { } ownName && ContentReader.MemberOf(type, "name") is null)
            (name, members) = (ownName.AsText(), members.Without("name"));

        var isBuilt = type.IsSubclassOf(typeof(ContentBuilder));
        var asset = (Asset)(isBuilt ? Build(resources, type, members, name) : Records.Create(type, node));
        if (name != "")
            asset.Name = name;
        resources.UsedTypes.Add(asset.GetType());
        // A directly created asset is published before its members are filled, a built one only
        // after its builder has finished.
        publish?.Invoke(asset);
        // Assets are shared between copies, so they never refer to the objects around them.
        if (!isBuilt)
            new ContentReader(resources).Fill(asset, members);
        resources.ValidateLater(node, asset.Validate);
        return asset;
    }

    public static object Build(
        Resources resources,
        Type builderType,
        MapNode description,
        string name,
        TemplateAssembly? assembly = null
    )
    {
        var reader = new ContentReader(resources);
        var builder = (ContentBuilder)Records.Create(builderType, description);
        // The builder's members have to be filled before BuildProduct uses them.
        resources.Settled(() => reader.Fill(builder, description));
        return builder.BuildProduct(new BuildContext(name, description, reader, assembly));
    }

    /// <summary>
    /// A builder is judged by what it produces, an asset type by itself.
    /// </summary>
    private static bool Gives(Type type, Type wanted) =>
        IsResourceType(type) && wanted.IsAssignableFrom(ContentBuilder.ProductOf(type) ?? type);

    /// <summary>An asset that has nothing to author needs no <c>type:</c> when only one builder makes it.</summary>
    private static Type DefaultType(ContentReader reader, Type wanted) =>
        !wanted.IsAbstract
        && AuthoredMember.Of(wanted).Length == 0
        && reader.Types.All.Where(type => type != wanted && Gives(type, wanted)).ToArray() is [var only]
            ? only
            : wanted;
}
