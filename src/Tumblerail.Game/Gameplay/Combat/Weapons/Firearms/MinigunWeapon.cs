/*
 * Drives a weapon that keeps firing while it is held. StartDragging sets _isShooting and starts
 * the spin-up; each physics step then calls TryShot, which calls Shot every time but sends out a
 * bullet only when _interval is null. That one field stands for both the spin-up and the gap
 * between bullets. EndDragging clears _isShooting, and StopWeapon drops the wait and the sound of
 * rotation.
 */
namespace Tumblerail.Game.Gameplay.Combat;

/// <summary>Spins up when pressed, then follows the pointer and fires until it is let go.</summary>
public sealed class MinigunWeapon : WeaponBase
{
    [Authored]
    private AudioSystemUnit? _startRotationSound;

    [Authored]
    private AudioSystemUnit? _rotationSound;

    /// <summary>Game seconds of spinning up.</summary>
    [Authored]
    private float _startShotDelay = 1;

    /// <summary>Game seconds between bullets.</summary>
    [Authored]
    private float _reloadDelay = 0.1f;

    /// <summary>Degrees a second.</summary>
    [Authored]
    private float _rotationSpeed;

    [Authored]
    private Transform _bulletSpawnPoint = null!;

    [Authored]
    private Transform _casingSpawnPoint = null!;

    [Authored]
    private BulletBase _bulletPrefab = null!;

    [Authored]
    private CasingScript? _casingPrefab;

    [Authored]
    private Transform? _rotatingFront;

    [Authored]
    private PoolInitializeInfo _bulletsPool = PoolInitializeInfo.Default;

    [Authored]
    private PoolInitializeInfo _castingPool = PoolInitializeInfo.Default;
    private Routine? _interval;
    private Tween? _speedTweener;
    private float _currentRotationFrontSpeed;

    public override Transform SpawnBulletPoint => _bulletSpawnPoint;

    public override void Initialize()
    {
        base.Initialize();
        CurrentBulletPrefab = _bulletPrefab;
        PoolUtils.Initialize(_castingPool with { PoolObject = _casingPrefab?.SceneObject }, isForce: false);
        PoolUtils.Initialize(_bulletsPool with { PoolObject = _bulletPrefab.SceneObject }, isForce: false);
    }

    public override void StartDragging()
    {
        base.StartDragging();
        _isShooting = true;
        // A wait left over from the last drag would clear _interval before its time and cut the
        // new spin-up short.
        _interval?.Stop();
        _interval = this.After(_startShotDelay, FinishSpinningUp);

        _currentRotationFrontSpeed = 0;
        // Two tweens at once would both write the rotation speed.
        _speedTweener?.Kill();
        _speedTweener = Tween
            .Between(0, _rotationSpeed, _startShotDelay, speed => _currentRotationFrontSpeed = speed)
            .Eased(Ease.Linear);
        SfxAudioSystem.Instance.Play(_startRotationSound);
    }

    public override void EndDragging()
    {
        base.EndDragging();
        _isShooting = false;
    }

    public override void TryShot(Vector3 shotPoint, bool isHit)
    {
        // Runs on steps without a bullet too, so the weapon keeps following the pointer through
        // the wait.
        Shot(shotPoint);
        if (_interval is not null)
            return;

        Animator?.Play("Fire");
        // Initialize sets CurrentBulletPrefab to the authored prefab; the fallback serves if it
        // has been cleared since.
        LoadBullet(CurrentBulletPrefab ?? _bulletPrefab, _bulletSpawnPoint, shotPoint, isHit).Initialize();
        _casingPrefab?.EjectCopy(_casingSpawnPoint, Level.SpawnObjectsRoot);
        ShowShotEffect(_bulletSpawnPoint);
        Feel(_hapticSettings?.MinigunShotFeedBack);
        PlayShootSound();
        // At 0.1 s this allows at most ten bullets a second, since the next one waits for the
        // first physics step after the field is cleared.
        _interval = this.After(_reloadDelay, () => _interval = null);
    }

    public override void StopWeapon()
    {
        _interval?.Stop();
        _interval = null;
        SfxAudioSystem.Instance.Stop(_rotationSound);
    }

    public override void Hide(bool isForce)
    {
        // The base gets false whatever the caller passed. EndDragging then clears _isShooting, so
        // PhysicsUpdate fires no more.
        base.Hide(isForce: false);
        EndDragging();
    }

    protected override void OnOnLevelFinished(CommonLevelFinishInfo info)
    {
        base.OnOnLevelFinished(info);
        EndDragging();
    }

    protected override void PhysicsUpdate()
    {
        if (!_isShooting || IsBlockWeapon)
            return;

        TryShot(FindPoint(out _), isHit: true);
        // The speed climbs evenly, so halfway through the spin-up the front turns at half of
        // _rotationSpeed. It turns only while the weapon is shooting and not blocked.
        _rotatingFront?.Rotate(Vector3.Forward * (_currentRotationFrontSpeed * Clock.Current.Delta));
    }

    private void FinishSpinningUp()
    {
        _interval = null;
        SfxAudioSystem.Instance.Play(_rotationSound);
    }
}
