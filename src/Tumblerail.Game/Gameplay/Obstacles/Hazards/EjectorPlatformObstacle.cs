namespace Tumblerail.Game.Gameplay.Obstacles;

/// <summary>A springboard that hits whoever has a limb in its sphere. Keep the sphere centred and unscaled.</summary>
public sealed class EjectorPlatformObstacle : ObstacleBase
{
    [Authored]
    private SphereCollider _collider = null!;

    [Authored]
    private DamageInfo _damageInfo;

    public override void Activate()
    {
        base.Activate();
        var center = _collider.Transform.Position + _collider.Center.SetX(-_collider.Center.X);
        foreach (var caught in PhysicsWorld.Current.OverlapSphere(center, _collider.Radius, LayerMask.All))
        {
            if (BodyPart(caught.Owner, LayersNames.Ragdoll)?.Character is not { IsAlive: true } character)
                continue;

            SfxAudioSystem.Instance.Play(_killEnemySound);
            // A hit that names no body part pushes nothing, and content cannot name one in advance.
            character.HealthComponent.TryDamage(_damageInfo with { HitRigidbody = character.HipsRigidbody });
        }
    }
}
