namespace Tumblerail.Game.Gameplay.Combat;

/// <summary>A thrown hammer. It drops where it hits, and a blow that kills knocks out blocks twice.</summary>
public sealed class HammerBullet : SpinningBullet
{
    public override bool TryDamage(Transform hitTransform, Vector3 hitPoint, bool canHit)
    {
        if (WillKill(hitTransform))
            hitTransform.ChipBlocks(Transform.Forward * _damageInfo.VoxelDamage, hitPoint);

        var counts = base.TryDamage(hitTransform, hitPoint, canHit: false);
        _isActive = false;
        _rigidbody?.IsKinematic = false;
        return counts;
    }

    private bool WillKill(Transform target) =>
        target.LayerName is LayersNames.Character or LayersNames.Ragdoll
        && target.GetComponent<CollisionEntity>()?.Character.HealthComponent.CurrentHealth
            <= _damageInfo.Damage;
}
