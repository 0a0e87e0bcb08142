/*
 * Fires a handgun in two steps: TryShot plays the animation and sound at once, and Fire sends out
 * the bullet and casing a frame later. Reload starts two independent routines, one that holds the
 * slider back and one that refills the magazine. TryShot asks about neither, so a shot can fall in
 * the middle of both.
 */
namespace Tumblerail.Game.Gameplay.Combat;

/// <summary>Fires one bullet at each release. Its reload is only for show and never holds a shot back.</summary>
public sealed class HandgunScriptQolt : WeaponBase
{
    private const string SliderParameter = "Out Of Ammo Slider";
    private const int SliderLayer = 1;

    [Authored]
    private AudioSystemUnit? _reloadSound;

    [Authored]
    private float _showBulletInMagDelay = 0.6f;

    [Authored]
    private Renderer? _bulletInMagRenderer;

    [Authored]
    private float _sliderBackTimer = 1.58f;

    [Authored]
    private float _autoReloadDelay;

    [Authored]
    private BulletBase _bulletPrefab = null!;

    [Authored]
    private CasingScript? _casingPrefab;

    [Authored]
    private Transform _casingSpawnPoint = null!;

    [Authored]
    private Transform _bulletSpawnPoint = null!;

    [Authored]
    private PoolInitializeInfo _bulletsPool = PoolInitializeInfo.Default;

    [Authored]
    private PoolInitializeInfo _castingPool = PoolInitializeInfo.Default;
    private bool _hasStartedSliderBack;

    public override Transform SpawnBulletPoint => _bulletSpawnPoint;

    public override void Initialize()
    {
        base.Initialize();
        // Both pools take their object from the prefab fields, whatever object the authored pool
        // settings name.
        PoolUtils.Initialize(_bulletsPool with { PoolObject = _bulletPrefab.SceneObject }, isForce: false);
        PoolUtils.Initialize(_castingPool with { PoolObject = _casingPrefab?.SceneObject }, isForce: false);
    }

    public override void EndDragging()
    {
        base.EndDragging();
        ShootAtPointer();
    }

    public override void TryShot(Vector3 shotPoint, bool isHit)
    {
        Shot(shotPoint);
        Animator?.Play("Fire");
        PlayShootSound();
        // The aim is fixed now, but the spawn point is read a frame later, after the animation has
        // been started.
        this.AfterFrames(1, () => Fire(shotPoint, isHit));
    }

    public override void Reload()
    {
        // A slider already held back is not held again, but every call starts a refill of its own.
        if (!_hasStartedSliderBack)
            StartRoutine(HoldSliderBack());
        StartRoutine(Refill());
    }

    private void Fire(Vector3 shotPoint, bool isHit)
    {
        LoadBullet(_bulletPrefab, _bulletSpawnPoint, shotPoint, isHit).Initialize();
        _casingPrefab?.EjectCopy(_casingSpawnPoint, Level.SpawnObjectsRoot);
        ShowShotEffect(_bulletSpawnPoint);
        Feel(_hapticSettings?.PistolShotFeedBack);
    }

    private IEnumerator<Wait> HoldSliderBack()
    {
        SetSliderBack(true);
        yield return Wait.Seconds(_sliderBackTimer);
        SetSliderBack(false);
    }

    private void SetSliderBack(bool isBack)
    {
        // The flag, the animator parameter and the layer weight must change together; at weight 0
        // the layer has no say in the pose.
        _hasStartedSliderBack = isBack;
        Animator?.SetBool(SliderParameter, isBack);
        Animator?.SetLayerWeight(SliderLayer, isBack ? 1 : 0);
    }

    /// <summary>
    /// With an _autoReloadDelay of 1 s and the default delays, the magazine is full and its round
    /// hidden at 1 s, the slider goes forward at 1.58 s and the round shows again at 1.6 s.
    /// </summary>
    private IEnumerator<Wait> Refill()
    {
        yield return Wait.Seconds(_autoReloadDelay);
        SfxAudioSystem.Instance.Play(_reloadSound);
        CurrentBullets = MaxBullets;
        _bulletInMagRenderer?.Enabled = false;
        yield return Wait.Seconds(_showBulletInMagDelay);
        _bulletInMagRenderer?.Enabled = true;
    }
}
