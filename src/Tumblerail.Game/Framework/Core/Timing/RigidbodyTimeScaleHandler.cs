using Tumblerail.Engine.Physics;

namespace Tumblerail.Game.Framework.Core;

/// <summary>Makes a body kinematic while time stands still, and gives it its own flag back afterwards.</summary>
public sealed class RigidbodyTimeScaleHandler : TimeScaleHandler
{
    [Authored]
    private RigidBody? _rigidbody;
    private bool _prevValue;

    public override void Validate() => _rigidbody ??= GetComponent<RigidBody>();

    protected override void ZeroTimeScaleSet()
    {
        if (!WasZero && _rigidbody is not null)
            _prevValue = _rigidbody.IsKinematic;
        base.ZeroTimeScaleSet();
    }

    protected override void SwitchActivity(bool isActive) =>
        _rigidbody?.IsKinematic = !isActive || _prevValue;
}
