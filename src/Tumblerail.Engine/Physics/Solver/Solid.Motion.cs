using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Tumblerail.Engine.Physics.Solver;

// Keeps the solver's body and the transform in step with each other.
internal sealed partial class Solid
{
    // Anything carried faster than this was put there, and must not fling what it touches.
    private const float FastestCarry = 40;

    // A parent that moves and a child that is put back leave rounding noise, which must not wake a body.
    private const float PositionNoise = 2e-6f;
    private const float RotationNoise = 2e-5f;

    private int _seenVersion;
    private Vector3 _position;
    private Quaternion _rotation = Quaternion.Identity;
    private Vector3 _velocityBeforeStep;
    private bool _isCarried;

    public StepMotion Motion { get; }

    /// <summary>Whether the game moved or changed it since touches were last looked for.</summary>
    public bool HasMoved { get; set; }

    /// <summary>While contacts begin: the change of velocity that looking ahead has already made to a fast body.</summary>
    public Vector3 EarlyBraking =>
        Native.EnableCcd ? (Vector3)Native.Velocity - _velocityBeforeStep : default;

    private Vector3 Center => _position + _rotation * MassCenter;

    public Vector3 VelocityAt(Vector3 point) =>
        (Vector3)Native.Velocity + Vector3.Cross(Native.AngularVelocity, point - (Vector3)Native.Position);

    public bool HasShiftedShapes()
    {
        var hasShifted = false;
        foreach (var attachment in Attachments)
            hasShifted |= attachment.HasShifted();
        return hasShifted;
    }

    /// <summary>Takes over what the game did to the transform.</summary>
    /// <param name="step">The game time that the change took.</param>
    /// <param name="solverStep">The time that the solver is about to cover; 0 when it sits this step out.</param>
    public void ReadTransform(float step, float solverStep)
    {
        if (IsDynamic)
        {
            if (_seenVersion != Transform.Version && WasDisplaced())
                Place();
            if (solverStep > 0)
                PrepareDynamic(Body!, solverStep);
        }
        else if (
            _seenVersion != Transform.Version
            && (Transform.Position != _position || Transform.Rotation != _rotation)
        )
        {
            Carry(step, isSolvedInStep: solverStep == step);
        }
        else
        {
            _seenVersion = Transform.Version;
            if (_isCarried)
                Halt();
        }
    }

    /// <summary>Ends a carried body's step exactly where its transform is.</summary>
    public void FinishCarry()
    {
        if (_isCarried)
            (Native.Data.Position, Native.Data.Orientation) = (Center, _rotation);
    }

    /// <summary>For a dynamic body, after those above it in the hierarchy.</summary>
    public void WriteTransform()
    {
        Motion.Clear();
        if (!Native.IsActive && _seenVersion == Transform.Version)
            return;

        _rotation = Native.Orientation;
        _position = (Vector3)Native.Position - _rotation * MassCenter;
        Motion.Begin();
        Transform.SetPose(_position, _rotation);
        Motion.End();
        _seenVersion = Transform.Version;
    }

    private void PrepareDynamic(RigidBody body, float solverStep)
    {
        if (_dampedStep != solverStep)
            SetDamping(body, solverStep);
        _velocityBeforeStep = Native.Velocity;
        ref var spin = ref Native.Data.AngularVelocity;
        spin = ((Vector3)spin).ClampLength(body.MaxAngularVelocity);
    }

    private bool WasDisplaced() =>
        Vector3.Distance(Transform.Position, _position) > PositionNoise * (10 + _position.Length())
        || MathF.Min((Transform.Rotation - _rotation).Length(), (Transform.Rotation + _rotation).Length())
            > RotationNoise;

    private void Carry(float step, bool isSolvedInStep)
    {
        var (oldCenter, oldRotation) = (Center, _rotation);
        ReadPose();
        var velocity = (Center - oldCenter) / step;
        var spin = (_rotation * Quaternion.Conjugate(oldRotation)).RotationVector / step;
        if (velocity.Length() > FastestCarry)
        {
            Halt();
            Place();
            return;
        }

        if (Native.MotionType == MotionType.Static)
            Native.MotionType = MotionType.Kinematic;
        _isCarried = true;
        (Native.Velocity, Native.AngularVelocity) = (
            velocity,
            spin.Length() > FastestCarry ? Vector3.Zero : spin
        );
        if (!isSolvedInStep || spin.Length() > FastestCarry)
            Place();
    }

    private void Halt()
    {
        _isCarried = false;
        ref var data = ref Native.Data;
        data.Velocity = data.AngularVelocity = data.DeltaVelocity = data.DeltaAngularVelocity = JVector.Zero;
    }

    private void Place()
    {
        ReadPose();
        WakeNeighbours();
        Native.Data.Orientation = _rotation;
        Native.Position = Center;
    }

    // One position that is not a number would spoil the search tree for everything else.
    private void ReadPose()
    {
        _seenVersion = Transform.Version;
        HasMoved = true;
        if (Transform.Position.AllFinite && float.IsFinite(Transform.Rotation.W))
            (_position, _rotation) = (Transform.Position, Transform.Rotation);
    }
}
