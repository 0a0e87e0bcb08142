/*
 * Adds exposure to the fatness of whatever it hits on the character layer, then leaves the
 * ordinary hit to the base. It moves itself, since the base only looks ahead.
 */
namespace Tumblerail.Game.Gameplay.Combat;

/// <summary>Flies straight and fattens the character it hits.</summary>
public sealed class BurgerGunBullet : BulletBase
{
    [Authored]
    private float _fantessProgressDamage;

    public override bool TryDamage(Transform hitTransform, Vector3 hitPoint, bool canHit)
    {
        if (hitTransform.IsOnLayer(LayersNames.Character))
            hitTransform.GetComponent<FatnessComponent>()?.Damage(_fantessProgressDamage);
        return base.TryDamage(hitTransform, hitPoint, canHit: false);
    }

    protected override void Update()
    {
        // Looks over the stretch before the next line flies it.
        TryHit();
        FlyStraight();
    }
}
