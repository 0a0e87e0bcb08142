/*
 * Feeds balls from a pool by a routine that renews itself. StartDragging aims and fires the first
 * ball at once, and each FireBall books the next. Meanwhile PhysicsUpdate only turns the weapon
 * toward the pointer. Every way of ending the drag goes through StopWeapon, which cancels the
 * booked ball.
 */
namespace Tumblerail.Game.Gameplay.Combat;

/// <summary>Lobs one sticky ball after another for as long as the pointer is down.</summary>
public sealed class BallWeapon : WeaponBase
{
    [Authored]
    private BulletBase _bulletPrefab = null!;

    [Authored]
    private Transform _bulletSpawnPoint = null!;

    [Authored]
    private PoolInitializeInfo _bulletsPool = PoolInitializeInfo.Default;

    [Authored]
    private float _reloadTime;
    private Routine? _nextBall;

    public override Transform SpawnBulletPoint => _bulletSpawnPoint;

    /// <summary>
    /// FireBall does not look at the block, so blocking has to end the drag or the balls would keep
    /// coming.
    /// </summary>
    protected override bool IsDragEndedByBlock => true;

    public override void Initialize()
    {
        base.Initialize();
        CurrentBulletPrefab = _bulletPrefab;
        PoolUtils.Initialize(_bulletsPool with { PoolObject = _bulletPrefab.SceneObject }, isForce: false);
    }

    public override void StartDragging()
    {
        base.StartDragging();
        _isShooting = true;
        Animator?.Play("Fire");
        Animator?.SetBool("Shot", true);
        // A second start without an end would otherwise leave two chains of balls running.
        _nextBall?.Stop();
        StartFeeling(_hapticSettings?.BallWeaponShootingFeedBack);
        ShootAtPointer();
        FireBall();
    }

    public override void StopWeapon()
    {
        _isShooting = false;
        Animator?.SetBool("Shot", false);
        StopFeeling(_hapticSettings?.BallWeaponShootingFeedBack);
        _nextBall?.Stop();
    }

    public override void Hide(bool isForce)
    {
        base.Hide(isForce: false);
        // The base only clears _isShooting, which stops the aiming; this also cancels the booked
        // ball, the haptic loop and the animation.
        EndDragging();
    }

    /// <summary>Only aims: the balls keep their own pace.</summary>
    public override void TryShot(Vector3 shotPoint, bool isHit) => Shot(shotPoint);

    protected override void OnOnLevelFinished(CommonLevelFinishInfo info)
    {
        base.OnOnLevelFinished(info);
        EndDragging();
    }

    protected override void PhysicsUpdate()
    {
        if (_isShooting && !IsBlockWeapon)
            ShootAtPointer();
    }

    private void FireBall()
    {
        // Asked for first, so that a ball which ends the level at once also cancels its successor.
        _nextBall = this.After(_reloadTime, FireBall);
        // A point one unit along the muzzle's forward, so the ball faces where the weapon is
        // turned, not the exact point under the pointer.
        var ahead = _bulletSpawnPoint.Position + _bulletSpawnPoint.Forward;
        LoadBullet(CurrentBulletPrefab ?? _bulletPrefab, _bulletSpawnPoint, ahead, isHit: true).Initialize();
        PlayShootSound();
    }
}
