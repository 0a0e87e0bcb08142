using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using NativeBody = Jitter2.Dynamics.RigidBody;

namespace Tumblerail.Engine.Physics.Solver;

/// <summary>
/// What the solver knows of a rigid body with its colliders, or of one collider of the scenery. This file
/// keeps its shapes and settings; the solver's body sits at the centre of mass, not at the transform.
/// </summary>
internal sealed partial class Solid
{
    public const float LeastMass = 1e-3f;

    // Slender limbs on joints shiver and never sleep unless they are this sluggish.
    private const float JointedInertiaFactor = 4;
    private const float JointedDrag = 0.1f;
    private const float JointedAngularDrag = 2.5f;

    private const float ShapelessSize = 0.25f;

    private Vector3 _fittedScale;
    private Vector3 _inertiaPerKilogram = Vector3.One;
    private float _dampedStep;

    public Solid(PhysicsWorld world, Transform transform, RigidBody? body)
    {
        (World, Transform, Body) = (world, transform, body);
        Serial = world.NextSerial();
        Motion = new StepMotion(transform);
        Native = world.Native.CreateRigidBody();
        Native.Friction = 0;
        if (body is null)
            Native.MotionType = MotionType.Static;
        else
            Native.BeginCollide += world.Impacts.OnBegin;
        world.Add(this);
        ReadSettings();
    }

    public PhysicsWorld World { get; }
    public Transform Transform { get; }
    public RigidBody? Body { get; }
    public NativeBody Native { get; }
    public int Serial { get; }
    public List<Attachment> Attachments { get; } = [];
    public bool IsDynamic { get; private set; }

    /// <summary>Frozen on all axes without being kinematic.</summary>
    public bool IsHeld { get; private set; }

    /// <summary>From the transform's position, along its axes, in metres.</summary>
    public Vector3 MassCenter { get; private set; }

    /// <summary>About the transform's axes.</summary>
    public Vector3 Inertia { get; private set; } = Vector3.One;

    private bool IsJointed => Body is { Joints.Count: > 0 };

    public void Attach(Collider collider)
    {
        collider.Solid = this;
        Attachments.Add(new Attachment(collider, this));
    }

    public void Detach(Collider collider)
    {
        Release(Attachments.Find(each => each.Collider == collider)!);
        if (Body is null)
            Remove();
        else
            World.Refit(this);
    }

    public void Remove()
    {
        while (Attachments is [.., var last])
        {
            Release(last);
            last.Collider.Invalidate();
        }
        InvalidateJoints();
        World.Remove(this);
        World.Native.Remove(Native);
    }

    public void ExchangeShapes(RigidBodyShape[] old, RigidBodyShape[] fresh)
    {
        if (old.Length > 0)
        {
            WakeNeighbours();
            Native.RemoveShapes(old, MassInertiaUpdateMode.Preserve);
        }
        if (fresh.Length > 0)
            Native.AddShapes(fresh, MassInertiaUpdateMode.Preserve);
        World.Impacts.Reindex(old, fresh);
        foreach (var shape in old)
            ((IColliderShape)shape).Forget();
    }

    public void ReadSettings()
    {
        if (Body is null)
            return;

        var motion = Body.IsDynamic ? MotionType.Dynamic : MotionType.Kinematic;
        (IsDynamic, IsHeld) = (Body.IsDynamic, !Body.IsDynamic && !Body.IsKinematic);
        if (Native.MotionType != motion)
            SwitchTo(motion);

        Native.AllowedMotion = IsDynamic ? MotionAxes.All & ~(MotionAxes)Body.FrozenAxes : MotionAxes.All;
        Native.AffectedByGravity = Body.UseGravity;
        Native.Friction = MathF.Max(Body.Friction, 0);
        Native.Restitution = Scalar.Clamp01(Body.Bounciness);
        Native.EnableCcd = Body.IsFast && IsDynamic;
        SetMass(Body);
        _dampedStep = 0;
        HasMoved = true;
        Native.SetActivationState(true);
    }

    /// <summary>Makes all shapes anew from their colliders and finds the centre of mass.</summary>
    public void Fit()
    {
        var (oldCenter, oldScale) = (MassCenter, _fittedScale);
        _fittedScale = Transform.WorldScale;
        // Shapes enter the search tree where the solver's body stands.
        Place();
        foreach (var attachment in Attachments)
            attachment.Fit();

        if (Body is not null)
        {
            MeasureMass();
            SetMass(Body);
            foreach (var attachment in Attachments)
                attachment.Convex?.Center -= MassCenter;
        }
        Place();
        DropForbiddenContacts();
        if (MassCenter == oldCenter && _fittedScale == oldScale)
            return;

        Native.ClearContactCache();
        InvalidateJoints();
    }

    /// <summary>The solver asks the rules only about new contacts; those it already has must be taken from it.</summary>
    public void DropForbiddenContacts()
    {
        while (FirstForbiddenContact() is { } arbiter)
            World.Native.Remove(arbiter);
    }

    private Arbiter? FirstForbiddenContact()
    {
        foreach (var arbiter in Native.Contacts)
            if (World.Impacts.CollidersOf(arbiter) is var (a, b) && !World.Rules.Collide(a, b))
                return arbiter;
        return null;
    }

    private void Release(Attachment attachment)
    {
        attachment.Replace([]);
        attachment.Collider.Solid = null;
        Attachments.Remove(attachment);
    }

    private void SwitchTo(MotionType motion)
    {
        Halt();
        Native.MotionType = motion;
        Motion.Clear();
        World.ReorderBodies();
        World.Refit(this);
        InvalidateJoints();
    }

    private void InvalidateJoints()
    {
        if (Body is not null)
            foreach (var joint in Body.Joints)
                joint.Invalidate();
    }

    private void WakeNeighbours()
    {
        foreach (var arbiter in Native.Contacts)
            (arbiter.Body1 == Native ? arbiter.Body2 : arbiter.Body1).SetActivationState(true);
    }

    // Each solid shape counts as the box around it, which is close enough for tumbling.
    private void MeasureMass()
    {
        var (volume, moment, spread) = (0f, Vector3.Zero, Vector3.Zero);
        foreach (var attachment in Attachments)
        {
            if (attachment.Collider.IsTrigger || attachment.Convex?.Bounds is not { } box)
                continue;
            var share = box.Size.X * box.Size.Y * box.Size.Z;
            volume += share;
            moment += share * box.Center;
            spread += share * (box.Center * box.Center + box.Size * box.Size / 12);
        }

        MassCenter = volume > 0 ? moment / volume : Vector3.Zero;
        spread =
            volume > 0
                ? spread / volume - MassCenter * MassCenter
                : new Vector3(ShapelessSize * ShapelessSize / 12);
        spread = Vector3.Max(spread, new Vector3(1e-5f));
        _inertiaPerKilogram = new Vector3(Vector3.Sum(spread)) - spread;
    }

    private void SetMass(RigidBody body)
    {
        var mass = MathF.Max(body.Mass, LeastMass);
        Inertia = _inertiaPerKilogram * mass * (IsJointed ? JointedInertiaFactor : 1);
        Native.SetMassInertia(JSymmetricMatrix.CreateScale(Inertia), mass);
    }

    // The solver's damping is a share per step, so it depends on the step's length.
    private void SetDamping(RigidBody body, float step)
    {
        _dampedStep = step;
        var drag = MathF.Max(body.Drag, IsJointed ? JointedDrag : 0);
        var angularDrag = MathF.Max(body.AngularDrag, IsJointed ? JointedAngularDrag : 0);
        Native.Damping = (1 - MathF.Exp(-drag * step), 1 - MathF.Exp(-angularDrag * step));
    }
}
