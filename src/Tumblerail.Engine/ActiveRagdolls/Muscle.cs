using Tumblerail.Engine.Physics;

namespace Tumblerail.Engine.ActiveRagdolls;

/// <summary>
/// One body of an active ragdoll, pulled towards its bone in the animated skeleton. Hits and hard knocks
/// reach the ragdoll through it.
/// </summary>
public sealed class Muscle : Component, IContactListener, IJointBreakListener
{
    // Per second: how fast an error is made up, and how fast the body takes on the speed that this needs.
    private const float Stiffness = 20;
    private const float PinRate = 80;
    private const float ToneRate = 12;

    // Keeps a cut in the animation, or a body far from its bone, from becoming a catapult.
    private const float TopSpeed = 12;

    private Vector3? _lastTargetPlace;
    private Vector3 _targetVelocity;

    /// <summary>The animated bone. The ragdoll finds it by name when there is none.</summary>
    [Authored]
    public Transform? Target { get; set; }

    [Authored]
    public RigidBody Body { get; private set; } = null!;

    /// <summary>What ties it to its parent; none for the hips.</summary>
    [Authored]
    public Joint? Joint { get; private set; }

    /// <summary>None once it has been removed.</summary>
    public ActiveRagdoll? Ragdoll { get; internal set; }

    /// <summary>Its place among its ragdoll's muscles; -1 once it has been removed.</summary>
    public int Index => Ragdoll?.IndexOf(this) ?? -1;

    /// <summary>How much of the ragdoll's pin weight holds this muscle, from 0 to 1.</summary>
    public float Grip
    {
        get;
        set => field = Scalar.Clamp01(value);
    } = 1;

    public float DistanceFromTarget => Vector3.Distance(Transform.Position, Target!.Position);

    internal Muscle? Parent { get; set; }

    /// <summary>Loosens the grip here, and less so further away, then pushes with a continuous force at a world point.</summary>
    public void Hit(float unpin, Vector3 force, Vector3 position)
    {
        Ragdoll?.Loosen(this, unpin);
        Body.AddForce(force, position);
    }

    public override void Validate()
    {
        Body ??=
            GetComponent<RigidBody>() ?? throw new InvalidOperationException($"{this} needs a rigid body.");
        Joint ??= GetComponent<Joint>();
    }

    void IContactListener.OnContactEnter(Contact contact)
    {
        // The floor under a walking foot is no attack, and neither is the ragdoll's own arm.
        if (
            Ragdoll is { } ragdoll
            && contact.Body is { } other
            && other.GetComponent<Muscle>()?.Ragdoll != ragdoll
        )
            ragdoll.Loosen(this, contact.Impulse.Length() / ragdoll.ImpulseToUnpin);
    }

    void IJointBreakListener.OnJointBreak(Joint joint)
    {
        if (joint == Joint)
            Ragdoll?.Disconnect(this);
    }

    internal bool IsWithin(Muscle ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>Measured within the character, whose own travel the physics steps know better than a frame does.</summary>
    internal void WatchTarget(Transform character, float seconds)
    {
        var place = character.InverseTransformDirection(Target!.Position - character.Position);
        _targetVelocity = character.TransformDirection(place - (_lastTargetPlace ?? place)) / seconds;
        _lastTargetPlace = place;
    }

    /// <summary>Pulls it to its bone's place in the world, as a puppeteer's string would.</summary>
    internal void Pin(float weight, Vector3 travel, float step)
    {
        var share = Share(PinRate * weight * weight, step);
        var wanted = (_targetVelocity + (Target!.Position - Transform.Position) * Stiffness).ClampLength(
            TopSpeed
        );
        var lift = Body.UseGravity ? -PhysicsWorld.Current.Gravity * (weight * step) : Vector3.Zero;
        Body.Velocity = Vector3.Lerp(Body.Velocity, travel + wanted, share) + lift;
        Body.AngularVelocity = Vector3.Lerp(Body.AngularVelocity, SpinTowards(Target.Rotation), share);
    }

    /// <summary>Bends its joint as the animation does, pushing against its parent only.</summary>
    internal void Tense(float weight, float step)
    {
        if (Parent is not { Body: { Solid: { } parentSolid } parent } || Body.Solid is not { } solid)
            return;

        var bend = Quaternion.Conjugate(Parent.Target!.Rotation) * Target!.Rotation;
        var missing =
            SpinTowards(Parent.Transform.Rotation * bend) - (Body.AngularVelocity - parent.AngularVelocity);
        var inertia = Vector3.Min(solid.Inertia, parentSolid.Inertia);
        var impulse =
            missing * Share(ToneRate * weight, step) * MathF.Min(inertia.X, MathF.Min(inertia.Y, inertia.Z));
        Body.AddAngularImpulse(impulse);
        parent.AddAngularImpulse(-impulse);
    }

    private static float Share(float rate, float step) => 1 - MathF.Exp(-rate * step);

    private Vector3 SpinTowards(Quaternion rotation) =>
        (rotation * Quaternion.Conjugate(Transform.Rotation)).RotationVector * Stiffness;
}
