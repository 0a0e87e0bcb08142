using Tumblerail.Desktop.Drawing.Gpu;

namespace Tumblerail.Desktop.Drawing;

/// <summary>One part of a renderer's mesh with its material, as it stands in this frame.</summary>
internal readonly record struct Surface(
    Renderer Renderer,
    GpuMesh Mesh,
    SubMesh Part,
    Material Material,
    Matrix4x4 Model,
    Bounds Bounds
)
{
    /// <summary>
    /// Below this, sifting and sending a fresh list of corners costs the driver more than the faces it saves: the
    /// parts of a figure draw faster whole.
    /// </summary>
    private const int FewestSiftedIndices = 1536;

    public bool IsOpaque => Material.Blend == BlendMode.Opaque;

    public bool IsIn(LayerMask layers, in Frustum frustum) =>
        layers.Contains(Renderer.SceneObject.Layer) && frustum.Touches(Bounds);

    /// <param name="viewer">A point in the world with a W of 1, or a direction with a W of 0.</param>
    public void Draw(Graphics graphics, in Matrix4x4 worldToClip, Vector4 viewer)
    {
        graphics.Draws++;
        if (
            graphics.IsSoftware
            && Renderer is MeshRenderer
            && Part.Count >= FewestSiftedIndices
            && Matrix4x4.Invert(Model, out var toLocal)
        )
            Mesh.DrawSifted(
                Part,
                new Frustum(Model * worldToClip),
                Material.IsDoubleSided ? default : Vector4.Transform(viewer, toLocal)
            );
        else
            Mesh.Draw(Part);
    }
}
