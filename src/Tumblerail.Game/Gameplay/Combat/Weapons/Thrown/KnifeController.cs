namespace Tumblerail.Game.Gameplay.Combat;

/// <summary>Throws a knife at every release, as fast as the player can tap.</summary>
public sealed class KnifeController : WeaponBase
{
    [Authored]
    private Knife _knifePrefab = null!;

    [Authored]
    private Transform _spawnKnifePoint = null!;

    /// <summary>Real seconds from the release until the knife leaves the hand.</summary>
    [Authored]
    private float _throwDelay;

    public override Transform SpawnBulletPoint => _spawnKnifePoint;

    public override void EndDragging()
    {
        base.EndDragging();
        if (!IsBlockWeapon)
            ShootAtPointer();
    }

    public override void TryShot(Vector3 shotPoint, bool isHit)
    {
        Shot(shotPoint);
        Animator?.Play("Fire");
        PlayShootSound();
        Feel(_hapticSettings?.KnifeShotFeedBack);
        this.After(Wait.RealSeconds(_throwDelay), () => Throw(shotPoint, isHit));
    }

    private void Throw(Vector3 shotPoint, bool isHit)
    {
        var knife = LoadBullet(_knifePrefab, _spawnKnifePoint, shotPoint, isHit);
        knife.IsWeaponSpawn = true;
        knife.Initialize();
    }
}
