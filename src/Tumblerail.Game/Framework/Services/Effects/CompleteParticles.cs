namespace Tumblerail.Game.Framework.Services;

/// <summary>The celebration that plays when a level is complete.</summary>
public sealed class CompleteParticles : Component
{
    private static readonly RuntimeLocal<CompleteParticles?> Latest = new();

    [Authored]
    private ParticleSystem? particle;

    /// <summary>The one created last.</summary>
    public static CompleteParticles? Instance => Latest.Value;

    public void SetActiveParticles(bool isEnable)
    {
        if (isEnable)
            particle?.Play();
        else
            particle?.Stop();
    }

    protected override void OnCreated() => Latest.Value = this;
}
