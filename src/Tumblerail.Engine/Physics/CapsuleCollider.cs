/*
 * Describes a capsule as a box thinned to a line and rounded by the radius.
 */
using Tumblerail.Engine.Physics.Solver;

namespace Tumblerail.Engine.Physics;

/// <summary>
/// Fit uses the values as vector indices, so their order matters.
/// </summary>
public enum CapsuleAxis
{
    X,
    Y,
    Z,
}

/// <summary>A cylinder with round ends, along one of its object's axes.</summary>
public sealed class CapsuleCollider : Collider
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

    /// <summary>From tip to tip.</summary>
    [Authored]
    public float Height
    {
        get;
        set => Change(ref field, value);
    } = 2;

    [Authored]
    public CapsuleAxis Axis
    {
        get;
        set => Change(ref field, value);
    } = CapsuleAxis.Y;

    internal override void Fit(ConvexShape shape, in Placement placement)
    {
        var scale = Vector3.Abs(placement.Scale);
        var along = (int)Axis;
        // The larger scale across the axis wins, which keeps the section round; for Y those are
        // elements 2 and 0.
        var radius = Radius * MathF.Max(scale[(along + 1) % 3], scale[(along + 2) % 3]);
        // Half the line between the cap centres: height 2 and radius 0.5 leave 0.5; a height under
        // twice the radius leaves 0, a sphere.
        var core = Vector3.Zero.WithElement(along, MathF.Max(Height * scale[along] / 2 - radius, 0));
        shape.SetBox(placement.Apply(Center), placement.Rotation, core, radius);
    }
}
