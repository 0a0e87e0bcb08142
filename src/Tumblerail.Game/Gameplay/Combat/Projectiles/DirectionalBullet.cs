/*
 * Moves straight-flying bullets: every frame calls TryHit before FlyStraight, so a hit is tested
 * from where the bullet stands before it moves on.
 */
namespace Tumblerail.Game.Gameplay.Combat;

/// <summary>Flies straight, rolled at random about its line of flight.</summary>
public class DirectionalBullet : BulletBase
{
    public override void Initialize()
    {
        base.Initialize();
        Transform.Rotate(Vector3.Forward * Chance.Cosmetic.Range(0f, 360f));
    }

    public override bool TryDamage(Transform hitTransform, Vector3 hitPoint, bool canHit)
    {
        // The base gets canHit false whatever the caller passed; the caller's value goes only to
        // TryForceRagdoll, for a target on the ragdoll layer.
        var counts = base.TryDamage(hitTransform, hitPoint, canHit: false);
        if (hitTransform.IsOnLayer(LayersNames.Ragdoll))
            TryForceRagdoll(hitTransform, hitPoint, canHit);
        return counts;
    }

    protected override void Update()
    {
        TryHit();
        FlyStraight();
    }
}

/// <summary>A pellet: only its ray hits.</summary>
public sealed class ShotgunBullet : DirectionalBullet
{
    /// <summary>
    /// Both callbacks are emptied, which leaves the TryHit in Update to find targets.
    /// </summary>
    public override void OnContactEnter(Contact contact) { }

    public override void OnTriggerEnter(Collider other) { }
}

/// <summary>Flies straight and upright.</summary>
public sealed class BossBullet : BulletBase
{
    protected override void Update()
    {
        TryHit();
        FlyStraight();
    }
}
