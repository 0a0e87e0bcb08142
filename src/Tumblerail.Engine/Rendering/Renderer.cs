namespace Tumblerail.Engine.Rendering;

/// <summary>Shows a mesh at its object for as long as it is active and enabled.</summary>
public abstract class Renderer : Component
{
    private Material? _ownMaterial;

    [Authored]
    public Mesh? Mesh { get; set; }

    /// <summary>One for each sub-mesh; the last serves the rest. With none, the mesh shows its own colours.</summary>
    [Authored]
    public Material?[] Materials { get; set; } = [];

    /// <summary>The first material, shared with whoever else uses it.</summary>
    [Authored]
    public Material? Material
    {
        get => Materials is [var first, ..] ? first : null;
        set
        {
            if (value != Material)
                Materials = [value, .. Materials.Skip(1)];
        }
    }

    /// <summary>The first material, replaced on first use by a copy that only this renderer has.</summary>
    public Material OwnMaterial =>
        _ownMaterial is not null && _ownMaterial == Material
            ? _ownMaterial
            : Material = _ownMaterial = Material?.Copy() ?? new Material();

    [Authored]
    public bool CastsShadows { get; set; } = true;

    /// <summary>Switch it off for wide, distant surfaces such as the sea: they are much cheaper to draw without.</summary>
    [Authored]
    public bool ReceivesShadows { get; set; } = true;

    /// <summary>See-through surfaces are drawn by sorting layer (by name), then by order, then from far to near.</summary>
    [Authored]
    public string SortingLayer { get; set; } = "";

    [Authored]
    public int SortingOrder { get; set; }

    /// <summary>Which of the stage's lightmaps lies on it; -1 for none.</summary>
    public int LightmapIndex { get; set; } = -1;

    /// <summary>From the mesh's UVs to the lightmap's: scale X and Y, then offset X and Y.</summary>
    public Vector4 LightmapScaleOffset { get; set; } = new(1, 1, 0, 0);

    /// <summary>A box in the world around what is shown.</summary>
    public virtual Bounds Bounds => (Mesh?.Bounds ?? default).Transformed(Transform.LocalToWorld);

    public Material? MaterialOf(int subMesh) =>
        Materials.Length == 0 ? null : Materials[Math.Min(subMesh, Materials.Length - 1)];

    protected override void OnEnabled() => Stage.Current.Renderers.Add(this);

    protected override void OnDisabled() => Stage.Current.Renderers.Remove(this);
}

/// <summary>Shows a rigid mesh.</summary>
public sealed class MeshRenderer : Renderer;
