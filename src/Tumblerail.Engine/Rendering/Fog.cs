namespace Tumblerail.Engine.Rendering;

public enum FogMode
{
    Linear,
    Exponential,
    ExponentialSquared,
}

/// <summary>Haze that fades distant things into one colour, best the horizon's.</summary>
[Authored]
public record struct Fog()
{
    public bool IsOn { get; set; }
    public Color Color { get; set; } = new(0.8f, 0.93f, 1);
    public FogMode Mode { get; set; }

    /// <summary>For the exponential modes, per metre.</summary>
    public float Density { get; set; } = 0.01f;

    /// <summary>For the linear mode, in metres.</summary>
    public float Start { get; set; } = 30;

    /// <inheritdoc cref="Start"/>
    public float End { get; set; } = 160;
}
