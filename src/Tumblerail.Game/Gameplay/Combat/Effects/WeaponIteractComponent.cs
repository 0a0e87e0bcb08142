namespace Tumblerail.Game.Gameplay.Combat;

/// <summary>
/// Adds up how long a target has been exposed to one kind of weapon. A while after the exposure is complete it
/// kills its character, activates its obstacle or breaks its breakable. Exposure never wears off.
/// </summary>
public class WeaponIteractComponent : Component, IFullInititable
{
    [Authored]
    private HumanoidBase? _character;

    [Authored]
    private BreakableObject? _breakableObject;

    [Authored]
    private ObstacleBase? _obstacle;

    [Authored]
    private EffectSpawner? _iteractEffect;

    [Authored]
    protected EffectSpawner? _killEffect;

    [Authored]
    private float _iteractionTime = 1;

    [Authored]
    private float _killDelay = 1;

    [Authored]
    private AudioSystemUnit? _killSounds;

    [Authored]
    private float _minTimeToKill;
    protected bool _isActive;
    private float _currentTimer;
    private SpawnedEffect? _currentIteractEffect;

    public HumanoidBase? Character => _character;
    public bool UseTimeScaleOnKill { get; set; }

    /// <summary>1 when fresh, 0 when complete.</summary>
    public float Progress => _iteractionTime > 0 ? _currentTimer / _iteractionTime : 0;

    public override void Validate()
    {
        _character ??= GetComponentInParent<HumanoidBase>();
        _breakableObject ??= GetComponent<BreakableObject>();
        _obstacle ??= GetComponent<ObstacleBase>();
    }

    public virtual void Initialize() { }

    public virtual void Dispose() { }

    /// <summary>Exposes the target for so many seconds.</summary>
    public virtual void Damage(float time)
    {
        if (!_isActive)
            return;

        _currentTimer = MathF.Max(_currentTimer - time, 0);
        if (_currentTimer == 0)
            DamageFinished();
    }

    /// <summary>Shortens what is left, unless that is already under the minimum. It never completes the exposure.</summary>
    public void DicreaseTimer(float time)
    {
        if (_currentTimer > 0 && _currentTimer >= _minTimeToKill)
            _currentTimer -= time;
    }

    protected override void OnStart() => (_isActive, _currentTimer) = (true, _iteractionTime);

    protected virtual void DamageFinished()
    {
        _isActive = Enabled = false;
        _currentIteractEffect = _iteractEffect?.Spawn();
        this.After(_killDelay, Kill);
    }

    protected virtual void Kill()
    {
        SfxAudioSystem.Instance.Play(_killSounds);
        _currentIteractEffect?.DestroyEffect(shouldStopEffect: true);
        _killEffect?.Spawn();
        _character?.HealthComponent.Kill(DamageType.Explosion, UseTimeScaleOnKill);
        _obstacle?.TryActivate();
        _breakableObject?.TriggerBreak();
    }

    protected void SlowCharacterTo(float share)
    {
        _character?.AnimatorControllerBase.Speed = share;
        _character?.CharacterMovementBase.SetupMoveSpeed(share);
    }
}
