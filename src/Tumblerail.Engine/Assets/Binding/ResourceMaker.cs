/*
 * Makes the object behind a resource path and hands it over through publish. A file that is not
 * YAML goes to its importer. For YAML, the description from Inheritance goes to AssetMaker or
 * TemplateAssembly, as DescribesAsset decides.
 */
namespace Tumblerail.Engine.Assets.Binding;

/// <summary>Decides whether a resource is an imported file, an asset or a template, and has it made.</summary>
internal static class ResourceMaker
{
    /// <param name="publish">Gets the resource as soon as it exists, before its members are filled.</param>
    public static void Make(Resources resources, ContentFile file, TextNode path, Action<object> publish)
    {
        // A rival is only reported; the given file is still used.
        if (resources.Folder.RivalOf(file, path.Text) is { } rival)
            resources.Report(path.Mistake($"{rival.Path} has the same resource path"));

        // "props/crate" gives "crate". Without a slash, LastIndexOf gives -1 and the whole path is
        // the name.
        var name = path.Text[(path.Text.LastIndexOf('/') + 1)..];
        if (!file.IsYaml)
        {
            publish(Import(resources, file, path, name));
            return;
        }

        var description = Inheritance.Description(resources, path);
        if (DescribesAsset(resources, description))
            AssetMaker.Make(new ContentReader(resources), description, typeof(Asset), name, publish);
        else
            TemplateAssembly.Make(resources, description, name, publish);
    }

    /// <summary>
    /// The type may be written in a used description, so all layers are merged before the look.
    /// Without a type, or with one whose product is a SceneObject, the resource is a template.
    /// </summary>
    private static bool DescribesAsset(Resources resources, MapNode description) =>
        Inheritance.Flatten(resources, description)["type"] is TextNode name
        && resources.Folder.Types.Find(name, "type", AssetMaker.IsResourceType) is var type
        && ContentBuilder.ProductOf(type) != typeof(SceneObject);

    private static Asset Import(Resources resources, ContentFile file, TextNode path, string name)
    {
        var importer =
            resources.Folder.Types.ImporterOf(file)
            ?? throw path.Mistake($"Nothing reads '{file.Extension}' files");
        var asset = importer.Import(file);
        asset.Name = name;
        resources.UsedTypes.Add(asset.GetType());
        resources.ValidateLater(path, asset.Validate);
        return asset;
    }
}
