/*
 * Shows one flying piece as a single mesh, set anew by Setup each time the pool hands it out.
 */
namespace Tumblerail.Game.Gameplay.Obstacles;

/// <summary>A pooled piece of a voxel body in flight.</summary>
public sealed class PartBuildingEntity : Component, IDisposable
{
    [Authored]
    private MeshRenderer _renderer = null!;

    public Tween? BuildTweener { get; set; }

    public void Setup(PartBuildingInfo info)
    {
        // Only blocks of this same piece hide faces, so the sides where it was cut from the body
        // stay closed.
        _renderer.Mesh = BlockMeshes.Combine(info.VisualBlocks, info.VisualBlocks.ToHashSet().Contains);
        _renderer.Material = info.Material;
    }

    public void Dispose() => PoolUtils.ReturnToPool(SceneObject);
}
