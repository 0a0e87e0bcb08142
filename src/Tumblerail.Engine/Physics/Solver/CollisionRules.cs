using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Tumblerail.Engine.Physics.Solver;

/// <summary>Decides which colliders may meet, for the solver and for the touches that are found beside it.</summary>
internal sealed class CollisionRules : IBroadPhaseFilter, INarrowPhaseFilter
{
    // The solver lets shapes sink this far into each other and undoes the rest at about this rate per second.
    private const float AllowedDepth = 0.01f;
    private const float DepenetrationRate = 48;

    private readonly TriangleEdgeCollisionFilter _innerEdges = new();

    /// <summary>For each layer, those that it passes through.</summary>
    public LayerMask[] Apart { get; } = new LayerMask[Layers.Capacity];

    /// <summary>Whether the two notice each other at all.</summary>
    public bool Meet(Collider a, Collider b) =>
        a.Solid != b.Solid && !Apart[a.SceneObject.Layer].Contains(b.SceneObject.Layer) && !a.Ignores(b);

    /// <summary>Whether the two are solid to each other.</summary>
    public bool Collide(Collider a, Collider b) =>
        !a.IsTrigger
        && !b.IsTrigger
        && a.Solid is { } first
        && b.Solid is { } second
        && Meet(a, b)
        && !AreJointed(first.Body, second.Body)
        && !RidesOn(first, second)
        && !RidesOn(second, first);

    bool IBroadPhaseFilter.Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        var (a, b) = (ColliderOf(proxyA), ColliderOf(proxyB));
        return (a.Solid!.IsDynamic || b.Solid!.IsDynamic) && Collide(a, b);
    }

    bool INarrowPhaseFilter.Filter(
        RigidBodyShape shapeA,
        RigidBodyShape shapeB,
        ref JVector pointA,
        ref JVector pointB,
        ref JVector normal,
        ref float penetration
    )
    {
        if (
            ColliderOf(shapeA).Solid is { IsDynamic: true, Body: { } a }
            && ColliderOf(shapeB).Solid is { IsDynamic: true, Body: { } b }
        )
            return (penetration - AllowedDepth) * DepenetrationRate
                <= MathF.Min(a.MaxDepenetrationVelocity, b.MaxDepenetrationVelocity);
        return _innerEdges.Filter(shapeA, shapeB, ref pointA, ref pointB, ref normal, ref penetration);
    }

    public static Collider ColliderOf(IDynamicTreeProxy shape) => ((IColliderShape)shape).Collider;

    private static bool AreJointed(RigidBody? a, RigidBody? b)
    {
        if (a is not null && b is not null)
            foreach (var joint in a.Joints)
                if (joint.Links(b) && !joint.BodiesCollide)
                    return true;
        return false;
    }

    // A body that is carried by another would push its own carrier along for ever.
    private static bool RidesOn(Solid rider, Solid carrier) =>
        rider is { IsDynamic: false, Body: not null }
        && carrier.Body is not null
        && rider.Transform.IsWithin(carrier.Transform);
}
