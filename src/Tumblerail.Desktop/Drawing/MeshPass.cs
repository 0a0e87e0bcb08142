/*
 * Gathers what the stage's renderers show once a frame, then draws it for any number of views.
 * Collect turns each renderer's mesh into one surface per part, posing the skinned ones. Each Draw
 * picks the surfaces in view, sorts them, sifts them all into one index list, sends that list and
 * only then draws. The lists are reused between calls, so Collect must come first.
 */
using System.Runtime.InteropServices;
using Tumblerail.Desktop.Drawing.Gpu;

namespace Tumblerail.Desktop.Drawing;

/// <summary>Draws the stage's renderers: solid ones from near to far, so that hidden pixels are never shaded, and see-through ones from far to near.</summary>
internal sealed class MeshPass(Graphics graphics, SurfaceShaders shaders)
{
    private static readonly Material Plain = new();

    private readonly GpuCache<SkinnedMeshRenderer, PosedMesh> _posed = new(renderer =>
        new(graphics.Gl, renderer)
    );
    private readonly List<Surface> _surfaces = [];
    private readonly List<Turn> _turns = [];
    private readonly List<SubMesh?> _kept = [];

    /// <summary>
    /// A view straight into the list, good only until Collect next changes it.
    /// </summary>
    public ReadOnlySpan<Surface> Surfaces => CollectionsMarshal.AsSpan(_surfaces);

    /// <summary>Once a frame, before anything is drawn.</summary>
    public void Collect()
    {
        _surfaces.Clear();
        foreach (var renderer in Stage.Current.Renderers)
            if (renderer.Mesh is { IsEmpty: false } mesh)
                Add(renderer, mesh);
        // Refresh in Add is the one use of these copies, so their frame ends here, and those used
        // just now are kept.
        _posed.EndFrame();
    }

    public void DrawOpaque(in View view, ShadowMap? shadows) => Draw(view, shadows, isOpaque: true);

    public void DrawSeeThrough(in View view, ShadowMap? shadows) => Draw(view, shadows, isOpaque: false);

    private static Turn TurnOf(in Surface surface, int index, Vector3 eye)
    {
        // For opaque surfaces, flat ground 100 by 100 centred 10 away counts as about 81, so a
        // small crate 20 away is drawn before it. For see-through ones the distance is negated: 30
        // away sorts as -30, ahead of -10.
        var distance = Vector3.Distance(surface.Bounds.Center, eye);
        // Going by the far side puts the ground and the sea after what stands on them.
        return surface.IsOpaque
            ? new("", 0, distance + surface.Bounds.Size.Length() / 2, index)
            : new(surface.Renderer.SortingLayer, surface.Renderer.SortingOrder, -distance, index);
    }

    private void Add(Renderer renderer, Mesh mesh)
    {
        // A mesh that nothing bends needs no posing, and keeps its faces outward when it is mirrored.
        var bends = mesh.Weights.Length > 0 || mesh.BlendShapes.Length > 0;
        // Posed vertices are already in world space, hence the identity matrix and the bounds
        // measured from them. Other renderers share one copy per mesh and place it by their own
        // transform.
        var ((copy, bounds), model) =
            bends && renderer is SkinnedMeshRenderer skinned
                ? (_posed[skinned].Refresh(mesh), Matrix4x4.Identity)
                : ((graphics.Meshes[mesh], renderer.Bounds), renderer.Transform.LocalToWorld);
        for (var i = 0; i < copy.Parts.Length; i++)
            _surfaces.Add(new(renderer, copy, copy.Parts[i], renderer.MaterialOf(i) ?? Plain, model, bounds));
    }

    private void Draw(in View view, ShadowMap? shadows, bool isOpaque)
    {
        var frustum = new Frustum(view.WorldToClip);
        _turns.Clear();
        for (var i = 0; i < Surfaces.Length; i++)
            if (Surfaces[i].IsOpaque == isOpaque && Surfaces[i].IsIn(view.Layers, frustum))
                _turns.Add(TurnOf(Surfaces[i], i, view.Eye));
        _turns.Sort();

        _kept.Clear();
        graphics.Sifted.Clear();
        // Adds one entry per turn, so _kept and _turns share their indices.
        foreach (var turn in _turns)
            _kept.Add(Surfaces[turn.Index].Sift(graphics, view.WorldToClip, view.Viewer));
        // All sifting must be over by now: the kept ranges point into this one list, and the draws
        // below read it from the driver.
        graphics.SendSifted();

        for (var i = 0; i < _turns.Count; i++)
        {
            // Nothing was left of this part. A null is not skipped, and goes on to Surface.Draw.
            if (_kept[i] is { Count: 0 })
                continue;

            ref readonly var surface = ref Surfaces[_turns[i].Index];
            var isShadowed =
                surface is { Renderer.ReceivesShadows: true, Material.IsUnlit: false }
                && shadows?.Covers(surface.Bounds) == true;
            shaders.Use(
                surface.Material,
                surface.Model,
                isShadowed ? SurfaceFeatures.Shadowed : 0,
                surface.Renderer
            );
            surface.Draw(graphics, _kept[i]);
        }
    }

    /// <summary>
    /// Opaque turns share an empty layer and order 0, so distance alone ranks them. The index
    /// settles ties, which keeps the order repeatable though List.Sort is not stable.
    /// </summary>
    private readonly record struct Turn(string Layer, int Order, float Distance, int Index)
        : IComparable<Turn>
    {
        public int CompareTo(Turn other) =>
            string.CompareOrdinal(Layer, other.Layer) is not 0 and var byLayer
                ? byLayer
                : (Order, Distance, Index).CompareTo((other.Order, other.Distance, other.Index));
    }
}
