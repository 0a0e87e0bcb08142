namespace Tumblerail.Game.Gameplay.Combat;

/// <summary>What all weapons share: aiming at the point under the pointer, the drag, blocking, hiding and the hands.</summary>
public class WeaponBase : Component, IFullInititable, ITriggerListener
{
    // The screen on which the shot offset is measured.
    private const float DefaultWidthScreenSize = 1125;
    private const float DefaultHeightScreenSize = 2436;

    [Authored]
    protected float _shotDistance;

    [Authored]
    private Vector2 _shotOffset;

    [Authored]
    private Animator? _animator;

    [Authored]
    protected EffectSpawner? _shotEffect;

    [Authored]
    protected LayerMask _hitLayers;

    [Authored]
    private float _maxAngleForWeaponOffset;

    [Authored]
    private float _rotateDuration;

    [Authored]
    protected AudioSystemUnit? _shootSound;

    [Authored]
    private CharacterSkinController? _skinController;

    [Authored]
    protected bool _isActive;

    [Authored]
    private BulletBase? _currentBulletPrefab;
    protected bool _isShooting;
    protected Vector2 _currentScreenOffset;
    private Vector2 _screenSize;
    protected Camera _camera = null!;
    protected HapticSettings? _hapticSettings;
    private Tween? _rotateTweener;
    private Routine? _returnToRest;
    private LevelBase? _level;

    // No weapon counts its bullets, so there is never anything to tell the counter.
#pragma warning disable CS0067
    public event Action<int>? OnCurrentBulletsCount;
    public event Action<int>? OnMaxBulletCount;
#pragma warning restore CS0067

    public Animator? Animator => _animator;
    public bool IsShooting => _isShooting;
    public CharacterBase? CharacterOwner { get; set; }
    public virtual int CurrentBullets { get; set; }
    public virtual int MaxBullets { get; set; }
    public virtual Transform? SpawnBulletPoint { get; set; }

    public virtual bool IsBlockWeapon
    {
        get => !_isActive;
        set
        {
            _isActive = !value;
            if (value && IsDragEndedByBlock)
                EndDragging();
        }
    }

    public BulletBase? CurrentBulletPrefab
    {
        get => _currentBulletPrefab;
        set
        {
            _currentBulletPrefab = value;
            BulletPrefabChanged();
        }
    }

    protected LevelBase Level => _level ??= LevelBase.Current!;

    /// <summary>Whether blocking ends a drag that is going on, rather than only pausing it.</summary>
    protected virtual bool IsDragEndedByBlock => false;

    public override void Validate() => _animator ??= GetComponent<Animator>();

    public virtual void Initialize()
    {
        Level.OnLevelFinished += OnOnLevelFinished;
        _camera = Level.CameraController.CurrentCamera;
        _screenSize = Screen.Size;
        _currentScreenOffset =
            _shotOffset / new Vector2(DefaultWidthScreenSize, DefaultHeightScreenSize) * _screenSize;
        _hapticSettings = GameManager.Instance.GetConfig<HapticSettings>();
        _skinController?.Initialize();
    }

    public virtual void Dispose()
    {
        _level?.OnLevelFinished -= OnOnLevelFinished;
        SceneObject.SetActive(false);
        StopWeapon();
        ClearWorking();
        StopReturning();
        _skinController?.Dispose();
    }

    /// <param name="isHit">Whether the aiming ray hit something.</param>
    public virtual void TryShot(Vector3 shotPoint, bool isHit) { }

    public virtual void StartDragging() => StopReturning();

    public virtual void EndDragging()
    {
        StopWeapon();
        _returnToRest?.Stop();
        _returnToRest = this.After(Wait.EndOfFrame, SwingToRest);
    }

    public virtual void Reload() { }

    public virtual void SetActive(bool isActive) => _isActive = isActive;

    public virtual void Hide(bool isForce)
    {
        _isShooting = false;
        if (!isForce)
            _animator?.Play("Hide");
    }

    /// <summary>Stops continuous fire.</summary>
    public virtual void StopWeapon() { }

    public virtual void OnTriggerEnter(Collider other) { }

    public virtual void OnTriggerStay(Collider other) { }

    public void Inspect() => _animator?.SetBool("Inspect", true);

    /// <summary>Dresses the hands that hold it.</summary>
    public void SetSkin(SkinInfo? info) => _skinController?.SetSkin(info, shouldDisableOther: true);

    /// <summary>Turns the weapon toward a point.</summary>
    public void Shot(Vector3 point) => Transform.LookAt(point);

    /// <summary>The point under the pointer; straight ahead when the pointer is off the screen.</summary>
    public Vector3 FindPoint(out bool isHit)
    {
        isHit = false;
        var pointer = Pointers.Current.Position + _currentScreenOffset;
        if (!new Rect(0, 0, _screenSize.X, _screenSize.Y).Contains(pointer))
            return Transform.Position + Transform.Forward * _shotDistance;

        var ray = _camera.ScreenPointToRay(pointer);
        isHit = PhysicsWorld.Current.Raycast(ray, _shotDistance, _hitLayers, out var hit);
        return isHit ? hit.Point : ray.PointAt(_shotDistance);
    }

    protected virtual void OnOnLevelFinished(CommonLevelFinishInfo info) => ClearWorking();

    protected virtual void BulletPrefabChanged() { }

    /// <summary>Drops whatever runs between shots, such as tweens and looping sounds.</summary>
    protected virtual void ClearWorking() { }

    protected void ShootAtPointer() => TryShot(FindPoint(out var isHit), isHit);

    /// <summary>Takes a projectile from its pool, aimed and on its owner's team. Its <c>Initialize</c> sets it off.</summary>
    protected T LoadBullet<T>(T template, Transform from, Vector3 shotPoint, bool isHit)
        where T : BulletBase
    {
        var bullet = PoolManager.Instance.GetFromPool(
            template,
            from.Position,
            from.Rotation,
            Level.SpawnObjectsRoot
        );
        bullet.Transform.LookAt(shotPoint);
        bullet.Team = CharacterOwner?.Team ?? CharacterTeam.None;
        bullet.SwitchBackgroundActivity(isHit);
        return bullet;
    }

    protected void ShowShotEffect(Transform muzzle) =>
        _shotEffect?.Spawn()?.Effect.Transform.Position = muzzle.Position;

    protected void PlayShootSound() => SfxAudioSystem.Instance.Play(_shootSound);

    protected static void Feel(ImpactFeedback? feedback) =>
        HapticManager.Instance.Impact(feedback ?? ImpactFeedback.None);

    protected static void StartFeeling(LoopImpactInfo? loop)
    {
        if (loop is { } info)
            HapticManager.Instance.StartImpactLoop(info);
    }

    protected static void StopFeeling(LoopImpactInfo? loop)
    {
        if (loop is { } info)
            HapticManager.Instance.StopImpactLoop(info);
    }

    // Back to rest on its holder at once; then it swings out toward where it last pointed, by no more than the
    // widest angle, and back to rest again.
    private void SwingToRest()
    {
        _rotateTweener?.Kill();
        var aimed = Transform.LocalRotation * Vector3.Forward;
        Transform.LocalRotation = Quaternion.Identity;
        var swung = Quaternion.RotateTowards(
            Quaternion.Identity,
            Quaternion.FromTo(Vector3.Forward, aimed),
            _maxAngleForWeaponOffset
        );
        _rotateTweener = Transform
            .TweenLocalRotation(swung, _rotateDuration)
            .Eased(CurvesStorage.Instance.PingPong);
    }

    private void StopReturning()
    {
        _returnToRest?.Stop();
        _rotateTweener?.Kill();
    }
}
