/*
 * Flies by a physics impulse, while the base's ray and callbacks report what it meets. A ragdoll
 * part leads to Stick, which freezes the ball, makes it a child of the part and starts the
 * countdown; other things take the base's usual hit. Burst then kills the character, if there is
 * one still alive, and returns the ball to its pool. Balls are reused, so Initialize undoes what
 * sticking changed.
 */
namespace Tumblerail.Game.Gameplay.Combat;

/// <summary>A ball that bounces off everything but a body. There it sticks, blinks and bursts, and the body with it.</summary>
public sealed class BallBullet : BulletBase
{
    private const float ImpulsePerSpeed = 3;

    [Authored]
    private MeshRenderer _renderer = null!;

    [Authored]
    private List<Color> _colors = [];

    /// <summary>Game seconds from sticking to bursting.</summary>
    [Authored]
    private float _explosionTimer;

    [Authored]
    private AudioSystemUnit? _timerSound;

    [Authored]
    private AudioSystemUnit? _explosionSound;

    [Authored]
    private EffectSpawner? _blinkingEffect;

    [Authored]
    private EffectSpawner? _explosionEffect;
    private CharacterBase? _hitCharacter;
    private Routine? _burst;

    public override void Initialize()
    {
        _burst?.Stop();
        _hitCharacter = null;
        // A ball that stuck earlier is still kinematic with its collider off, and would ignore the
        // impulse below.
        SetLoose(true);
        _rigidbody?.Stop();
        // Speed 10 makes an impulse of 30; the velocity that results also depends on the body's
        // mass.
        _rigidbody?.AddImpulse(Transform.Forward * (_speed * ImpulsePerSpeed));
        if (_colors.Count > 0)
            _renderer.OwnMaterial.Color = _colors.GetRandomElement(Chance.Cosmetic);
        // Last, because at point-blank range its first ray already sticks the ball.
        base.Initialize();
    }

    /// <summary>No hit counts: a ball goes back to its pool only by bursting or by old age.</summary>
    public override bool TryDamage(Transform hitTransform, Vector3 hitPoint, bool canHit)
    {
        if (hitTransform.IsOnLayer(LayersNames.Ragdoll))
            Stick(hitTransform);
        else
            base.TryDamage(hitTransform, hitPoint, canHit: false);
        return false;
    }

    /// <summary>
    /// Keeps the countdown from bursting a ball that is already disabled.
    /// </summary>
    protected override void OnDisabled() => _burst?.Stop();

    private static void Sound(CharacterBase character, AudioSystemUnit? sound)
    {
        character.EffectSfxSource?.SetSounds(sound);
        character.EffectSfxSource?.Play();
    }

    private void SetLoose(bool isLoose)
    {
        _collider?.Enabled = isLoose;
        _rigidbody?.IsKinematic = !isLoose;
    }

    private void Stick(Transform part)
    {
        SetLoose(false);
        var here = Transform.Position;
        // Moves the ball to the nearest point of the part's collider, or leaves it where it is if
        // there is none.
        AttachBullet(part, part.GetComponentInChildren<Collider>()?.ClosestPoint(here) ?? here);
        if (part.TryGetComponent<CollisionEntity>(out var entity))
            StartTicking(_hitCharacter = entity.Character);
        // Otherwise old age could return the ball to its pool in the middle of the countdown.
        StopDestroy();
        _burst = this.After(_explosionTimer, Burst);
    }

    private void StartTicking(CharacterBase character)
    {
        // A source already playing is left alone, so a second ball does not restart the sound.
        if (character.EffectSfxSource is { IsPlaying: false })
            Sound(character, _timerSound);
        // Set before the spawn, so that the blinking lasts as long as the countdown.
        _blinkingEffect?.Info.LifeTime = _explosionTimer;
        _blinkingEffect?.Spawn();
    }

    private void Burst()
    {
        // The character may have died of something else meanwhile, or the part may have had none;
        // the ball still goes back below.
        if (_hitCharacter is { IsAlive: true } character)
        {
            character.HealthComponent.Kill(DamageType.Splat, useTimeScaleOnKill: false);
            character.Level.PlaySplatEffect(character.ColorInfo.CameraSplatParticle);
            Sound(character, _explosionSound);
            _explosionEffect?.Spawn()?.Effect.Transform.Position = character.HipsPosition;
        }
        // Forced, so that it goes back even when _isDestroy is off.
        DestroyBullet(force: true, isHit: true);
    }
}
