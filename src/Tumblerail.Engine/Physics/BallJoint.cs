using Jitter2.Dynamics.Constraints;

namespace Tumblerail.Engine.Physics;

/// <summary>A shoulder, a hip or a link of a chain: turns every way about its pivot, within limits if it has any.</summary>
public sealed class BallJoint : Joint
{
    private const float Free = 180;

    /// <summary>The direction along the limb, in this object's space.</summary>
    [Authored]
    public Vector3 Axis
    {
        get;
        set => Change(ref field, value);
    } = Vector3.Up;

    /// <summary>How many degrees the axis may lean; 180 leaves it free.</summary>
    [Authored]
    public float SwingLimit
    {
        get;
        set => Change(ref field, value);
    } = Free;

    /// <summary>How many degrees the limb may turn about its axis, either way; 180 leaves it free.</summary>
    [Authored]
    public float TwistLimit
    {
        get;
        set => Change(ref field, value);
    } = Free;

    private protected override void LimitTurning(Ends ends, Quaternion rest)
    {
        var axis = rest * Axis.Normalized;
        if (SwingLimit < Free)
            Add<ConeLimit>(ends).Initialize(axis, AngularLimit.FromDegree(0, SwingLimit));
        if (TwistLimit < Free)
            Add<TwistAngle>(ends).Initialize(axis, axis, AngularLimit.FromDegree(-TwistLimit, TwistLimit));
    }
}
