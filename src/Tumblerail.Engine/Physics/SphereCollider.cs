/*
 * Describes a ball to the solver as a box of no size with a rounding radius, remade through Change
 * when a setting is assigned.
 */
using Tumblerail.Engine.Physics.Solver;

namespace Tumblerail.Engine.Physics;

/// <summary>A ball. It stays round, growing with the largest scale of its object.</summary>
public sealed class SphereCollider : Collider
{
    [Authored]
    public Vector3 Center
    {
        get;
        set => Change(ref field, value);
    }

    [Authored]
    public float Radius
    {
        get;
        set => Change(ref field, value);
    } = 0.5f;

    /// <summary>
    /// Radius 0.5 under scale (1, -3, 2) gives 1.5, as signs are dropped; the centre keeps the
    /// signed scale of each axis.
    /// </summary>
    internal override void Fit(ConvexShape shape, in Placement placement)
    {
        var scale = Vector3.Abs(placement.Scale);
        var radius = Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
        shape.SetBox(placement.Apply(Center), Quaternion.Identity, Vector3.Zero, radius);
    }
}
