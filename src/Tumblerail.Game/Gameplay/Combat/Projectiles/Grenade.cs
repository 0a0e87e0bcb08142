/*
 * Carries a grenade from launch to blast, and steers one kind of it by its velocity. Initialize
 * needs TargetPoint set first and picks one of two flights: a curve that Update steps through, or
 * a single push that leaves the rest to physics. A hit on a ragdoll or the ground, the end of the
 * curve and the life timer all lead to Explosion, whose guard lets only the first of them through.
 * Explosion then hands each collider with a body to Blast, which picks the effect by the body's
 * layer.
 */
namespace Tumblerail.Game.Gameplay.Combat;

/// <summary>
/// Flies on a curve to its target, or by physics, and explodes once: on a body, on the ground, at the end of
/// the curve or at the end of its life.
/// </summary>
public class Grenade : BulletBase
{
    [Authored]
    protected bool _useTransformTrajectory;

    /// <summary>Only gives the blast its radius.</summary>
    [Authored]
    private SphereCollider _radiusCollider = null!;

    [Authored]
    private Sound3dSfxSource? _idleSound;

    [Authored]
    private EffectSpawner? _explosionEffect;

    [Authored]
    private AudioSystemUnit? _explosionSound;

    /// <summary>Metres above the straight line, over the share of the flight.</summary>
    [Authored]
    private Curve _verticalTrajectory = Curve.Linear;

    /// <summary>Added to a launch by physics, along the grenade's own axes.</summary>
    [Authored]
    private Vector3 _additionalDirection;
    private float _flyTimer;
    private float _flyDuration;
    private Vector3 _startPoint;

    /// <summary>Where the curve ends. Set it before <see cref="Initialize"/>.</summary>
    public Vector3 TargetPoint { get; set; }

    public override void Initialize()
    {
        _radiusCollider.Enabled = false;
        base.Initialize();
        // If the bullet is destroyed by the end of the base call, it gets no launch and is not
        // switched on.
        if (_isDestroyed)
            return;

        _rigidbody?.Stop();
        if (_useTransformTrajectory)
        {
            // Physics must not move the body while Update sets its position.
            _rigidbody?.IsKinematic = true;
            (_startPoint, _flyTimer) = (Transform.Position, 0);
            // The time comes from the straight distance: 20 m at a speed of 10 takes 2 s, however
            // high the curve rises.
            _flyDuration = Vector3.Distance(_startPoint, TargetPoint) / _speed;
        }
        else if (Clock.Current.TimeScale > 0)
        {
            // Dividing by the time scale makes up for slow motion: at 0.5 the force is doubled.
            // The check above keeps the divisor off zero, so a grenade initialized while time
            // stands still gets no push.
            var launch = Transform.TransformDirection(Vector3.Forward + _additionalDirection);
            _rigidbody?.AddForce(launch * _speed / Clock.Current.TimeScale);
        }
        _idleSound?.Play();
        SwitchActivity(true);
    }

    public override bool TryDamage(Transform hitTransform, Vector3 hitPoint, bool canHit)
    {
        var counts = base.TryDamage(hitTransform, hitPoint, canHit: false);
        if (hitTransform.LayerName is LayersNames.Ragdoll or LayersNames.Ground)
            Explosion();
        return counts;
    }

    public void Explosion()
    {
        if (!_isActive || _isDestroyed)
            return;

        var center = Transform.Position;
        _explosionEffect?.Spawn()?.Effect.Transform.SetPose(center, Quaternion.Identity);
        SfxAudioSystem.Instance.Play(_explosionSound);
        // A body with several colliders in range reaches Blast once for each of them; colliders
        // without a body are passed over.
        foreach (
            var collider in PhysicsWorld.Current.OverlapSphere(center, _radiusCollider.Radius, LayerMask.All)
        )
            if (collider.Body is { } body)
                Blast(body, collider, center);

        SwitchActivity(false);
        DestroyBullet(force: true, isHit: true);
    }

    protected override void Update()
    {
        TryHit();
        if (!_isActive || !_useTransformTrajectory)
            return;

        // Tested before the step, so the grenade is first placed at the end of its curve and
        // explodes in the next Update. With a duration of zero it explodes here, and the division
        // below is not reached.
        if (_flyTimer >= _flyDuration)
        {
            Explosion();
            return;
        }

        _flyTimer += Clock.Current.Delta;
        var share = _flyTimer / _flyDuration;
        // The straight part stops at TargetPoint even when share passes 1: a timer of 2.1 over 2 s
        // leaves it at the target, while the curve is still read at 1.05.
        Transform.Position =
            Vector3.LerpClamped(_startPoint, TargetPoint, share)
            + Vector3.Up * _verticalTrajectory.Evaluate(share);
    }

    protected override void DestroyTimerCompleted()
    {
        // Comes before the base call, because Explosion does nothing once the bullet counts as
        // destroyed.
        Explosion();
        base.DestroyTimerCompleted();
    }

    private void Blast(RigidBody body, Collider collider, Vector3 center)
    {
        var away = (body.Transform.Position - center).Normalized;
        switch (body.LayerName)
        {
            case LayersNames.Ragdoll or LayersNames.Voxel:
                // A part of the grenade's own team takes no damage here, yet its blocks are
                // chipped all the same.
                if (body.TryGetComponent<CollisionEntity>(out var part) && part.Character.Team != Team)
                    Hurt(part, away);
                var impulse = (center - collider.Transform.Position) * _damageInfo.VoxelDamage;
                body.ChipBlocks(impulse, collider.ClosestPoint(center));
                break;
            case LayersNames.Breakable:
                body.GetComponent<BreakableObject>()?.TriggerBreak();
                break;
            default:
                body.GetComponent<IDamaged>()?.Damage(_damageInfo);
                PushLater(body, (away + _damageInfo.AdditionalDirection) * _damageInfo.Force);
                break;
        }
    }

    private void Hurt(CollisionEntity part, Vector3 direction) =>
        part.Character.HealthComponent.TryDamage(
            _damageInfo with
            {
                ForceDirection = direction,
                HitPoint = part.Transform.Position,
                HitRigidbody = part.Rigidbody,
            }
        );

    // By then, whatever the blast has set loose is free to move.
    private static void PushLater(RigidBody body, Vector3 force)
    {
        // The same force is added on two frames running, so the body gets it twice over.
        body.AfterFrames(2, () => body.AddForce(force));
        body.AfterFrames(3, () => body.AddForce(force));
    }
}

/// <summary>A grenade that keeps its nose along its flight.</summary>
public sealed class ProjectileScript : Grenade
{
    private const float LeastSpeedSquared = 1e-10f;

    protected override void PhysicsUpdate()
    {
        if (_rigidbody is not { } body)
            return;

        // Below a speed of 0.00001 the velocity gives no usable direction, so the nose keeps its
        // last one.
        if (body.Velocity.LengthSquared() >= LeastSpeedSquared)
            Transform.Forward = body.Velocity;
        if (_useTransformTrajectory)
            body.AddForce(Transform.Forward * _speed);
    }
}
