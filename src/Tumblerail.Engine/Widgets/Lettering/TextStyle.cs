namespace Tumblerail.Engine.Widgets;

/// <summary>The look that a kind of label shares.</summary>
public sealed class TextStyle : ConfigurationAsset
{
    internal static readonly TextStyle Plain = new();

    /// <summary>In logical pixels.</summary>
    [Authored]
    public float Size { get; init; } = 56;

    [Authored]
    public Color Color { get; init; } = Color.White;

    /// <summary>The outline's thickness, as a share of the size.</summary>
    [Authored]
    public float Outline { get; init; }

    [Authored]
    public Color OutlineColor { get; init; } = Color.Black;

    /// <summary>How much further the outline reaches below the letters, as a share of the size.</summary>
    [Authored]
    public float Lip { get; init; }

    /// <summary>How much the letters are fattened, as a share of the size.</summary>
    [Authored]
    public float Weight { get; init; }
}
