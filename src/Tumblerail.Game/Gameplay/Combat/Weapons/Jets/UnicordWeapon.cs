/*
 * Switches a trigger collider on with the spray and off in StopWeapon, and lets the physics
 * callbacks do the cutting. OnTriggerEnter acts on what the blade meets: living characters are
 * killed, obstacles activated and breakables broken. OnTriggerStay gathers the ragdoll parts still
 * touched, and PhysicsUpdate turns that set into the hit sound and empties it for the next step.
 */
namespace Tumblerail.Game.Gameplay.Combat;

/// <summary>The unicorn's rainbow is a long blade: it kills every living body that it touches.</summary>
public sealed class UnicordWeapon : PushingWeapon
{
    [Authored]
    private Collider _knifeCollider = null!;

    [Authored]
    private bool _useTimeScaleOnKill;

    [Authored]
    private AudioSystemUnit? _backSound;

    /// <summary>Plays while the blade touches a body.</summary>
    [Authored]
    private AudioSystemUnit? _hitSound;
    private readonly HashSet<Transform> _ragdollKnifeCollision = [];
    /// <summary>
    /// Not null while the hit sound is on, which keeps PhysicsUpdate from starting it again at each
    /// step.
    /// </summary>
    private AudioSystemAudioSource? _hitSoundSource;

    protected override AudioSystemUnit? JetSound => _backSound;
    protected override LoopImpactInfo? JetFeedback => _hapticSettings?.UnicornShootingFeedBack;

    public override void Initialize()
    {
        base.Initialize();
        _knifeCollider.Enabled = false;
    }

    public override void StartDragging()
    {
        base.StartDragging();
        _knifeCollider.Enabled = true;
    }

    public override void StopWeapon()
    {
        base.StopWeapon();
        _knifeCollider.Enabled = false;
        // A blocked or disposed weapon has no further physics step that would end the sound.
        StopHitSound();
    }

    public override void OnTriggerEnter(Collider other)
    {
        // The ragdoll test looks at the layer of the body, the other two at that of the collider
        // itself.
        if (other.Body is { } body && body.IsOnLayer(LayersNames.Ragdoll))
            Cut(body.GetComponent<CollisionEntity>()?.Character);
        else if (other.IsOnLayer(LayersNames.Obstacle))
            other.GetComponent<ObstacleBase>()?.TryActivate();
        else if (other.IsOnLayer(LayersNames.Breakable))
            other.GetComponent<BreakableObject>()?.TriggerBreak();
    }

    public override void OnTriggerStay(Collider other)
    {
        if (other.IsOnLayer(LayersNames.Ragdoll))
            _ragdollKnifeCollision.Add(other.Transform);
    }

    protected override void PhysicsUpdate()
    {
        if (IsBlockWeapon)
            return;

        if (_ragdollKnifeCollision.Count == 0)
            StopHitSound();
        else
            _hitSoundSource ??= SfxAudioSystem.Instance.Play(_hitSound);
        // Emptied last, so the set holds only touches reported since the previous step, and a part
        // that the blade has left drops out by itself.
        _ragdollKnifeCollision.Clear();
    }

    private void Cut(CharacterBase? character)
    {
        // One character can enter with several parts; once the first has killed it, the others
        // stop here.
        if (character is not { IsAlive: true })
            return;

        (character as Enemy)?.SliceController?.CharacterSlicerSampleFast.UseLocalSliceSound = false;
        // Set before Kill, so that the death it causes already finds the local sound off.
        character.UseLocalKillSound = false;
        character.HealthComponent.Kill(DamageType.Default, _useTimeScaleOnKill);
    }

    private void StopHitSound()
    {
        if (_hitSoundSource is not null)
            SfxAudioSystem.Instance.Stop(_hitSoundSource);
        _hitSoundSource = null;
    }
}
