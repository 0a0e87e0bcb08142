using Tumblerail.Engine.Widgets;

namespace Tumblerail.Engine.Rendering;

public enum BlendMode
{
    Opaque,
    Transparent,
    Additive,
}

/// <summary>How a surface looks. Renderers share it, so change a <see cref="Copy"/> to change only one of them.</summary>
[Authored]
public sealed class Material : Asset
{
    /// <summary>Multiplied with the mesh's own colours.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Light added where the surface turns away from the eye; its alpha is the strength.</summary>
    public Color RimColor { get; set; } = Color.Clear;

    /// <summary>Light added evenly; its alpha is the strength.</summary>
    public Color Emission { get; set; } = Color.Clear;

    /// <summary>Multiplied with the colour, laid out by the mesh's UVs with (0, 0) at its bottom left.</summary>
    public Sprite? Picture { get; set; }

    /// <summary>Above 0, the picture repeats every so many metres along the world's axes and needs no UVs.</summary>
    public float TileSize { get; set; }

    /// <summary>How fast the picture slides, in its own size a second: for water and belts.</summary>
    public Vector2 Scroll { get; set; }

    public BlendMode Blend { get; set; }

    /// <summary>Shows its colours as they are, without sun, ambient light or shadows.</summary>
    public bool IsUnlit { get; set; }

    public bool IsDoubleSided { get; set; }
    public bool IgnoresFog { get; set; }

    public Material Copy() => (Material)MemberwiseClone();
}
