using System.Runtime.InteropServices;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Tumblerail.Engine.Physics.Solver;

/// <summary>Notes the contacts that begin inside the solver's step and adds up their impulses.</summary>
internal sealed class ImpactRecorder
{
    private readonly Dictionary<ulong, Collider> _byShapeId = [];
    private readonly List<Impact> _impacts = [];

    public void Reindex(RigidBodyShape[] removed, RigidBodyShape[] added)
    {
        foreach (var shape in removed)
            _byShapeId.Remove(shape.ShapeId);
        foreach (var shape in added)
            _byShapeId[shape.ShapeId] = CollisionRules.ColliderOf(shape);
    }

    /// <summary>In the order of the arbiter's bodies.</summary>
    public (Collider, Collider) CollidersOf(Arbiter arbiter)
    {
        var key = arbiter.Handle.Data.Key;
        var (a, b) = (_byShapeId[key.Key1], _byShapeId[key.Key2]);
        return a.Solid!.Native == arbiter.Body1 ? (a, b) : (b, a);
    }

    /// <summary>Called before the solver has answered the contact, once for each of its rigid bodies.</summary>
    public void OnBegin(Arbiter arbiter)
    {
        var (a, b) = CollidersOf(arbiter);
        if (_impacts is [.., var last] && last.Arbiter == arbiter || !Listening.Any<IContactListener>(a, b))
            return;

        ref var data = ref arbiter.Handle.Data;
        var (sum, count) = (Vector3.Zero, 0);
        for (var i = 0; i < 4; i++)
            if (IsUsed(data, i))
                (sum, count) = (sum + (Vector3)PointOf(ref data, i).RelativePosition1, count + 1);

        var point = (Vector3)arbiter.Body1.Position + sum / Math.Max(count, 1);
        var (own, other) = (a.Solid!, b.Solid!);
        var approach =
            other.VelocityAt(point) - other.EarlyBraking - (own.VelocityAt(point) - own.EarlyBraking);
        var contact = new Contact(b, point, -(Vector3)data.Contact0.Normal, approach, Impulse: default);
        _impacts.Add(new Impact(arbiter, data.Key, a, contact));
    }

    /// <summary>The solver keeps only the latest substep's impulse.</summary>
    public void AddUpImpulses()
    {
        foreach (ref var impact in CollectionsMarshal.AsSpan(_impacts))
        {
            ref var data = ref impact.Arbiter.Handle.Data;
            var impulse = impact.Contact.Impulse;
            for (var i = 0; i < 4; i++)
                if (IsUsed(data, i))
                    impulse -= (Vector3)PointOf(ref data, i).Normal * PointOf(ref data, i).Impulse;
            impact.Contact = impact.Contact with { Impulse = impulse };
        }
    }

    /// <summary>
    /// In the order of the colliders' serials, not the solver's: the solver meets new contacts in an order that
    /// differs from run to run, and a listener such as a part that takes only the first hits of a frame must see
    /// the same hits first every time.
    /// </summary>
    public void HandOver(Touches touches)
    {
        _impacts.Sort(InSerialOrder);
        foreach (var impact in _impacts)
            touches.NoteImpact(impact.Own, impact.Contact, impact.Key);
        _impacts.Clear();
    }

    private static int InSerialOrder(Impact x, Impact y) => OrderOf(x).CompareTo(OrderOf(y));

    private static (int, int, int, ulong, ulong) OrderOf(in Impact impact)
    {
        var (own, other) = (impact.Own.Serial, impact.Contact.Collider.Serial);
        var (key1, key2) = (impact.Key.Key1, impact.Key.Key2);
        return (Math.Min(own, other), Math.Max(own, other), own, Math.Min(key1, key2), Math.Max(key1, key2));
    }

    private static bool IsUsed(in ContactData data, int index) => (data.UsageMask & (1 << index)) != 0;

    private static ref ContactData.Contact PointOf(ref ContactData data, int index) =>
        ref index == 0
            ? ref data.Contact0
            : ref index == 1 ? ref data.Contact1 : ref index == 2 ? ref data.Contact2 : ref data.Contact3;

    private record struct Impact(Arbiter Arbiter, ArbiterKey Key, Collider Own, Contact Contact);
}
