/*
 * Answers a contact with the sound and effect set for the other object's layer. OnCreated notes
 * the real time, and contacts are ignored until the settling time has passed.
 */
namespace Tumblerail.Game.Gameplay.Obstacles;

/// <summary>Gives a loose object's bumps a puff and a sound, once it has had time to settle.</summary>
public sealed class ObjectCollisionEffect : Component, IContactListener
{
    [Authored]
    private RigidBody _rigidbody = null!;

    [Authored]
    private CollisionEffectSettings _effectSettings = null!;

    /// <summary>
    /// The default of -1 lets any speed through, since a length is never negative.
    /// </summary>
    [Authored]
    private float _minVelocityForSpawnEffect = -1;

    /// <summary>Real seconds.</summary>
    [Authored]
    private float _timeFromAwakeToPlayCollisionEffects = 2;
    private double _awakeTime;

    public override void Validate() => _rigidbody ??= GetComponent<RigidBody>()!;

    public void OnContactEnter(Contact contact)
    {
        // For an object created at 10 seconds, the default of 2 drops contacts before 12.
        var isSettling = Clock.Current.RealTime - _awakeTime < _timeFromAwakeToPlayCollisionEffects;
        if (isSettling || _rigidbody.Velocity.Length() < _minVelocityForSpawnEffect)
            return;

        // The first match wins, so the order of the settings matters.
        var bump = _effectSettings.CollisionEffects.Find(info =>
            info.LayerMask.Contains(contact.SceneObject.Layer)
        );
        SfxAudioSystem.Instance.Play(bump.SoundName);
        if (
            bump.Effect is not null
            && EffectsUtils.Spawn(bump.Effect, Transform)?.Effect.Transform is { } effect
        )
            (effect.Position, effect.Forward) = (contact.Point, -contact.Normal);
    }

    protected override void OnCreated() => _awakeTime = Clock.Current.RealTime;
}
