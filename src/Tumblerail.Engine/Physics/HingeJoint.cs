using Jitter2.Dynamics.Constraints;

namespace Tumblerail.Engine.Physics;

/// <summary>A knee, an elbow or a door: turns about one axis only.</summary>
public sealed class HingeJoint : Joint
{
    /// <summary>In this object's space.</summary>
    [Authored]
    public Vector3 Axis
    {
        get;
        set => Change(ref field, value);
    } = Vector3.Right;

    /// <summary>In degrees, counted as this object's own rotation about the axis is.</summary>
    [Authored]
    public float MinAngle
    {
        get;
        set => Change(ref field, value);
    } = -180;

    [Authored]
    public float MaxAngle
    {
        get;
        set => Change(ref field, value);
    } = 180;

    private protected override void LimitTurning(Ends ends, Quaternion rest) =>
        Add<HingeAngle>(ends).Initialize(rest * Axis.Normalized, AngularLimit.FromDegree(MinAngle, MaxAngle));
}
