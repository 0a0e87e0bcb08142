using Tumblerail.Engine.Physics.Solver;

namespace Tumblerail.Engine.Physics;

/// <summary>
/// A shape that rays and bodies meet, on its own object's layer and scaled with it. It is part of the nearest
/// rigid body on or above its object; without one it is scenery, which may still be moved.
/// </summary>
public abstract class Collider : Component
{
    private HashSet<Collider>? _ignored;

    /// <summary>A trigger reports overlaps and stops nothing.</summary>
    [Authored]
    public bool IsTrigger
    {
        get;
        set => Change(ref field, value);
    }

    public RigidBody? Body => RigidBody.Carrying(Transform);

    /// <summary>The object of its rigid body, or its own when it has none.</summary>
    public SceneObject Owner => Body?.SceneObject ?? SceneObject;

    /// <summary>The box around it in the world.</summary>
    public Bounds Bounds => InWorld().Bounds;

    internal Solid? Solid { get; set; }

    /// <summary>Grows with each enabling of any collider. It orders results, and tells one life in a pool from the next.</summary>
    internal int Serial { get; private set; }

    /// <summary>The nearest point on or in it, which is the point itself when that lies inside.</summary>
    public virtual Vector3 ClosestPoint(Vector3 point) => InWorld().ClosestPoint(point);

    /// <summary>Ends, or allows again, all contacts and trigger overlaps between the two.</summary>
    public void IgnoreCollision(Collider other, bool ignore = true)
    {
        if (ignore)
        {
            (_ignored ??= []).Add(other);
            (other._ignored ??= []).Add(this);
            Solid?.DropForbiddenContacts();
        }
        else
        {
            _ignored?.Remove(other);
            other._ignored?.Remove(this);
        }
    }

    internal bool Ignores(Collider other) => _ignored?.Contains(other) ?? false;

    /// <summary>Gives the shape this collider's form, as seen from the frame in which its transform has that placement.</summary>
    internal abstract void Fit(ConvexShape shape, in Placement placement);

    internal void Invalidate()
    {
        if (IsActiveAndEnabled)
            PhysicsWorld.Current.Refit(this);
    }

    protected override void OnEnabled()
    {
        Serial = PhysicsWorld.Current.NextSerial();
        Invalidate();
    }

    protected override void OnDisabled() => Solid?.Detach(this);

    protected override void OnHierarchyChanged() => Invalidate();

    private protected void Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;
        setting = value;
        Invalidate();
    }

    private ConvexShape InWorld()
    {
        var shape = PhysicsWorld.Current.ScratchShape;
        Fit(shape, Placement.Of(Transform));
        return shape;
    }
}
