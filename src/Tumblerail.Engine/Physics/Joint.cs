using Jitter2.Dynamics.Constraints;
using Tumblerail.Engine.Physics.Solver;
using NativeBody = Jitter2.Dynamics.RigidBody;

namespace Tumblerail.Engine.Physics;

/// <summary>
/// Ties the rigid body on its object to another, or to the world. Limits are measured from the pose that the
/// two had when they were tied. It rests, at no cost, while neither is dynamic or one is switched off.
/// </summary>
public abstract class Joint : Component
{
    private readonly List<Constraint> _constraints = [];

    [Authored]
    private RigidBody? _connectedBody;

    // The pose at the tying is authored so that the copy of a bent limb keeps the limits of the original.
    [Authored]
    private Quaternion? _restRotation;

    [Authored]
    private Vector3? _restAnchor;

    private RigidBody? _body;
    private bool _isOverloaded;
    private bool _isBroken;

    /// <summary>None ties it to the world. Another body is tied as the two stand at the next physics step.</summary>
    public RigidBody? ConnectedBody
    {
        get => _connectedBody;
        set
        {
            Unlink();
            (_connectedBody, _restRotation, _restAnchor) = (value, null, null);
            Link();
        }
    }

    /// <summary>The pivot, in this object's space.</summary>
    [Authored]
    public Vector3 Anchor
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The pivot in the connected body's space. With none, it is where <see cref="Anchor"/> was at the tying.</summary>
    [Authored]
    public Vector3? ConnectedAnchor
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The pull in newtons that snaps it.</summary>
    [Authored]
    public float BreakForce
    {
        get;
        set => Change(ref field, value);
    } = float.PositiveInfinity;

    /// <summary>Whether the two tied bodies are solid to each other.</summary>
    [Authored]
    public bool BodiesCollide { get; init; }

    internal bool Links(RigidBody body) => body == _body || body == _connectedBody;

    internal void Invalidate()
    {
        if (_body is not null)
            PhysicsWorld.Current.Refit(this);
    }

    internal void Rebuild()
    {
        RemoveConstraints();
        if (_body?.Solid is not { } own || _connectedBody is { Solid: null })
            return;

        RememberRest();
        var other = _connectedBody?.Solid;
        if (other == own || !own.IsDynamic && other is not { IsDynamic: true })
            return;

        var connectedAnchor = ConnectedAnchor ?? _restAnchor!.Value;
        var ends = new Ends(own.Native, other?.Native ?? own.World.Native.NullBody);
        var pivot = Add<BallSocket>(ends);
        pivot.Initialize(other?.Transform.TransformPoint(connectedAnchor) ?? connectedAnchor);
        pivot.Anchor2 = Transform.TransformPoint(Anchor);

        // The solver takes its zero angles from how the bodies stand, so it is shown the pose of the tying.
        var rotation = own.Native.Orientation;
        var rest = Quaternion.Normalize((Quaternion)ends.Other.Orientation * _restRotation!.Value);
        own.Native.Data.Orientation = rest;
        LimitTurning(ends, rest);
        own.Native.Data.Orientation = rotation;

        own.DropForbiddenContacts();
        if (float.IsFinite(BreakForce))
            own.World.BreakableJoints.Add(this);
    }

    /// <summary>After each slice of a step, as a blow is over within the first.</summary>
    internal void FeelStrain(float slice) =>
        _isOverloaded |=
            _constraints is [BallSocket { IsValid: true } pivot, ..]
            && pivot.Impulse.Length() > BreakForce * slice;

    internal void BreakIfOverloaded()
    {
        if (!_isOverloaded)
            return;

        _isBroken = true;
        Unlink();
        Destroy();
        Listening.Tell(
            SceneObject,
            this,
            static (IJointBreakListener listener, Joint joint) => listener.OnJointBreak(joint)
        );
    }

    // Taken now, before an animation bends the limb. The world is no part of a template, so that waits for a step.
    protected override void OnCreated()
    {
        if (_connectedBody is not null)
            RememberRest();
    }

    protected override void OnEnabled() => Link();

    protected override void OnDisabled() => Unlink();

    /// <param name="rest">The world rotation at which this object's angles are all zero.</param>
    private protected abstract void LimitTurning(Ends ends, Quaternion rest);

    private protected T Add<T>(Ends ends)
        where T : Constraint, new()
    {
        var constraint = ends.Own.World.CreateConstraint<T>(ends.Other, ends.Own);
        _constraints.Add(constraint);
        return constraint;
    }

    private protected void Change<T>(ref T setting, T value)
    {
        setting = value;
        Invalidate();
    }

    private void RememberRest()
    {
        var frame = _connectedBody?.Transform;
        var pivot = Transform.TransformPoint(Anchor);
        _restRotation ??= Quaternion.Conjugate(frame?.Rotation ?? Quaternion.Identity) * Transform.Rotation;
        _restAnchor ??= frame?.InverseTransformPoint(pivot) ?? pivot;
    }

    private void Link()
    {
        if (!IsActiveAndEnabled || _isBroken)
            return;

        _body = GetComponent<RigidBody>();
        if (_body is null)
        {
            Log.Error($"{this} needs a rigid body on its object");
            return;
        }

        foreach (var end in (ReadOnlySpan<RigidBody?>)[_body, _connectedBody])
        {
            end?.Joints.Add(this);
            end?.Solid?.ReadSettings();
        }
        Invalidate();
    }

    private void Unlink()
    {
        if (_body is null)
            return;

        RemoveConstraints();
        foreach (var end in (ReadOnlySpan<RigidBody?>)[_body, _connectedBody])
        {
            end?.Joints.Remove(this);
            end?.Solid?.ReadSettings();
        }
        _body = null;
    }

    private void RemoveConstraints()
    {
        var world = PhysicsWorld.Current;
        foreach (var constraint in _constraints)
            if (constraint.IsValid)
                world.Native.Remove(constraint);
        _constraints.Clear();
        world.BreakableJoints.Remove(this);
    }

    private protected readonly record struct Ends(NativeBody Own, NativeBody Other);
}
