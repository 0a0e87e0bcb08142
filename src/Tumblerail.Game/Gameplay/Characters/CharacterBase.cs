/*
 * Binds a character's health, weapons and movement into one life cycle. Initialize starts these
 * parts and subscribes to hits, death and the level's end; Dispose shuts down weapons and movement
 * and removes the subscriptions. A death arrives through the health component's OnKill, and
 * OnOnKill turns it into disposal, a disabled collider, a sound and finally OnKilled. Subclasses
 * extend the virtual steps and call the base versions to keep this chain whole.
 */
namespace Tumblerail.Game.Gameplay.Characters;

[Flags]
public enum CharacterTeam
{
    None = 0,
    Player = 1,
    Enemy = 2,
    All = -1,
}

/// <summary>
/// A being of a level, with health, a weapon holder and a way to move. The level initializes it, starts it
/// and disposes it; dying disposes it too, so disposal may come twice.
/// </summary>
public class CharacterBase : Component, IFullInititable
{
    /// <summary>
    /// Ground further than this below the centre point is not found.
    /// </summary>
    private const float GroundSearchDistance = 3;
    /// <summary>
    /// Keeps a splat just clear of the surface, so the two do not flicker through each other.
    /// </summary>
    private const float SplatLift = 0.01f;

    [Authored]
    private HealthComponent _healthComponent = null!;

    [Authored]
    private WeaponControllerBase _weaponControllerBase = null!;

    [Authored]
    private CharacterMovementBase _characterMovementBase = null!;

    [Authored]
    private Transform _rootTransform = null!;

    [Authored]
    private Collider? _mainCollider;

    [Authored]
    private RigidBody? _hipsRigidbody;

    [Authored]
    private Transform _centerPoint = null!;

    [Authored]
    private CharacterTeam _team;

    [Authored]
    private Transform _targetLookPoint = null!;

    [Authored]
    private TimeChangeInfo _killTimeScaleInfo = TimeChangeInfo.Default;

    [Authored]
    private float _killTimeScaleDuration;

    [Authored]
    private int _defaultKillWeight = 1;

    [Authored]
    protected EffectSpawner? _splatEffect;

    [Authored]
    private LayerMask _groundLayerMask;

    [Authored]
    private SceneObject? _attachedObjects;

    [Authored]
    private float _scaleFactor = 1;

    [Authored]
    private Sound3dSfxSource? _sliceSfxSource;

    [Authored]
    private Sound3dSfxSource? _effectSfxSource;

    [Authored]
    private AudioSystemUnit? _killSounds;

    [Authored]
    private bool _isBlocked;

    [Authored]
    protected CharacterColorInfo _colorInfo;
    private bool _isBurning;
    /// <summary>
    /// Zero until Initialize copies the authored weight. A subclass may raise it during play, as
    /// Boss does by adding the weight of each dead minion.
    /// </summary>
    protected int _killWeight;
    private bool _isCharacterVisibleByCamera;
    private LevelBase? _level;

    /// <summary>The last thing that happens when it dies.</summary>
    public event Action<CharacterBase>? OnKilled;
    public event Action<bool>? OnBlockStatusChanges;

    public HealthComponent HealthComponent => _healthComponent;
    public WeaponControllerBase WeaponControllerBase => _weaponControllerBase;
    public CharacterMovementBase CharacterMovementBase => _characterMovementBase;
    public Transform MainTransform => _rootTransform;

    /// <summary>Where the player looks when facing this character.</summary>
    public Transform TargetLookPoint => _targetLookPoint;
    public Transform CenterPoint => _centerPoint;
    public CharacterTeam Team => _team;
    public TimeChangeInfo KillTimeScaleInfo => _killTimeScaleInfo;

    /// <summary>Real seconds.</summary>
    public float KillTimeScaleDuration => _killTimeScaleDuration;
    public RigidBody? HipsRigidbody => _hipsRigidbody;
    /// <summary>
    /// Follows the hips' rigid body where there is one, and otherwise falls back to the centre
    /// point.
    /// </summary>
    public Vector3 HipsPosition => (_hipsRigidbody?.Transform ?? _centerPoint).Position;
    public CharacterColorInfo ColorInfo => _colorInfo;
    public Collider? MainCollider => _mainCollider;
    public float ScaleFactor => _scaleFactor;
    public Sound3dSfxSource? SliceSfxSource => _sliceSfxSource;
    public Sound3dSfxSource? EffectSfxSource => _effectSfxSource;
    /// <summary>
    /// Derived from health on each read, so there is no separate flag to keep in step.
    /// </summary>
    public bool IsAlive => _healthComponent.CurrentHealth > 0;
    /// <summary>
    /// Looked up on first use and then kept, even if LevelBase.Current changes later. Needs a
    /// current level at that first use.
    /// </summary>
    public LevelBase Level => _level ??= LevelBase.Current!;

    /// <summary>How many kills its death counts for.</summary>
    public virtual int KillWeight => _killWeight;
    public bool IsBurning
    {
        get => _isBurning;
        set => _isBurning = value;
    }

    /// <summary>A fight has engaged it.</summary>
    public bool IsAttacked { get; set; }
    public bool UseLocalKillSound { get; set; } = true;

    /// <summary>A blocked character takes no damage at all.</summary>
    public bool IsBlocked
    {
        get => _isBlocked;
        set
        {
            // Listeners hear only of real changes. The field is written before the event, so a
            // listener that reads IsBlocked sees the new value.
            if (_isBlocked == value)
                return;
            _isBlocked = value;
            OnBlockStatusChanges?.Invoke(value);
        }
    }

    public bool IsCharacterVisibleByCamera
    {
        get => _isCharacterVisibleByCamera;
        set
        {
            // As with blocking, setting the same value again does not reach
            // CameraVisibilityChanged.
            if (_isCharacterVisibleByCamera == value)
                return;
            _isCharacterVisibleByCamera = value;
            CameraVisibilityChanged(value);
        }
    }

    public override void Validate()
    {
        _healthComponent ??= GetComponent<HealthComponent>()!;
        _weaponControllerBase ??= GetComponent<WeaponControllerBase>()!;
        _characterMovementBase ??= GetComponent<CharacterMovementBase>()!;
        // The order of these fallbacks matters: the centre point may borrow the root, and the look
        // point may borrow the centre point, so each must be filled before the next.
        _rootTransform ??= Transform;
        _centerPoint ??= _rootTransform;
        _targetLookPoint ??= _centerPoint;
    }

    public virtual void Initialize()
    {
        _killWeight = _defaultKillWeight;
        // The flag starts as false, so the first Initialize calls CameraVisibilityChanged here,
        // before health, weapons and movement are initialized. An override must not count on them
        // yet.
        IsCharacterVisibleByCamera = true;
        _healthComponent.Initialize();
        _weaponControllerBase.Initialize();
        _characterMovementBase.Initialize();
        // Each call subscribes once more, so a character must be disposed before it is initialized
        // again, or one hit would be handled twice.
        _healthComponent.OnTakeHit += HealthComponentOnOnTakeHit;
        _healthComponent.OnKill += OnOnKill;
        Level.OnLevelFinished += OnLevelFinished;
    }

    /// <summary>
    /// Removing an absent handler does nothing, but weapons and movement are disposed again on each
    /// call and have to tolerate that.
    /// </summary>
    public virtual void Dispose()
    {
        _weaponControllerBase.Dispose();
        _characterMovementBase.Dispose();
        _healthComponent.OnTakeHit -= HealthComponentOnOnTakeHit;
        _healthComponent.OnKill -= OnOnKill;
        // Reads the field and not the Level property, so disposing a character that never used its
        // level does not look one up.
        _level?.OnLevelFinished -= OnLevelFinished;
    }

    public virtual void StartMatch() { }

    public virtual void SwitchMoveActivity(bool isActive) => _characterMovementBase.SwitchMovement(isActive);

    /// <summary>Kills it and makes it vanish. One that refuses to die stays, or its fight could never end.</summary>
    public virtual void HideCharacter()
    {
        _healthComponent.Kill();
        if (IsAlive)
            return;

        Dispose();
        // Switches off the collider's object and the attached ones, whereas SplatHide switches off
        // the character's own object.
        _mainCollider?.SceneObject.SetActive(false);
        _attachedObjects?.SetActive(false);
    }

    /// <summary>Leaves only a splat on the ground.</summary>
    public void SplatHide()
    {
        // With no effect assigned, or none spawned, the splat is skipped and the character is
        // still hidden.
        if (_splatEffect?.Spawn()?.Effect.Transform is { } splat)
        {
            LocateToGround(splat);
            // Takes the spawner's world scale, so the splat matches a character that has been
            // scaled.
            splat.LocalScale = _splatEffect.Transform.WorldScale;
        }
        // Neither touches health nor raises OnKilled, so a caller that needs the death counted
        // must kill the character separately.
        SceneObject.SetActive(false);
    }

    /// <summary>Lowers or raises <paramref name="target"/> to the ground under this character, if that is near.</summary>
    public void LocateToGround(Transform target)
    {
        var down = new Ray(_centerPoint.Position, Vector3.Down);
        // Changes only the height: a hit at Y 2 sets 2.01. Without a hit the target stays where it
        // was.
        if (PhysicsWorld.Current.Raycast(down, GroundSearchDistance, _groundLayerMask, out var hit))
            target.SetYPosition(hit.Point.Y + SplatLift);
    }

    protected virtual void OnOnKill()
    {
        // Disposing first removes this very handler, so a later OnKill does not run the death
        // again.
        Dispose();
        _mainCollider?.Enabled = false;
        if (UseLocalKillSound)
            SfxAudioSystem.Instance.Play(_killSounds);
        // Raised after the clean-up, so listeners meet a character already disposed and without an
        // active collider. Boss counts its dead minions from this event.
        OnKilled?.Invoke(this);
    }

    /// <summary>
    /// Called on each OnTakeHit between Initialize and Dispose. Boss uses it to check whether a
    /// wave is due.
    /// </summary>
    protected virtual void HealthComponentOnOnTakeHit() { }

    /// <summary>
    /// Only the weapons stop at the level's end; movement and the subscriptions last until Dispose.
    /// </summary>
    protected virtual void OnLevelFinished(CommonLevelFinishInfo info) => _weaponControllerBase.Dispose();

    protected virtual void CameraVisibilityChanged(bool isCharacterVisibleByCamera) { }
}
