using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;

namespace Tumblerail.Engine.Assets;

/// <summary>
/// The files that resources are loaded from. It never changes and any thread may use it, so games in one
/// process share a folder and with it all reading and parsing.
/// </summary>
public sealed class ContentFolder
{
    /// <summary>The generated file that lists each resource's identifier, followed directly by its path.</summary>
    public const string GuidsFileName = "guids";

    private readonly ContentFile[] _files;
    private readonly ILookup<string, ContentFile> _byResourcePath;
    private readonly Lazy<string[]> _resourcePaths;
    private readonly Lazy<string> _guids;

    private ContentFolder(string root, ContentTypes types, IEnumerable<ContentFile> files)
    {
        (Root, Types) = (root, types);
        _files = [.. files.OrderBy(file => file.Path, StringComparer.Ordinal)];
        _byResourcePath = _files.ToLookup(file => file.ResourcePath);
        _resourcePaths = new(() => [.. _files.SelectMany(ResourcesIn).Distinct()]);
        _guids = new(ListGuids);
    }

    public static ContentFolder Empty { get; } = new("", new ContentTypes(), []);

    public string Root { get; }
    public ContentTypes Types { get; }
    public IReadOnlyList<string> ResourcePaths => _resourcePaths.Value;

    /// <summary>What builders have made once for all games.</summary>
    internal ConcurrentDictionary<string, object> Products { get; } = new();

    public static ContentFolder Open(string root, ContentTypes types) =>
        new(
            root,
            types,
            from file in Directory.EnumerateFiles(
                root,
                "*",
                new EnumerationOptions { RecurseSubdirectories = true }
            )
            let path = Path.GetRelativePath(root, file).Replace('\\', '/')
            where !path.EndsWith('~')
            select new ContentFile(path, () => File.ReadAllText(file))
        );

    /// <summary>A resource's identifier: 32 characters that follow from its path.</summary>
    public static string GuidOf(string resourcePath) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(resourcePath)), 0, 16);

    /// <summary>This folder with files added or replaced. A path without an extension is a YAML file.</summary>
    public ContentFolder With(ContentTypes types, params IEnumerable<(string Path, string Text)> files)
    {
        var added = files.Select(file => new ContentFile(WithExtension(file.Path), () => file.Text));
        return new(Root, types, added.UnionBy(_files, file => file.Path));

        static string WithExtension(string path) =>
            Path.HasExtension(path) ? path : path + ContentFile.YamlExtension;
    }

    public bool Contains(string resourcePath) => FileOf(resourcePath) is not null;

    /// <summary>A file's text by its path under the folder; none when there is no such file.</summary>
    public string? ReadText(string path) =>
        path == GuidsFileName ? _guids.Value : Array.Find(_files, file => file.Path == path)?.Text;

    /// <summary>Parses every file ahead of its use. Meant for a background thread.</summary>
    public void Prefetch()
    {
        foreach (var file in _files.Where(file => file.IsYaml))
        {
            try
            {
                _ = file.Document;
            }
            catch (Exception exception) when (exception is ContentException or IOException)
            {
                // Loading the file meets the same exception and reports it.
            }
        }
    }

    /// <summary>The file that is this resource, or the library that holds it.</summary>
    internal ContentFile? FileOf(string resourcePath)
    {
        if (_byResourcePath[resourcePath].FirstOrDefault(file => file.Library is null) is { } own)
            return own;

        var slash = resourcePath.LastIndexOf('/');
        return slash < 0
            ? null
            : _byResourcePath[resourcePath[..slash]]
                .FirstOrDefault(file => file.Library?[resourcePath[(slash + 1)..]] is not null);
    }

    /// <summary>Another file that claims the same resource path, which is a mistake.</summary>
    internal ContentFile? RivalOf(ContentFile file, string resourcePath) =>
        _byResourcePath[resourcePath].FirstOrDefault(other => other != file && other.Library is null);

    private static IEnumerable<string> ResourcesIn(ContentFile file) =>
        file.Library?.Entries.Select(entry => $"{file.ResourcePath}/{entry.Name}") ?? [file.ResourcePath];

    private string ListGuids() =>
        string.Concat(
            ResourcePaths.Select(path => $"{GuidOf(path)}Resources/{path}{FileOf(path)?.Extension}\n")
        );
}
