using Jitter2.Dynamics.Constraints;

namespace Tumblerail.Engine.Physics;

/// <summary>Holds two bodies rigidly together until it snaps or is destroyed.</summary>
public sealed class WeldJoint : Joint
{
    private protected override void LimitTurning(Ends ends, Quaternion rest) =>
        Add<FixedAngle>(ends).Initialize();
}
