using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace Tumblerail.Engine.Physics.Solver;

/// <summary>Finds the touches that the solver does not: overlaps with triggers, and held bodies against what is not dynamic.</summary>
internal sealed class TouchFinder(PhysicsWorld world, Touches touches)
{
    private readonly List<IDynamicTreeProxy> _near = [];

    public void SearchAround(Solid solid)
    {
        foreach (var attachment in solid.Attachments)
        {
            if (attachment.Convex is not { } shape)
                continue;
            if (shape.Collider.IsTrigger)
                FindOverlaps(solid, shape);
            else if (solid is { HasMoved: true, IsDynamic: false })
                FindHeldContacts(solid, shape);
        }
    }

    private void FindOverlaps(Solid solid, ConvexShape trigger)
    {
        foreach (RigidBodyShape shape in Near(trigger))
        {
            var other = CollisionRules.ColliderOf(shape);
            var (a, b) = (solid.Native, shape.RigidBody);
            if (
                (solid.Body ?? other.Solid!.Body) is not null
                && world.Rules.Meet(trigger.Collider, other)
                && Listening.Any<ITriggerListener>(trigger.Collider, other)
                && NarrowPhase.Overlap(trigger, shape, a.Orientation, b.Orientation, a.Position, b.Position)
            )
                touches.NoteOverlap(trigger.Collider, other);
        }
    }

    private void FindHeldContacts(Solid solid, ConvexShape own)
    {
        foreach (RigidBodyShape shape in Near(own))
        {
            var other = CollisionRules.ColliderOf(shape);
            var otherSolid = other.Solid!;
            var isLeftToOther = !solid.IsHeld && otherSolid.HasMoved;
            if (otherSolid.IsDynamic || otherSolid.IsHeld == solid.IsHeld || isLeftToOther)
                continue;

            var (a, b) = (solid.Native, otherSolid.Native);
            if (
                !world.Rules.Collide(own.Collider, other)
                || !Listening.Any<IContactListener>(own.Collider, other)
                || !NarrowPhase.MprEpa(
                    own,
                    shape,
                    a.Orientation,
                    b.Orientation,
                    a.Position,
                    b.Position,
                    out var point,
                    out _,
                    out var inwards,
                    out _
                )
            )
                continue;

            // Nothing gives way, so the impulse is the one that would have stopped the held body.
            var normal = -(Vector3)inwards;
            var approach = otherSolid.VelocityAt(point) - solid.VelocityAt(point);
            var mass = (solid.IsHeld ? solid : otherSolid).Body!.Mass;
            var impulse = normal * MathF.Max(Vector3.Dot(approach, normal), 0) * mass;
            touches.NoteImpact(own.Collider, new Contact(other, point, normal, approach, impulse), key: null);
        }
    }

    // In the order of the colliders' serials: the tree's order is not the same from run to run, and listeners
    // such as a saw that chips only the first limbs it meets must meet the same ones first every time.
    private List<IDynamicTreeProxy> Near(ConvexShape shape)
    {
        _near.Clear();
        world.Native.DynamicTree.Query(_near, shape.WorldBoundingBox);
        _near.Sort(InSerialOrder);
        return _near;
    }

    private static int InSerialOrder(IDynamicTreeProxy x, IDynamicTreeProxy y) =>
        (CollisionRules.ColliderOf(x).Serial, ((RigidBodyShape)x).ShapeId).CompareTo(
            (CollisionRules.ColliderOf(y).Serial, ((RigidBodyShape)y).ShapeId)
        );
}
