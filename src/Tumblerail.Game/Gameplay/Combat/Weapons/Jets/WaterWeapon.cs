namespace Tumblerail.Game.Gameplay.Combat;

/// <summary>
/// Hoses bodies and props away. Besides what is under the pointer it acts on whatever is in the volume at its
/// nozzle, and on that even while it does not spray.
/// </summary>
public sealed class WaterWeapon : PushingWeapon
{
    /// <summary>The push on a body for each second of spraying and each metre of distance.</summary>
    [Authored]
    private float _force;

    [Authored]
    private float _breakableForce;

    [Authored]
    private SphereCollider _sphereCollider = null!;

    [Authored]
    private DamageInfo _damageInfo = new() { DamageType = DamageType.Default };

    protected override LoopImpactInfo? JetFeedback => _hapticSettings?.WaterShootingFeedBack;

    public override void TryShot(Vector3 shotPoint, bool isHit)
    {
        base.TryShot(shotPoint, isHit);
        if (!FindTarget(out var hit))
            return;

        var target = hit.Transform;
        switch (target.LayerName)
        {
            case LayersNames.Ragdoll when target.TryGetComponent<CollisionEntity>(out var part):
                _damageInfo.Force = _force * Clock.Current.Delta;
                Push(part, hit.Point);
                break;
            case LayersNames.Obstacle:
                if (target.GetComponent<ObstacleBase>() is { ActivateOnForce: true } obstacle)
                    obstacle.TryActivate();
                hit.Body?.AddForce(PointerRay().Direction * _breakableForce);
                break;
            case LayersNames.Breakable:
                target.GetComponent<BreakableObject>()?.TriggerBreak();
                break;
        }
    }

    public override void OnTriggerStay(Collider other)
    {
        var target = other.Owner.Transform;
        switch (target.LayerName)
        {
            case LayersNames.Ragdoll when target.TryGetComponent<CollisionEntity>(out var part):
                Push(part, target.Position);
                break;
            case LayersNames.Obstacle:
                target.GetComponent<ObstacleBase>()?.TryActivate();
                break;
            case LayersNames.Breakable:
                other.Body?.AddForce(_sphereCollider.Transform.Forward * _breakableForce);
                break;
        }
    }

    private void Push(CollisionEntity part, Vector3 point)
    {
        (_damageInfo.HitRigidbody, _damageInfo.ForceDirection) = (part.Rigidbody, point - Transform.Position);
        part.Character.HealthComponent.TryDamage(_damageInfo);
    }
}
