namespace Tumblerail.Game.Gameplay.Combat;

/// <summary>A thrown knife. It stays stuck in bodies, walls and props, and is lost on armour and on what it breaks.</summary>
public sealed class Knife : SpinningBullet
{
    // Apart from the damage record, which a further hit may overwrite before a death is noticed.
    private (RigidBody Body, Vector3 Point)? _wound;

    public override void Initialize()
    {
        _wound = null;
        base.Initialize();
    }

    public override bool TryDamage(Transform hitTransform, Vector3 hitPoint, bool canHit)
    {
        _damageInfo.HitRigidbody = null;
        var counts = base.TryDamage(hitTransform, hitPoint, canHit: false);
        if (_damageInfo.HitRigidbody is { } body)
            _wound = (body, hitPoint);

        var target = _damageInfo.HitRigidbody?.Transform ?? hitTransform;
        if (target.LayerName is LayersNames.Breakable or LayersNames.Armor)
            DestroyBullet(force: true, isHit: true);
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
        if (_isDestroyed || _wound is not var (body, point) || !body.Exists())
            return;

        AttachBullet(body.Transform, body.GetComponentInChildren<Collider>()?.ClosestPoint(point) ?? point);
    }

    // A dead body gets the knife a frame later, from HitCharacter.
    private static bool IsCorpse(Transform target) =>
        target.IsOnLayer(LayersNames.Ragdoll)
        && target.GetComponent<CollisionEntity>() is { Character.IsAlive: false };
}
