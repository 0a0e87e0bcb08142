/*
 * Describes a sharp-edged box to the solver, refitted when a setting changes.
 */
using Tumblerail.Engine.Physics.Solver;

namespace Tumblerail.Engine.Physics;

/// <summary>A box along its object's axes.</summary>
public sealed class BoxCollider : Collider
{
    [Authored]
    public Vector3 Center
    {
        get;
        set => Change(ref field, value);
    }

    [Authored]
    public Vector3 Size
    {
        get;
        set => Change(ref field, value);
    } = Vector3.One;

    /// <summary>
    /// The shape takes half extents: size 2 at scale 3 gives 3. Abs keeps them from going negative
    /// on a mirrored object.
    /// </summary>
    internal override void Fit(ConvexShape shape, in Placement placement) =>
        shape.SetBox(
            placement.Apply(Center),
            placement.Rotation,
            Vector3.Abs(Size * placement.Scale) / 2,
            rounding: 0
        );
}
