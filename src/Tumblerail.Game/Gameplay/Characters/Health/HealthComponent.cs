/*
 * Applies damage records and plain amounts through the CurrentHealth setter, which raises the
 * health, hit and kill events. A record must first pass Refuses and CanBeHurt; it is then stored,
 * lowers the health and only afterwards moves the body, for enemies through React and for other
 * characters by a delayed push on the hips. Kill, SliceKill and ForceKill build a lethal record
 * and take the same path, so a blocked or resistant character survives them. Initialize must run
 * first, since no hit is accepted while health is 0.
 */
namespace Tumblerail.Game.Gameplay.Characters;

/// <summary>Where all damage to a character lands. It keeps the health and decides how the body reacts.</summary>
public class HealthComponent : Component, IFullInititable
{
    private const int FramesUntilHipsPush = 2;

    [Authored]
    private float _startHealth = 10;

    [Authored]
    private CharacterBase _character = null!;

    /// <summary>
    /// HasFlag wants the hit's whole type in this mask: Explosion | Splat stops Explosion, but not
    /// Explosion | Cutting. Refuses tests None separately, because HasFlag is true for None
    /// whatever the mask.
    /// </summary>
    [Authored]
    private DamageType _notAffectedDamageType;
    private DamageInfo _lastDamageInfo;
    private float _currentHealth;
    private LevelBase? _level;

    public event Action<float>? OnHealthChanged;
    public event Action? OnKill;
    public event Action? OnTakeHit;

    /// <summary>After a damage record has been accepted and has had its effect.</summary>
    public event Action<DamageInfo>? OnDamaged;

    /// <summary>May go below 0. Setting the value it already has counts as a hit.</summary>
    public float CurrentHealth
    {
        get => _currentHealth;
        private set
        {
            var old = _currentHealth;
            _currentHealth = value;
            OnHealthChanged?.Invoke(value);
            // From 10, damage of 4 leaves 6 and counts as a hit, and so does damage of 0.
            // Initialize, going from 0 up to 10, does not.
            if (_currentHealth < old || Scalar.AboutEqual(_currentHealth, old))
                OnTakeHit?.Invoke();
            if (_currentHealth > 0)
                return;
            OnKill?.Invoke();
            Enemy?.SliceController?.CanSlice = true;
        }
    }

    public float HealthRation => _currentHealth / _startHealth;
    public DamageInfo LastDamageInfo => _lastDamageInfo;
    public RigidBody? HipsRigidbody => _character.HipsRigidbody;
    public Enemy? Enemy => _character as Enemy;

    /// <summary>
    /// Checked by each TryDamage, so hits on a dead character do not raise OnKill again.
    /// </summary>
    private bool CanBeHurt => _currentHealth > 0 && !_character.IsBlocked;

    public override void Validate() => _character ??= GetComponent<CharacterBase>()!;

    public void Initialize()
    {
        _level = LevelBase.Current;
        CurrentHealth = _startHealth;
    }

    public void Dispose() { }

    /// <summary>Whether it is blocked, or proof against this kind of damage.</summary>
    public bool Refuses(DamageType type) =>
        _character.IsBlocked || type != DamageType.None && _notAffectedDamageType.HasFlag(type);

    /// <summary>Whether the hit was accepted.</summary>
    public bool TryDamage(DamageInfo info)
    {
        if (Refuses(info.DamageType) || !CanBeHurt)
            return false;

        // Brings the health to exactly 0; OnDamaged and LastDamageInfo then carry this amount.
        if (info.IsOneShot)
            info.Damage = _currentHealth;
        // Stored before the health changes, so that listeners to the hit and kill events can
        // already read the hit that caused them.
        _lastDamageInfo = info;
        CurrentHealth -= info.Damage;

        if (Enemy is { } enemy)
            React(enemy, info);
        else if (info.DamageType != DamageType.Cutting)
            this.AfterFrames(
                FramesUntilHipsPush,
                () => HipsRigidbody?.AddImpulse(info.ForceDirection * info.Force)
            );
        OnDamaged?.Invoke(info);
        return true;
    }

    /// <summary>Damage of no kind, to which the body does not react.</summary>
    public void TryDamage(float damageCount)
    {
        // Leaves LastDamageInfo as it was, raises no OnDamaged and takes no account of
        // _notAffectedDamageType.
        if (CanBeHurt)
            CurrentHealth -= damageCount;
    }

    /// <summary>A hit that costs no health.</summary>
    public void TryDamage()
    {
        if (CanBeHurt)
            OnTakeHit?.Invoke();
    }

    /// <summary>Spares the player during a boss fight, where only damage counts.</summary>
    public void Kill(DamageType type = DamageType.Default, bool useTimeScaleOnKill = true)
    {
        // Only Kill makes this exception; SliceKill and ForceKill go straight to TryDamage.
        if (_character.Team != CharacterTeam.Player || _level?.LevelStatus != LevelStatus.Boss)
            TryDamage(Lethal(type, useTimeScaleOnKill));
    }

    public void SliceKill(DamageType type, float sliceForce, bool useTimeScaleOnKill) =>
        TryDamage(Lethal(type, useTimeScaleOnKill) with { SliceForce = sliceForce });

    /// <summary>Kills and throws the body away from <paramref name="hitPoint"/>.</summary>
    public void ForceKill(float force, Vector3 hitPoint, DamageType type, bool useTimeScaleOnKill) =>
        TryDamage(
            Lethal(type, useTimeScaleOnKill) with
            {
                Force = force,
                ForceDirection = (_character.HipsPosition - hitPoint).Normalized,
                HitPoint = hitPoint,
                HitRigidbody = HipsRigidbody,
            }
        );

    private DamageInfo Lethal(DamageType type, bool useTimeScaleOnKill) =>
        new()
        {
            DamageType = type,
            Damage = _currentHealth,
            UseTimeScaleOnKill = useTimeScaleOnKill,
        };

    private void React(Enemy enemy, DamageInfo info)
    {
        if (enemy.IsAlive)
        {
            enemy.RagdollController?.HitRagdoll(info);
            return;
        }

        enemy.IsCharacterVisibleByCamera = true;
        // Types are compared whole, so Cutting | Explosion takes the ragdoll branch. A pure cut
        // gives no push here: its direction and force go to the slicer instead.
        if (info.DamageType == DamageType.Splat)
            enemy.SplatHide();
        else if (info.DamageType != DamageType.Cutting)
            enemy.RagdollController?.HitRagdoll(info);
        else if (enemy.SliceController?.CharacterSlicerSampleFast is { } slicer)
            (slicer.SliceDirection, slicer.SliceForce) = (info.ForceDirection.Normalized, info.SliceForce);

        if (info.UseTimeScaleOnKill)
            PlayKillSlowMotion();
    }

    private void PlayKillSlowMotion()
    {
        var slowMotion = _character.KillTimeScaleInfo;
        TimeManager.Instance.SetTimeScale(slowMotion, null);
        // Waits in real seconds, because game seconds would stretch with the slowed time scale.
        _character.Level.After(
            Wait.RealSeconds(_character.KillTimeScaleDuration),
            () => TimeManager.Instance.SetDefault(slowMotion.SwitchDuration, null)
        );
    }
}
