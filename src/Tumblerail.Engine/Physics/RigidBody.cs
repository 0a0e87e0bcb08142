using Tumblerail.Engine.Physics.Solver;

namespace Tumblerail.Engine.Physics;

/// <summary>World axes along or about which a body cannot be moved by physics.</summary>
[Flags]
public enum FrozenAxes
{
    None = 0,
    PositionX = 1,
    PositionY = 2,
    PositionZ = 4,
    RotationX = 8,
    RotationY = 16,
    RotationZ = 32,
    Position = PositionX | PositionY | PositionZ,
    Rotation = RotationX | RotationY | RotationZ,
    All = Position | Rotation,
}

/// <summary>
/// Hands its object to physics, with the colliders on and below it that no nearer body claims. A dynamic
/// body drives its transform, and jumps along when the game moves that. A kinematic or wholly frozen one
/// follows its transform, shoves dynamic bodies aside, has no velocity and ignores pushes.
/// </summary>
public sealed class RigidBody : Component
{
    // Keeps what was asked for until the body is in the world.
    private Vector3 _startVelocity;
    private Vector3 _startAngularVelocity;

    /// <summary>In kilograms. Keep jointed neighbours within ten times of each other.</summary>
    [Authored]
    public float Mass
    {
        get;
        set => Change(ref field, value);
    } = 1;

    /// <summary>How fast velocity fades, per second.</summary>
    [Authored]
    public float Drag
    {
        get;
        set => Change(ref field, value);
    }

    [Authored]
    public float AngularDrag
    {
        get;
        set => Change(ref field, value);
    } = 0.05f;

    [Authored]
    public bool UseGravity
    {
        get;
        set => Change(ref field, value);
    } = true;

    [Authored]
    public bool IsKinematic
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>With all frozen the body is held like a kinematic one, but still feels contacts with scenery.</summary>
    [Authored]
    public FrozenAxes FrozenAxes
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Of two touching bodies the larger value counts, here and in <see cref="Bounciness"/>.</summary>
    [Authored]
    public float Friction
    {
        get;
        set => Change(ref field, value);
    } = 0.6f;

    [Authored]
    public float Bounciness
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Looks ahead so as not to pass through thin things. It costs most of the bounce.</summary>
    [Authored]
    public bool IsFast
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>In radians a second.</summary>
    [Authored]
    public float MaxAngularVelocity { get; set; } = 30;

    /// <summary>An overlap with another dynamic body that could only be undone faster than this is left as it is.</summary>
    [Authored]
    public float MaxDepenetrationVelocity { get; set; } = 100;

    /// <summary>Whether physics moves it: it is neither kinematic nor wholly frozen.</summary>
    public bool IsDynamic => !IsKinematic && FrozenAxes != FrozenAxes.All;

    public bool IsSleeping => Solid is { Native.IsActive: false };

    public Vector3 Velocity
    {
        get => IsDynamic ? Solid?.Native.Velocity ?? _startVelocity : Vector3.Zero;
        set
        {
            if (!Accepts(value) || value == Velocity)
                return;
            if (Solid is null)
                _startVelocity = value;
            else
                Solid.Native.Velocity = value;
        }
    }

    /// <summary>In radians a second.</summary>
    public Vector3 AngularVelocity
    {
        get => IsDynamic ? Solid?.Native.AngularVelocity ?? _startAngularVelocity : Vector3.Zero;
        set
        {
            if (!Accepts(value) || value == AngularVelocity)
                return;
            if (Solid is null)
                _startAngularVelocity = value;
            else
                Solid.Native.AngularVelocity = value;
        }
    }

    /// <summary>In the world.</summary>
    public Vector3 CenterOfMass =>
        Transform.Position + Transform.Rotation * (Fitted()?.MassCenter ?? default);

    internal Solid? Solid { get; private set; }

    /// <summary>The enabled joints that have this body at either end.</summary>
    internal List<Joint> Joints { get; } = [];

    /// <summary>A continuous force in newtons that lasts one physics step, at a world point or at the centre of mass.</summary>
    public void AddForce(Vector3 force, Vector3? point = null) =>
        AddImpulse(force * Clock.Current.PhysicsStep, point);

    /// <summary>A blow in newton seconds, at a world point or at the centre of mass.</summary>
    public void AddImpulse(Vector3 impulse, Vector3? point = null)
    {
        Velocity += impulse / MathF.Max(Mass, Solid.LeastMass);
        if (point is { } at && IsDynamic)
            AddAngularImpulse(Vector3.Cross(at - CenterOfMass, impulse));
    }

    /// <summary>A continuous torque about world axes that lasts one physics step.</summary>
    public void AddTorque(Vector3 torque) => AddAngularImpulse(torque * Clock.Current.PhysicsStep);

    public void AddAngularImpulse(Vector3 impulse)
    {
        if (IsDynamic && Fitted() is { } solid)
            AngularVelocity += Transform.TransformDirection(
                Transform.InverseTransformDirection(impulse) / solid.Inertia
            );
    }

    /// <summary>Takes away both velocities.</summary>
    public void Stop() => (Velocity, AngularVelocity) = (Vector3.Zero, Vector3.Zero);

    /// <summary>The nearest enabled body on or above a transform.</summary>
    internal static RigidBody? Carrying(Transform transform)
    {
        for (var at = transform; at is not null; at = at.Parent)
            if (at.GetComponent<RigidBody>() is { Enabled: true } body)
                return body;
        return null;
    }

    protected override void OnEnabled()
    {
        Solid = new Solid(PhysicsWorld.Current, Transform, this);
        (Velocity, AngularVelocity) = (_startVelocity, _startAngularVelocity);
        _startVelocity = _startAngularVelocity = Vector3.Zero;
        ReassignColliders();
    }

    protected override void OnDisabled()
    {
        Solid?.Remove();
        Solid = null;
    }

    protected override void OnHierarchyChanged() => Solid?.World.ReorderBodies();

    private void ReassignColliders()
    {
        var below = SceneDirector.Current.RentComponentList();
        CollectComponentsInChildren(below);
        foreach (var component in below)
            (component as Collider)?.Invalidate();
        SceneDirector.Current.Return(below);
    }

    private Solid? Fitted()
    {
        Solid?.World.ApplyChanges();
        return Solid;
    }

    private bool Accepts(Vector3 velocity)
    {
        if (!velocity.AllFinite)
            Log.Error($"{this} cannot move at {velocity}");
        return IsDynamic && velocity.AllFinite;
    }

    private void Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;
        setting = value;
        Solid?.ReadSettings();
    }
}
