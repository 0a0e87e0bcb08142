namespace Tumblerail.Engine.Assets;

/// <summary>The colours that all other content may call by name.</summary>
public sealed class NamedColors : ConfigurationAsset
{
    public const string ResourcePath = "Colors";

    [Authored]
    public Dictionary<string, Color> Colors { get; } = [];
}
