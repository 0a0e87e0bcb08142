/*
 * Runs one level from waking its contents to taking them down. Initialize gathers the characters
 * and triggers, keeps the triggers off and waits for the first press; that press goes to the
 * levels manager, which counts the start and calls StartLevel here. Killed characters report back
 * through their events, from which the kills are summed. FinishLevel stops the player, and Dispose
 * releases the contents and the handlers that Initialize attached.
 */
namespace Tumblerail.Game.Gameplay.Levels;

public enum LevelStatus
{
    None,
    Enemy,
    Boss,
}

/// <summary>A level of this game: it wakes its characters, triggers and props, starts at the first press and counts kills.</summary>
public sealed class LevelBase : CommonLevel, IEventHandler
{
    [Authored]
    private Player _player = null!;

    [Authored]
    private TimeChangeInfo _killTimeInfo;

    [Authored]
    private EffectSpawner? _fireEffect;

    [Authored]
    private EffectSpawner? _splatEffect;

    [Authored]
    private LevelCharactersController _charactersController = null!;

    [Authored]
    private TransformWorldObjectConnector? _transformWorldObjectConnector;

    [Authored]
    private LevelParticleController _levelVoxelBrakeController = null!;

    [Authored]
    private List<DestructibleVoxelObject> _destructibleVoxelObjects = [];
    private List<CharacterBase> _characters = [];
    private List<Enemy> _enemies = [];
    private List<TriggerBase> _triggers = [];
    private SpawnedEffect? _currentFireEffect;

    public event Action<float>? OnPlayerProgressChanged;

    /// <summary>Raised for a character of any team.</summary>
    public event Action<CharacterBase>? OnEnemyKilled;

    /// <summary>The level in play; none between two levels.</summary>
    public static LevelBase? Current =>
        CommonLevelsManager.HasInstance ? CommonLevelsManager.Instance.GetCurrentLevel<LevelBase>() : null;

    public Player Player => _player;
    public TimeChangeInfo KillTimeInfo => _killTimeInfo;
    public TransformWorldObjectConnector? TransformWorldObjectConnector => _transformWorldObjectConnector;
    public IReadOnlyList<CharacterBase> Characters => _characters;
    public IEnumerable<AttackTriggerBase> AttackTriggers => _triggers.OfType<AttackTriggerBase>();
    /// <summary>
    /// The sum of the kill weights, not a number of characters: an enemy of weight 3 adds 3. The
    /// win screen's coins are multiplied by it.
    /// </summary>
    public int KilledEnemiesCount { get; private set; }
    public float DefaultFOV { get; private set; }
    public bool ShouldShowChooseWeaponPopup { get; private set; }

    public LevelStatus LevelStatus { get; set; } = LevelStatus.Enemy;

    public override void Validate()
    {
        _player ??= GetComponentInChildren<Player>()!;
        _charactersController ??= GetComponent<LevelCharactersController>()!;
        _levelVoxelBrakeController ??= GetComponentInChildren<LevelParticleController>()!;
        // A list with even one authored prop is kept as it is, and no others are searched for.
        if (_destructibleVoxelObjects.Count == 0)
            _destructibleVoxelObjects = GetComponentsInChildren<DestructibleVoxelObject>();
    }

    public override void Initialize()
    {
        // Has to come first: the base places the child templates, and the searches below then find
        // the characters and triggers placed under this level.
        base.Initialize();
        ShouldShowChooseWeaponPopup =
            LevelGameMode == GameModes.Mystery && StatisticsManager.Instance.LastChosenEpicWeapon == "";
        GameStateManager.Instance.GameState = GameState.Menu;
        _characters = GetComponentsInChildren<CharacterBase>();
        _enemies = [.. _characters.OfType<Enemy>()];
        _triggers = GetComponentsInChildren<TriggerBase>();
        // Kept off until StartLevel, so that contacts made while the level waits for its first
        // press set nothing off.
        ArmTriggers(false);

        // Unlike the characters, the props are not gathered here, so a prop has to be in the list
        // already to be initialized.
        foreach (var prop in _destructibleVoxelObjects)
            prop.Initialize();
        _charactersController.Initialize();
        _levelVoxelBrakeController.Initialize();
        foreach (var character in _characters)
        {
            character.Initialize();
            character.OnKilled += OnOnKilledCharacter;
        }

        AttachCamera();
        _player.OnProgressChanged += RaiseProgress;
        // Comes last, so that a press can start the level only once its contents are ready.
        EventsManager.Instance.Subscribe(EventKeys.GameDraggingStart, this, shouldAutoUnsubscribe: true);
    }

    public override void StartLevel()
    {
        // The base raises OnLevelStarted before the characters below begin their match, so its
        // listeners meet characters that have not started yet.
        base.StartLevel();
        GameStateManager.Instance.GameState = GameState.Game;
        foreach (var character in _characters)
            character.StartMatch();
        // Armed after the characters have started, so that a trigger never acts on one still
        // waiting.
        ArmTriggers(true);
    }

    /// <summary>A second call finishes nothing, but stops the player again and sets the finish state again.</summary>
    public override void FinishLevel(bool isWin)
    {
        // One taken down already has nothing to stop, and the state belongs to the next level.
        if (CurrentState == CommonLevelState.Disposed)
            return;

        // Checked before the base call, which sets IsOver and raises the finish event. That event
        // shows the win screen, and closing the hint afterwards would put the game screen over it.
        if (!IsOver)
            CloseTutorialHint();
        base.FinishLevel(isWin);
        _player.SwitchMoveActivity(false);
        _player.Dispose();
        if (isWin)
            _player.CurrentProgress = 1;
        // Set after the base call, so the finish listeners run before the game state changes.
        GameStateManager.Instance.GameState = GameState.Finish;
    }

    public override void Dispose()
    {
        // The base marks the level as disposed first, so a FinishLevel set off by the disposals
        // below returns at once.
        base.Dispose();
        _levelVoxelBrakeController.Dispose();
        foreach (var character in _characters)
        {
            character.Dispose();
            character.OnKilled -= OnOnKilledCharacter;
        }
        foreach (var enemy in _enemies)
            enemy.DestructibleObstacle.Dispose();
        _player.OnProgressChanged -= RaiseProgress;
        // Needed for a level that is taken down before its first press; after a press OnEvent has
        // already done it.
        EventsManager.Instance.Unsubscribe(EventKeys.GameDraggingStart, this);
        foreach (var prop in _destructibleVoxelObjects)
            prop.Dispose();
    }

    /// <summary>Only the first press starts the level.</summary>
    public void OnEvent(string eventKey, object[] parameters)
    {
        if (eventKey != EventKeys.GameDraggingStart)
            return;

        // Given up before the start, so that a further press cannot count a second start. The
        // start goes through the manager because calling StartLevel here directly would skip the
        // counter and the start event.
        EventsManager.Instance.Unsubscribe(EventKeys.GameDraggingStart, this);
        CommonLevelsManager.Instance.StartLevel();
    }

    /// <summary>
    /// Null for a type name other than "Default", and also when the connector does not fit T.
    /// </summary>
    public override WorldObjectConnectorBase<T>? GetWorldObjectConnector<T>(string type) =>
        type == "Default" ? _transformWorldObjectConnector as WorldObjectConnectorBase<T> : null;

    public void SetRagdollSettings(RagdollInfo info)
    {
        foreach (var enemy in _enemies)
            enemy.RagdollController?.SetRagdollSettings(info);
    }

    public void PlayVoxelBreak(VoxelBreakInfo info) =>
        _levelVoxelBrakeController.PlayVoxelBreak(info, isParent: false);

    /// <summary>The flames round the screen's edge during a rampage.</summary>
    public void SetActiveFireEffect(bool isActive)
    {
        // The earlier flames go first, so switching on twice leaves one set burning. They may have
        // been destroyed in the meantime while the reference remains, hence the check that they
        // exist.
        if (_currentFireEffect?.Effect is { } fire && fire.Exists())
            fire.SceneObject.Destroy();
        _currentFireEffect = isActive ? _fireEffect?.Spawn() : null;
    }

    /// <summary>Splashes paint on the lens.</summary>
    public void PlaySplatEffect(ParticleSystem? effect)
    {
        // The given effect stays as the spawner's source after this splash.
        _splatEffect?.Info.SourceEffect = effect;
        _splatEffect?.Spawn();
    }

    /// <summary>
    /// A hint holds time all but still until a press, which a finished level no longer heeds: left up, it would
    /// hold back the result screen, and leaving it, for good.
    /// </summary>
    private static void CloseTutorialHint()
    {
        var screens = ScreensManager.Instance;
        if (screens.GetCurrentScreen<TutorialScreenBase>() is null)
            return;

        screens.ShowScreen<GameScreen>();
        TimeManager.Instance.SetDefaultImmediate();
    }

    private void AttachCamera()
    {
        var camera = CameraController;
        camera.CurrentTarget = _player.FollowPoint;
        camera.SetNewCameraInfo(
            CameraTypes.PlayerGameCamera,
            setupCallback: () => (camera.UseLookForward, camera.CurrentLookTarget) = (true, _player.LookPoint)
        );
        // Read once the player camera has been asked for; any earlier, it would be the size from
        // before that change.
        DefaultFOV = camera.CameraSize;
        camera.Refresh();
    }

    private void ArmTriggers(bool isArmed)
    {
        foreach (var trigger in _triggers)
            trigger.TriggerCollider.Enabled = isArmed;
    }

    /// <summary>
    /// A named method, so that Dispose can remove the very handler that Initialize added.
    /// </summary>
    private void RaiseProgress(float progress) => OnPlayerProgressChanged?.Invoke(progress);

    private void OnOnKilledCharacter(CharacterBase character)
    {
        // Raised before the count changes, so a listener that reads KilledEnemiesCount does not
        // yet see this kill in it.
        OnEnemyKilled?.Invoke(character);
        if (character.Team == CharacterTeam.Enemy)
            KilledEnemiesCount += character.KillWeight;
    }
}
