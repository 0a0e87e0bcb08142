namespace Tumblerail.Game.Gameplay.Combat;

/// <summary>Launches one projectile at each release, and cannot fire from a call to reload until that has played.</summary>
public class GrenadeLauncherScriptQolt : WeaponBase
{
    private const string ReloadState = "Reload";

    [Authored]
    private AudioSystemUnit? _reloadSound;

    /// <summary>Negative for a launcher that never reloads.</summary>
    [Authored]
    private float _autoReloadDelay;

    /// <summary>The loaded round, which is gone for a moment after each shot.</summary>
    [Authored]
    private SceneObject? _bulletRenderer;

    [Authored]
    private float _showRendererDelay = 0.6f;

    [Authored]
    private LauncherPrefabs Prefabs;

    [Authored]
    private LauncherSpawnpoints Spawnpoints;
    private bool _outOfAmmo;

    private bool IsReloading => Animator?.IsInState(ReloadState) ?? false;

    public override void EndDragging()
    {
        base.EndDragging();
        ShootAtPointer();
    }

    public override void TryShot(Vector3 shotPoint, bool isHit)
    {
        if (_outOfAmmo || IsReloading)
            return;

        Shot(shotPoint);
        Animator?.Play("Fire");
        PlayShootSound();
        Feel(_hapticSettings?.GrenadeShotFeedBack);
        ShowShotEffect(Spawnpoints.bulletSpawnPoint);
        this.AfterFrames(1, () => Launch(shotPoint, isHit));
    }

    public override void Reload()
    {
        if (_outOfAmmo || _autoReloadDelay < 0)
            return;

        _outOfAmmo = true;
        this.After(_autoReloadDelay, PlayReload);
    }

    private void Launch(Vector3 shotPoint, bool isHit)
    {
        var projectile = LoadBullet(Prefabs.projectilePrefab, Spawnpoints.bulletSpawnPoint, shotPoint, isHit);
        (projectile as Grenade)?.TargetPoint = shotPoint;
        projectile.Initialize();

        _bulletRenderer?.SetActive(false);
        this.After(_showRendererDelay, () => _bulletRenderer?.SetActive(true));
    }

    private void PlayReload()
    {
        if (!_outOfAmmo)
            return;

        Animator?.Play(ReloadState);
        Animator?.Play(ReloadState, layer: 1);
        SfxAudioSystem.Instance.Play(_reloadSound);
        _outOfAmmo = false;
    }

    [Authored]
    private record struct LauncherPrefabs(BulletBase projectilePrefab);

    [Authored]
    private record struct LauncherSpawnpoints(Transform bulletSpawnPoint);
}

/// <summary>A launcher of arrows, with a twang of its own in the hand.</summary>
public sealed class CrossbowWeapon : GrenadeLauncherScriptQolt
{
    public override void TryShot(Vector3 shotPoint, bool isHit)
    {
        base.TryShot(shotPoint, isHit);
        Feel(_hapticSettings?.CrossbowShotFeedBack);
    }
}
