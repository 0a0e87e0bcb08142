/*
 * Drives one enemy from its set-up through its attack to its end. Initialize prepares colours,
 * face, slicing, voxels, shield and weapon effects, and Engage wakes it for the fight. Update
 * watches the distance to the player and starts a single attack: one delayed killing punch or, for
 * a minion, a punching routine. Contacts can knock it over or kill it, while hits, death and a
 * lost level change its face, material or animation. The flags _isPunchPlayer and _isPanic decide
 * whether an attack may still begin.
 */
namespace Tumblerail.Game.Gameplay.Characters;

/// <summary>
/// A voxel opponent. It waits until a fight engages it, runs at the player and punches: once and for all,
/// or, as a boss's minion, again and again for a little damage.
/// </summary>
public class Enemy : HumanoidBase
{
    private const float FallHitReach = 3;

    [Authored]
    private SliceController? _sliceController;

    [Authored]
    private float _killPlayerAfterPunchDelay = 1;

    [Authored]
    private float _distanceToAttackPlayer = 1;

    [Authored]
    private FaceController? _faceController;

    [Authored]
    private float _hitFaceDuration;

    [Authored]
    private float _knockOutVelocity = 5;

    [Authored]
    private Material? _deathMaterial;

    [Authored]
    private Material? _firePanicMaterial;

    [Authored]
    private EffectSpawner? _panicEffect;

    [Authored]
    private List<MeshRenderer?> _meshRenderers = [];

    [Authored]
    private CharacterColorType _characterColorType;

    [Authored]
    private DefaultSkinReward? _currentSkin;

    [Authored]
    private CharacterSkinController? _characterSkinController;

    [Authored]
    private ArmorComponent? _shieldComponent;

    [Authored]
    private List<WeaponIteractComponent> _weaponIteractComponents = [];

    [Authored]
    private DestructibleObstacle _destructibleObstacle = null!;

    [Authored]
    private SetsSkinReward? _defaultSkin;

    [Authored]
    private LayerMask _fallHitLayers;

    /// <summary>Game seconds between a minion's punches.</summary>
    [Authored]
    private float _attackSpeed = 1.5f;

    [Authored]
    private float _damage = 1;
    /// <summary>
    /// Set when the attack starts and not cleared again in this class, so Update starts at most one
    /// attack per enemy.
    /// </summary>
    private bool _isPunchPlayer;
    /// <summary>
    /// Bars a new attack while set; a punch or punching routine already under way goes on.
    /// </summary>
    private bool _isPanic;
    private Routine? _attackRoutine;

    public CharacterColorType CharacterColorType
    {
        get => _characterColorType;
        set => _characterColorType = value;
    }

    public DefaultSkinReward? CurrentSkin
    {
        get => _currentSkin;
        set => _currentSkin = value;
    }
    public bool IsMinion { get; set; }

    /// <summary>Whether it could still start an attack.</summary>
    public bool IsPunchPlayer => !_isPunchPlayer && !_isPanic && IsAlive;
    public EnemyMovement? EnemyMovement => CharacterMovementBase as EnemyMovement;
    public EnemyAnimatorController? EnemyAnimatorController =>
        AnimatorControllerBase as EnemyAnimatorController;
    public CharacterSkinController? CharacterSkinController => _characterSkinController;
    public DestructibleObstacle DestructibleObstacle => _destructibleObstacle;
    public SliceController? SliceController => _sliceController;

    public override void Initialize()
    {
        // Chosen ahead of base.Initialize and RefreshColor; without the colour settings it falls
        // back to the default value.
        _colorInfo =
            GameManager.Instance.GetConfig<CharacterColorSettings>()?.ColorByType(_characterColorType)
            ?? default;
        base.Initialize();
        _faceController?.Initialize();
        _sliceController?.Initialize();
        RefreshColor();
        _characterSkinController?.Initialize();
        _destructibleObstacle.Initialize();
        _destructibleObstacle.ApplyStorageInfo(_defaultSkin?.SkinInfo as BlockSkinInfo);
        _shieldComponent?.OnArmorDestroy += DestroyShield;
        foreach (var effect in _weaponIteractComponents)
            effect.Initialize();
        IsTargetActive = _isTutorActive;
    }

    public override void Dispose()
    {
        base.Dispose();
        _faceController?.Dispose();
        _sliceController?.Dispose();
        IsTargetActive = false;
        _characterSkinController?.Dispose();
        foreach (var effect in _weaponIteractComponents)
            effect.Dispose();
        // The punching loop has no end of its own, so a minion has to be stopped here.
        _attackRoutine?.Stop();
    }

    public override void StartMatch() => IsTargetActive = false;

    /// <summary>Wakes it for a fight: from now on it runs at the player and can be knocked over.</summary>
    public void Engage()
    {
        // StrandedEnemyGuard counts waiting time only for an enemy with this flag set.
        IsAttacked = true;
        IsCharacterVisibleByCamera = true;
        AnimatorControllerBase.StartAttack();
        RagdollController?.SwitchableActive(true);
    }

    public void RefreshColor()
    {
        _splatEffect?.Info.SourceEffect = ColorInfo.SplatParticle;
        // The splat colour is already set by now, so an enemy without a slicer still gets it.
        if (_sliceController?.CharacterSlicerSampleFast is not { } slicer)
            return;

        slicer.BloodEffect?.Info.SourceEffect = ColorInfo.SliceParticle;
        // Its source is known only now, too late for the spawner's own preload.
        slicer.BloodEffect?.Preload(isForce: false);
        slicer.DefaultSliceMaterial = ColorInfo.SliceDeathMaterial;
    }

    public void SwitchablePanicMovement(bool isPanic)
    {
        _isPanic = isPanic;
        EnemyMovement?.SwitchablePointsMovement(isPanic);
        EnemyAnimatorController?.SetPanic(isPanic);
        _panicEffect?.Spawn();
    }

    /// <summary>Alight, it either runs about or flails where it stands.</summary>
    public void SwitchableFirePanicMovement(bool isPanic)
    {
        _isPanic = isPanic;
        // Drawn once and used for both the animation and the movement, so that the two agree.
        var isMovement = RandomUtils.RandomBool();
        EnemyAnimatorController?.SetFirePanic(isPanic, isMovement);
        if (isMovement)
            EnemyMovement?.SwitchablePointsMovement(true);
        else
            SwitchMoveActivity(false);
        Paint(_firePanicMaterial);
    }

    protected override void Update()
    {
        if (!IsPunchPlayer)
            return;
        // The distance must be strictly below the limit: with a limit of 1, the attack starts at
        // 0.9 but not at 1.
        if (
            Vector3.Distance(MainTransform.Position, Level.Player.MainTransform.Position)
            >= _distanceToAttackPlayer
        )
            return;

        // Set before the attack begins, so that the next Update returns at its first check.
        _isPunchPlayer = true;
        SwitchMoveActivity(false);
        if (IsMinion)
        {
            _attackRoutine = StartRoutine(KeepPunching());
            return;
        }

        // Once thrown, the punch lands whatever becomes of this enemy.
        AnimatorControllerBase.SetPunch();
        Level.After(_killPlayerAfterPunchDelay, KnockOutPlayer);
    }

    protected override void HealthComponentOnOnTakeHit()
    {
        // The earlier face comes back by itself after the duration. Another hit while the Hit face
        // shows does not extend it, because RefreshFace ignores a timed request for the face
        // already shown.
        _faceController?.RefreshFace(FaceType.Hit, _hitFaceDuration);
        IsTargetActive = false;
    }

    protected override void OnOnKill()
    {
        base.OnOnKill();
        // Called without a time, RefreshFace also cancels the pending return from a Hit face,
        // which would otherwise replace the death face.
        _faceController?.RefreshFace(FaceType.Death);
        Paint(_deathMaterial);
    }

    protected override void OnLevelFinished(CommonLevelFinishInfo info)
    {
        base.OnLevelFinished(info);
        if (info.IsWin)
            return;

        // Reached only when the level is lost: punching, running and the ragdoll are switched off
        // before the dance starts.
        _attackRoutine?.Stop();
        SwitchMoveActivity(false);
        RagdollController?.SwitchableActive(false);
        EnemyAnimatorController?.SetDance();
    }

    /// <summary>
    /// The three checks are independent, so one contact can knock this enemy over and then kill
    /// both sides. When both enemies handle the same collision, the second Kill is refused, because
    /// HealthComponent takes no hits once health has run out.
    /// </summary>
    protected override void OnOnCharacterCollisionEnter(Contact collision)
    {
        var layer = collision.SceneObject.Transform.LayerName;
        // Null when the touched object has no CollisionEntity; both character checks below then
        // fail.
        var other = collision.SceneObject.GetComponent<CollisionEntity>()?.Character;
        if (layer is LayersNames.Character or LayersNames.Ragdoll && IsKnockedOverBy(other))
            RagdollController?.HitRagdoll();

        if (layer == LayersNames.Character && other is not null && IsAbove(_fallHitLayers))
        {
            other.HealthComponent.Kill();
            HealthComponent.Kill();
        }

        if (layer == LayersNames.Obstacle)
            HealthComponent.Kill();
    }

    /// <summary>
    /// The other must be an Enemy of the enemy team with a ragdoll, and this one must not be a
    /// ragdoll already. The speed must exceed the limit: with 5, hips moving at (3, 0, 4) have a
    /// speed of exactly 5 and do nothing, while (4, 0, 4), about 5.7, knock it over.
    /// </summary>
    private bool IsKnockedOverBy(CharacterBase? other) =>
        RagdollController is { IsRagdoll: false }
        && other is Enemy { Team: CharacterTeam.Enemy, RagdollController: { } flying }
        && flying.Hips.Velocity.Length() > _knockOutVelocity;

    /// <summary>
    /// Looks only 3 units straight down from the enemy's own position, so a higher fall does not
    /// count until it comes that near.
    /// </summary>
    private bool IsAbove(LayerMask layers) =>
        PhysicsWorld.Current.Raycast(
            new Ray(MainTransform.Position, Vector3.Down),
            FallHitReach,
            layers,
            out _
        );

    private void KnockOutPlayer()
    {
        SfxAudioSystem.Instance.Play(
            GameManager.Instance.GetConfig<SoundSettings>()?.PunchSoundOnKillingPlayer
        );
        // Kill spares the player while the level is in its boss stage; the sound has played either
        // way.
        Level.Player.HealthComponent.Kill();
    }

    // Only its disposal or a lost level stops it.
    private IEnumerator<Wait> KeepPunching()
    {
        // Punches first and waits afterwards. At 1.5 seconds and 1 damage, a player with 10 health
        // and no other wounds falls at the tenth punch, nine waits or 13.5 game seconds after the
        // first.
        while (true)
        {
            AnimatorControllerBase.SetPunch();
            // A plain amount of damage, unlike Kill, also counts during a boss fight.
            Level.Player.HealthComponent.TryDamage(_damage);
            yield return Wait.Seconds(_attackSpeed);
        }
    }

    private void DestroyShield()
    {
        // The armour is spent only once, so the handler removes itself.
        _shieldComponent?.OnArmorDestroy -= DestroyShield;
        EnemyAnimatorController?.SetUpperBody(false);
    }

    private void Paint(Material? material)
    {
        foreach (var renderer in _meshRenderers)
            renderer?.Material = material;
    }
}
