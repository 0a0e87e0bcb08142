namespace Tumblerail.Game.Framework.Services;

/// <summary>Lists the particle systems of an effect for whoever spawns it.</summary>
public sealed class ParticleContainer : Component
{
    [Authored]
    public ParticleSystem[] Particles { get; private set; } = [];

    public override void Validate()
    {
        if (Particles.Length == 0)
            Particles = [.. GetComponentsInChildren<ParticleSystem>()];
    }
}
