namespace Tumblerail.Game.Gameplay.Combat;

/// <summary>A thrown knife. It stays stuck in bodies, walls and props, and is lost on armour and on what it breaks.</summary>
public sealed class Knife : SpinningBullet
{
    public override void Initialize()
    {
        // A new flight starts with no body of its own: the record would otherwise still name the last one.
        _damageInfo.HitRigidbody = null;
        base.Initialize();
    }

    public override bool TryDamage(Transform hitTransform, Vector3 hitPoint, bool canHit)
    {
        var counts = base.TryDamage(hitTransform, hitPoint, canHit: false);
        var target = _damageInfo.HitRigidbody?.Transform ?? hitTransform;
        if (target.IsOnLayer(LayersNames.Breakable))
            DestroyBullet(force: true, isHit: true);
        else if (target.IsOnLayer(LayersNames.Armor))
        {
            AttachBullet(target, hitPoint);
            DestroyBullet(force: true, isHit: true);
        }
        else if (!IsCorpse(target))
            AttachBullet(target, hitPoint);
        return counts;
    }

    protected override void OnStart()
    {
        if (!_isWeaponSpawn)
            SwitchActivity(false);
    }

    protected override void HitCharacter(CharacterBase character)
    {
        if (_isDestroyed || _damageInfo.HitRigidbody is not { } body || !body.Exists())
            return;

        var point = _damageInfo.HitPoint;
        AttachBullet(body.Transform, body.GetComponentInChildren<Collider>()?.ClosestPoint(point) ?? point);
    }

    // A dead body gets the knife a frame later, from HitCharacter.
    private static bool IsCorpse(Transform target) =>
        target.IsOnLayer(LayersNames.Ragdoll)
        && target.GetComponent<CollisionEntity>() is { Character.IsAlive: false };
}
