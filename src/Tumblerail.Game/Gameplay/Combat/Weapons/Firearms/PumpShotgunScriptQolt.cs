/*
 * Fires one load a release and gates it with _outOfAmmo, which stands for both the pumping after a
 * shot and the wait for a reload. TryShot returns while it is set; otherwise it plays the shot and
 * leaves the load itself to Fire, a frame later. Fire sets the flag for _delayBetweenShots and
 * starts the casing's routine. Reload sets it too and starts AutoReload, which fills the magazine
 * and clears it.
 */
namespace Tumblerail.Game.Gameplay.Combat;

/// <summary>Fires a load of pellets at each release, and cannot fire while it is pumped or waits to reload.</summary>
public sealed class PumpShotgunScriptQolt : WeaponBase
{
    [Authored]
    private float _autoReloadDelay;

    [Authored]
    private float _delayBetweenShots;

    [Authored]
    private SceneObject? _initializeShotgunBulletForPool;

    [Authored]
    private SceneObject? _initializeBuckshotForPool;

    [Authored]
    private int _initializeShotgunBulletCount;

    [Authored]
    private int _initializeBuckshotCount;

    [Authored]
    private ShotgunPrefabs Prefabs;

    [Authored]
    private ShotgunSpawnpoints Spawnpoints;
    private bool _outOfAmmo;
    private Routine? _casingCoroutine;
    private Routine? _autoReloadCoroutine;

    public override void Initialize()
    {
        base.Initialize();
        // A pool is prepared only for an object that is assigned, with the count authored for it.
        if (_initializeShotgunBulletForPool is { } pellet)
            PoolManager.Instance.InitializePoolForObject(
                pellet,
                _initializeShotgunBulletCount,
                whenEmpty: true
            );
        if (_initializeBuckshotForPool is { } buckshot)
            PoolManager.Instance.InitializePoolForObject(buckshot, _initializeBuckshotCount, whenEmpty: true);
    }

    public override void Dispose()
    {
        base.Dispose();
        // Stopped so that no casing flies out and no magazine is filled after disposal.
        _casingCoroutine?.Stop();
        _autoReloadCoroutine?.Stop();
    }

    public override void EndDragging()
    {
        base.EndDragging();
        ShootAtPointer();
    }

    public override void TryShot(Vector3 shotPoint, bool isHit)
    {
        if (_outOfAmmo)
            return;

        Shot(shotPoint);
        PlayShootSound();
        Feel(_hapticSettings?.ShotgunShotFeedBack);
        Animator?.Play("Fire");
        this.AfterFrames(1, () => Fire(shotPoint, isHit));
    }

    public override void Reload()
    {
        // Set before the wait, so that shots are refused from this call on and not only once the
        // animation plays.
        _outOfAmmo = true;
        _autoReloadCoroutine = StartRoutine(AutoReload());
    }

    private void Fire(Vector3 shotPoint, bool isHit)
    {
        LoadBullet(Prefabs.bulletPrefab, Spawnpoints.bulletSpawnPoint, shotPoint, isHit).Initialize();
        ShowShotEffect(Spawnpoints.bulletSpawnPoint);
        _casingCoroutine = StartRoutine(EjectCasing());
        _outOfAmmo = true;
        // With a delay of 0.8 s, a release 0.5 s after the load does nothing, and one after 0.9 s
        // fires if no reload has set the flag since.
        this.After(_delayBetweenShots, () => _outOfAmmo = false);
    }

    private IEnumerator<Wait> EjectCasing()
    {
        // The casing leaves this long after the load, from wherever its spawn point is by then.
        yield return Wait.Seconds(Spawnpoints.casingDelayTimer);
        Prefabs.casingPrefab?.EjectCopy(Spawnpoints.casingSpawnPoint, Level.SpawnObjectsRoot);
    }

    private IEnumerator<Wait> AutoReload()
    {
        yield return Wait.Seconds(_autoReloadDelay);
        // If the flag has been cleared during the wait, the animation is skipped, but the magazine
        // is filled all the same.
        if (_outOfAmmo)
            Animator?.Play("Reload Open");
        CurrentBullets = MaxBullets;
        _outOfAmmo = false;
    }

    [Authored]
    private record struct ShotgunPrefabs(BulletBase bulletPrefab, CasingScript? casingPrefab);

    [Authored]
    private record struct ShotgunSpawnpoints(
        float casingDelayTimer,
        Transform casingSpawnPoint,
        Transform bulletSpawnPoint
    );
}
