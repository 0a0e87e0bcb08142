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
    public bool IsOpaque => Material.Blend == BlendMode.Opaque;

    public bool IsIn(LayerMask layers, in Frustum frustum) =>
        layers.Contains(Renderer.SceneObject.Layer) && frustum.Touches(Bounds);

    /// <summary>
    /// Without a graphics card, a rigid mesh gives the driver only its faces that are turned to the viewer and may
    /// be in sight: the processor would light the corners of the others before they were dropped. What is kept goes
    /// on the pass's list, which must be sent before the first of its surfaces is drawn.
    /// </summary>
    /// <param name="viewer">A point in the world with a W of 1, or a direction with a W of 0.</param>
    /// <returns>Where its kept corners lie in that list, or nothing if the part is drawn whole.</returns>
    public SubMesh? Sift(Graphics graphics, in Matrix4x4 worldToClip, Vector4 viewer)
    {
        if (!graphics.IsSoftware || Renderer is not MeshRenderer || !Matrix4x4.Invert(Model, out var toLocal))
            return null;

        return graphics.Sifted.Add(
            Mesh.Sieve,
            Part,
            new Frustum(Model * worldToClip),
            Material.IsDoubleSided ? default : Vector4.Transform(viewer, toLocal)
        );
    }

    /// <param name="kept">What <see cref="Sift"/> answered.</param>
    public void Draw(Graphics graphics, SubMesh? kept)
    {
        if (kept is { } corners)
            graphics.DrawSifted(Mesh, corners);
        else
        {
            graphics.Draws++;
            Mesh.Draw(Part);
        }
    }
}
