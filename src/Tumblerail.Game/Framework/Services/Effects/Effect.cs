/*
 * Replays a list of particle systems as one effect, stopping each before playing it. The list is
 * authored or gathered anew from the hierarchy.
 */
namespace Tumblerail.Game.Framework.Services;

/// <summary>Particle systems that are restarted together.</summary>
public sealed class Effect : Component
{
    [Authored]
    private List<ParticleSystem> particleSystems = [];

    public void Replay()
    {
        foreach (var system in particleSystems)
        {
            system.Stop();
            system.Play();
        }
    }

    public void ReloadParticleSystems() => particleSystems = GetComponentsInChildren<ParticleSystem>();
}
