namespace Tumblerail.Game.Gameplay.Obstacles;

/// <summary>
/// A springboard that hits whoever has a limb in its sphere with its own record, once for each limb while it
/// lives. Keep the sphere centred and unscaled.
/// </summary>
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
            character.HealthComponent.TryDamage(_damageInfo);
        }
    }
}
