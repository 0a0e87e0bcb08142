/*
 * Sends a reward to the counter as a spawned particle effect steered by its ParticleHoming.
 * TryLaunch places the effect, gives it the target and ties the homing events to the
 * CurrencyFlight: vanishing particles bounce the counter, and an empty or stopped system finishes
 * the flight.
 */
namespace Tumblerail.Game.Ui;

/// <summary>The root of a reward effect whose particles home in on a counter.</summary>
public sealed class CurrencyParticle : Component
{
    [Authored]
    public ParticleHoming ParticleHoming { get; private set; } = null!;

    [Authored]
    public ParticleSystem MainParticle { get; private set; } = null!;
}

/// <summary>Carries a reward to the counter as particles. Each one that vanishes counts as an arrival.</summary>
public sealed class CurrencyParticleAnimationController : CurrencyAnimationControllerBase
{
    [Authored]
    private EffectSpawner _particleSpawner = null!;

    protected override bool TryLaunch(
        CurrencyAnimationSpawnInfo spawnInfo,
        CurrencyAnimationSettingsBase? settings,
        CurrencyFlight flight
    )
    {
        if (settings is not CurrencyParticleAnimationSettings particles)
            return false;
        _particleSpawner.Info.SourceEffect = particles.Particle.MainParticle;
        // Either nothing was spawned or the effect has no homing to report arrivals; on false,
        // Play runs the callbacks at once.
        if (
            _particleSpawner.Spawn()?.Effect is not { } effect
            || effect.GetComponentInChildren<ParticleHoming>() is not { } homing
        )
            return false;

        spawnInfo.Place(effect.Transform);
        effect.Transform.LocalScale = particles.Particle.Transform.LocalScale;
        homing.Target = TargetCurrencyPoint;
        homing.OnParticlesDecrease += Collide;
        homing.OnParticlesEmpty += flight.Finish;
        // Covers an effect that stops without its count falling to 0, such as one that is
        // disabled. When both events come, the flight ignores the second finish.
        homing.OnStopped += flight.Finish;
        // The homing can raise its events again after the flight is over, so the handlers are
        // taken off to keep a finished reward from bouncing the counter.
        flight.Finishing += () =>
        {
            homing.OnParticlesDecrease -= Collide;
            homing.OnParticlesEmpty -= flight.Finish;
            homing.OnStopped -= flight.Finish;
        };
        return true;

        void Collide()
        {
            // Just the first call has an effect on the flight, while bounce, sound and haptics are
            // requested at each decrease.
            flight.Arrive();
            BounceTargetPoint(particles);
            SfxAudioSystem.Instance.Play(particles.CollideSound);
            HapticManager.Instance.Impact(particles.CollideImpactFeedback);
        }
    }
}
