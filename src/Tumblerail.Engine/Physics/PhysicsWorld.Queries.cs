using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Tumblerail.Engine.Physics.Solver;

namespace Tumblerail.Engine.Physics;

// Queries see new, changed and removed colliders at once, and moved ones from the next physics step on.
public sealed partial class PhysicsWorld
{
    private readonly List<IDynamicTreeProxy> _near = [];
    private readonly RayCaster _rays;

    /// <summary>Finds the nearest collider along a ray. One that the ray starts inside is not hit.</summary>
    public bool Raycast(
        Ray ray,
        float distance,
        LayerMask layers,
        out RayHit hit,
        bool includeTriggers = false
    )
    {
        ApplyChanges();
        var found = _rays.Cast(ray, distance, layers, includeTriggers, all: null);
        hit = found ?? default;
        return found is not null;
    }

    /// <summary>Replaces the contents of <paramref name="hits"/> with a hit for each collider along the ray, nearest first.</summary>
    public void RaycastAll(
        Ray ray,
        float distance,
        LayerMask layers,
        List<RayHit> hits,
        bool includeTriggers = false
    )
    {
        ApplyChanges();
        hits.Clear();
        _rays.Cast(ray, distance, layers, includeTriggers, hits);
        hits.Sort(
            static (a, b) => (a.Distance, a.Collider.Serial).CompareTo((b.Distance, b.Collider.Serial))
        );
    }

    /// <summary>The colliders that reach into a sphere, the longest enabled first.</summary>
    public List<Collider> OverlapSphere(
        Vector3 center,
        float radius,
        LayerMask layers,
        bool includeTriggers = true
    )
    {
        ApplyChanges();
        var found = new List<Collider>();
        var sphere = SupportPrimitives.CreateSphere(MathF.Max(radius, 1e-4f));
        _near.Clear();
        Native.DynamicTree.Query(
            _near,
            new JBoundingBox(center - new Vector3(radius), center + new Vector3(radius))
        );
        foreach (RigidBodyShape shape in _near)
        {
            var (collider, body) = (CollisionRules.ColliderOf(shape), shape.RigidBody);
            if (
                Matches(collider, layers, includeTriggers)
                && !found.Contains(collider)
                && NarrowPhase.Overlap(
                    shape,
                    sphere,
                    body.Orientation,
                    JQuaternion.Identity,
                    body.Position,
                    center
                )
            )
                found.Add(collider);
        }
        found.Sort(static (a, b) => a.Serial.CompareTo(b.Serial));
        return found;
    }

    internal static bool Matches(Collider collider, LayerMask layers, bool includeTriggers) =>
        layers.Contains(collider.SceneObject.Layer) && (includeTriggers || !collider.IsTrigger);
}
