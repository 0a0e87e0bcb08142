namespace Tumblerail.Game.Gameplay.Characters;

/// <summary>Minions that a boss calls once its health ratio falls below <see cref="HealthLevel"/>.</summary>
public sealed class BossWaveSettings
{
    [Authored]
    public float HealthLevel { get; init; }

    [Authored]
    public Enemy? MinionPrefab { get; init; }

    [Authored]
    public int MinionCount { get; init; }
    public List<Enemy> WavesEnemies { get; } = [];

    /// <summary>Its warning has been shown.</summary>
    public bool IsBlinkActive { get; set; }
}

/// <summary>
/// A towering enemy who stands still and cannot be hurt until its fight starts. As its health falls it shines a
/// warning, calls a wave of minions and is shielded until they are dead. Its death wins the level.
/// </summary>
public sealed class Boss : HumanoidBase
{
    [Authored]
    private FaceController? _faceController;

    [Authored]
    private CharacterSkinController? _characterSkinController;

    [Authored]
    private SetsSkinReward _defaultSkin = null!;

    [Authored]
    private DestructibleObstacle _destructibleObstacle = null!;

    [Authored]
    private List<BossWaveSettings> _bossWaves = [];

    [Authored]
    private List<Transform> _minionSpawnPoints = [];

    [Authored]
    private EffectSpawner? _spawnMinionEffect;

    [Authored]
    private Transform _minionBufferPoint = null!;

    /// <summary>Set where the boss is placed in a level: the fight that wakes him takes in his minions.</summary>
    [Authored]
    private AttackTrigger? _attackTrigger;

    [Authored]
    private EnemyAnimatorController _enemyAnimatorController = null!;

    [Authored]
    private float _finalVoxelDamage = 1950;

    [Authored]
    private float _timeToShowFinishLevel = 1;

    [Authored]
    private BossVisibilityController _bossVisibilityController = null!;

    /// <summary>How far above a wave's health ratio the warning starts.</summary>
    [Authored]
    private float _healthBeforeWaveToBlinkOn = 0.05f;
    private List<BossWaveSettings> _sortedBossWave = [];
    private int _currentMinionCount;
    private DestructibleObstaclePart? _lastDamagedPart;
    private Vector3 _lastPoint;

    public override void Validate()
    {
        base.Validate();
        _enemyAnimatorController ??= GetComponent<EnemyAnimatorController>()!;
        _bossVisibilityController ??= GetComponent<BossVisibilityController>()!;
    }

    public override void Initialize()
    {
        base.Initialize();
        _faceController?.Initialize();
        _characterSkinController?.Initialize();
        Dress();
        Block(true);
        PrepareWaves();
        _destructibleObstacle.OnGetDamage += OnDamaged;
        HealthComponent.OnKill += OnBossKill;
        CharacterMovementBase.Dispose();
    }

    public override void Dispose()
    {
        base.Dispose();
        _faceController?.Dispose();
        _characterSkinController?.Dispose();
        _bossVisibilityController.SwitchShine(false);
        _destructibleObstacle.OnGetDamage -= OnDamaged;
        HealthComponent.OnKill -= OnBossKill;
    }

    public override void SwitchMoveActivity(bool isActive) { }

    /// <summary>Starts the fight.</summary>
    public void Triggered()
    {
        // From here on it is animated whether or not the camera sees it.
        IsAttacked = IsCharacterVisibleByCamera = true;
        _enemyAnimatorController.SetStageOnTrigger();
        Block(false);
        Level.LevelStatus = LevelStatus.Boss;
        ScreensManager.Instance.ShowScreen<BossFightScreen>(
            new BossFightInfo { Boss = this, Player = Level.Player }
        );
        IsTargetActive = _isTutorActive;
    }

    protected override void HealthComponentOnOnTakeHit()
    {
        IsTargetActive = false;
        if (_sortedBossWave is [.., var next])
            CheckBossWave(next, HealthComponent.HealthRation);
    }

    // The shine needs a material of its own, or everything else of that material would shine too.
    private void Dress()
    {
        var look = _defaultSkin.SkinInfo as BlockSkinInfo;
        _destructibleObstacle.Initialize();
        _destructibleObstacle.ApplyStorageInfo(look);

        var material = look?.VoxelCharacterInfoStorage?.Material?.Copy() ?? new Material();
        foreach (var part in _destructibleObstacle.GetComponentsInChildren<VoxelPart>())
            part.GetComponent<Renderer>()?.Material = material;
        _bossVisibilityController.Initialize();
        _bossVisibilityController.SetMaterial(material);
    }

    private void PrepareWaves()
    {
        // A last wave that never comes gives the warning just before death.
        _bossWaves.Insert(0, new BossWaveSettings());
        _sortedBossWave = [.. _bossWaves.OrderBy(wave => wave.HealthLevel)];
        foreach (var wave in _bossWaves)
            for (var i = 0; i < wave.MinionCount && wave.MinionPrefab is { } template; i++)
                wave.WavesEnemies.Add(PrepareMinion(template));
    }

    private Enemy PrepareMinion(Enemy template)
    {
        var minion = template.Instantiate(
            _minionBufferPoint.Position,
            Quaternion.Identity,
            _minionBufferPoint
        );
        minion.Initialize();
        minion.RagdollController?.SwitchableActive(false);
        minion.IsMinion = true;
        minion.SceneObject.SetActive(false);
        return minion;
    }

    private void CheckBossWave(BossWaveSettings wave, float ratio)
    {
        if (ratio < wave.HealthLevel + _healthBeforeWaveToBlinkOn && !wave.IsBlinkActive)
        {
            _bossVisibilityController.PlayShine();
            wave.IsBlinkActive = true;
        }
        if (ratio < wave.HealthLevel && IsAlive)
        {
            ActivateBossWave(wave);
            _sortedBossWave.Remove(wave);
        }
    }

    private void ActivateBossWave(BossWaveSettings wave)
    {
        foreach (var (minion, point) in wave.WavesEnemies.Zip(_minionSpawnPoints))
            Summon(minion, point);
        BlockStatusSwitch(true);
        _bossVisibilityController.SwitchShine(false);
    }

    private void Summon(Enemy minion, Transform point)
    {
        _spawnMinionEffect?.Transform.Position = point.Position;
        _spawnMinionEffect?.Spawn()?.Effect.Transform.LocalScale = Vector3.One;

        // Turned the way the spawn point faces: it waits unturned, and one called straight between the boss
        // and the player would start with its back exactly to the player, a way its walk never turns from.
        minion.MainTransform.SetPose(point.Position, point.Rotation);
        minion.SceneObject.SetActive(true);
        minion.SwitchMoveActivity(true);
        minion.Engage();
        minion.OnKilled += OnMinionDie;
        _currentMinionCount++;
        _attackTrigger?.AddMinion(minion);
    }

    private void BlockStatusSwitch(bool isOn)
    {
        Block(isOn);
        if (isOn)
            _enemyAnimatorController.SetAngryBlockOnTrigger();
        else
            _enemyAnimatorController.SetAngryBlockOffTrigger();
    }

    private void Block(bool isOn)
    {
        IsBlocked = isOn;
        _destructibleObstacle.SetBlock(isOn);
    }

    private void OnMinionDie(CharacterBase minion)
    {
        minion.OnKilled -= OnMinionDie;
        _killWeight += minion.KillWeight;
        if (--_currentMinionCount == 0)
            BlockStatusSwitch(false);
    }

    private void OnDamaged(DestructibleObstaclePart part, Vector3 point) =>
        (_lastDamagedPart, _lastPoint) = (part, point);

    // Runs after the character's own death has disposed it: a raise that has begun still calls removed handlers.
    private void OnBossKill()
    {
        ScreensManager.Instance.HideScreen<BossFightScreen>();
        Level.LevelStatus = LevelStatus.Enemy;
        if (_lastDamagedPart.Exists())
        {
            var blast = _lastDamagedPart.Transform.Forward * -_finalVoxelDamage;
            _lastDamagedPart.HandleDamage(
                new VoxelCollideInfo { Impulse = blast, Point = _lastPoint },
                isNeedClamp: false
            );
        }
        _enemyAnimatorController.SwitchActivity(true);
        _enemyAnimatorController.SetDeathTrigger();
        Level.Player.PlayerMovement.Dispose();
        Level.After(_timeToShowFinishLevel, () => Level.FinishLevel(isWin: true));
    }
}
