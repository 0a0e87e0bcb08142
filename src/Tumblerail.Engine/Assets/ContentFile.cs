using Tumblerail.Engine.Assets.Binding;

namespace Tumblerail.Engine.Assets;

/// <summary>One file of a content folder, read and parsed at most once.</summary>
public sealed class ContentFile
{
    public const string YamlExtension = ".yaml";

    private readonly Lazy<string> _text;
    private readonly Lazy<MapNode> _document;

    internal ContentFile(string path, Func<string> read)
    {
        Path = path;
        _text = new(read);
        _document = new(() => YamlParser.Parse(path, Text));
    }

    /// <summary>Under the content folder, with forward slashes and the extension.</summary>
    public string Path { get; }

    public string Extension => System.IO.Path.GetExtension(Path);
    public string ResourcePath => Path[..^Extension.Length];
    public string Text => _text.Value;

    internal bool IsYaml => Extension == YamlExtension;

    /// <exception cref="ContentException">It is not valid YAML.</exception>
    internal MapNode Document => _document.Value;

    /// <summary>Looks before it parses, so that listing a folder leaves most files unparsed.</summary>
    internal MapNode? Library
    {
        get
        {
            try
            {
                return IsYaml && Text.Contains("library:") ? Document["library"] as MapNode : null;
            }
            catch (ContentException)
            {
                // It then counts as one resource, and loading that reports the mistake.
                return null;
            }
        }
    }

    public ContentException Mistake(int line, string problem) => new(new SourcePlace(Path, line), problem);
}
