namespace Tumblerail.Game.Gameplay.Combat;

/// <summary>Fires a ray at each release. A character that it meets vanishes on the spot.</summary>
public class RaycastWeapon : WeaponBase
{
    [Authored]
    private EffectSpawner? _killEffect;

    /// <summary>The ray leaves along its Z axis, so keep it on the weapon's own and out of the animation.</summary>
    [Authored]
    private Transform _spawnPoint = null!;

    public override void EndDragging()
    {
        base.EndDragging();
        ShootAtPointer();
    }

    public override void TryShot(Vector3 shotPoint, bool isHit)
    {
        Shot(shotPoint);
        Animator?.Play("Fire");
        PlayShootSound();
        Feel(ImpactFeedback.Light);
        _shotEffect?.Spawn();

        var ray = new Ray(_spawnPoint.Position, _spawnPoint.Forward);
        if (!isHit || !PhysicsWorld.Current.Raycast(ray, _shotDistance, _hitLayers, out var hit))
            return;

        switch (hit.Transform.LayerName)
        {
            case LayersNames.Character or LayersNames.Ragdoll:
                HitCharacter(hit);
                break;
            case LayersNames.Breakable:
                hit.Transform.GetComponent<BreakableObject>()?.TriggerBreak();
                break;
            case LayersNames.Obstacle:
                hit.Transform.GetComponent<ObstacleBase>()?.TryActivate();
                break;
        }
    }

    protected virtual void HitCharacter(RayHit hit)
    {
        if (hit.Transform.GetComponent<CollisionEntity>()?.Character is not { } character)
            return;

        character.HideCharacter();
        if (character.IsAlive || _killEffect?.Spawn()?.Effect.Transform is not { } effect)
            return;

        effect.SetPose(character.MainTransform.Position, Quaternion.Identity);
        effect.LocalScale = new(character.ScaleFactor);
    }
}
