/*
 * Cuts the body's linear and angular velocity back to the configured lengths in each physics
 * update. The setters rewrite the entries that the next update reads, so limits can change at run
 * time. OnCreated also passes the first angular limit to the body itself.
 */
using Tumblerail.Engine.Physics;

namespace Tumblerail.Game.Framework.Utils;

public enum ClampType
{
    None,
    Velocity,
    AngularVelocity,
}

/// <summary>A top speed, in metres or radians a second.</summary>
[Authored]
public sealed class ClampInfo
{
    public ClampType Type { get; set; }
    public float MaxValue { get; set; }
}

/// <summary>Keeps a rigid body below its top speeds.</summary>
public sealed class RigidbodyClamper : Component
{
    [Authored]
    private List<ClampInfo> _clampInfos = [];

    [Authored]
    private RigidBody? _rigidbody;

    public void SetClampVelocity(float value) => SetClampValue(value, ClampType.Velocity);

    public void SetClampAngularVelocity(float value) => SetClampValue(value, ClampType.AngularVelocity);

    /// <summary>
    /// Writes to every entry of the type; without one nothing happens, and no limit is added.
    /// </summary>
    public void SetClampValue(float value, ClampType type)
    {
        foreach (var clamp in _clampInfos)
            if (clamp.Type == type)
                clamp.MaxValue = value;
    }

    public override void Validate() => _rigidbody ??= GetComponent<RigidBody>();

    protected override void OnCreated()
    {
        if (_clampInfos.Find(clamp => clamp.Type == ClampType.AngularVelocity) is { } first)
            _rigidbody?.MaxAngularVelocity = first.MaxValue;
    }

    protected override void PhysicsUpdate()
    {
        if (!_rigidbody.Exists())
        {
            // Without a body there is nothing to clamp, so the component switches itself off.
            Enabled = false;
            return;
        }

        // With several entries of one type the lowest wins: 8 and then 5 leaves at most 5.
        foreach (var clamp in _clampInfos)
        {
            if (clamp.Type == ClampType.Velocity)
                _rigidbody.Velocity = _rigidbody.Velocity.ClampLength(clamp.MaxValue);
            else if (clamp.Type == ClampType.AngularVelocity)
                _rigidbody.AngularVelocity = _rigidbody.AngularVelocity.ClampLength(clamp.MaxValue);
        }
    }
}
