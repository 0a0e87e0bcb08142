using Tumblerail.Engine.Physics.Solver;
using Tumblerail.Engine.Rendering;

namespace Tumblerail.Engine.Physics;

/// <summary>A mesh's shape. Swapping the mesh is cheap and keeps the touches that are under way.</summary>
public sealed class MeshCollider : Collider
{
    /// <summary>With none, or an empty one, there is nothing to meet.</summary>
    [Authored]
    public Mesh? Mesh
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>
    /// A convex collider is a simple hull around the mesh. Otherwise the triangles themselves are met, from
    /// their front only; that is for solid scenery, so a trigger or a part of a rigid body is a hull anyway.
    /// </summary>
    [Authored]
    public bool IsConvex
    {
        get;
        set => Change(ref field, value);
    } = true;

    /// <summary>For a collider that is not convex, the nearest point of its bounds.</summary>
    public override Vector3 ClosestPoint(Vector3 point) =>
        IsConvex ? base.ClosestPoint(point) : Bounds.ClosestPoint(point);

    internal override void Fit(ConvexShape shape, in Placement placement) =>
        shape.SetHull(Mesh is { IsEmpty: false } ? Hull.Of(Mesh) : [Vector3.Zero], placement);
}
