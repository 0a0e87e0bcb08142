namespace Tumblerail.Engine.Particles;

/// <summary>Moves every running particle system and ribbon, and lists them for the renderer.</summary>
public sealed class ParticleWorld
{
    public static ParticleWorld Current => Runtime.Current.Particles;

    /// <summary>Those that emit or hold particles, paused ones included.</summary>
    public Roster<ParticleSystem> Systems { get; } = new();

    public Roster<Ribbon> Ribbons { get; } = new();

    internal void Advance(Clock clock)
    {
        foreach (var system in Systems)
            system.RunFrame(clock);
        foreach (var ribbon in Ribbons)
            ribbon.Advance(clock.Delta);
    }
}
