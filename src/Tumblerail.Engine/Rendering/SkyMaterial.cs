namespace Tumblerail.Engine.Rendering;

/// <summary>A sky: its gradient, its clouds and the sun that shines from it.</summary>
[Authored]
public sealed class SkyMaterial : Asset
{
    public Color Zenith { get; set; } = new(0.2f, 0.56f, 0.98f);
    public Color Horizon { get; set; } = new(0.8f, 0.93f, 1);

    /// <summary>Straight down, where no ground or sea hides it.</summary>
    public Color Nadir { get; set; } = new(0.5f, 0.76f, 0.96f);

    public Color CloudColor { get; set; } = Color.White;

    /// <summary>From 0, a clear sky, to 1.</summary>
    public float Cloudiness { get; set; } = 0.6f;

    /// <summary>Added to the ambient light on a surface that faces the sun.</summary>
    public Color SunColor { get; set; } = new(0.46f, 0.39f, 0.22f);

    /// <summary>The way the light travels, as degrees of pitch (downwards) and yaw.</summary>
    public Vector2 SunAngles { get; set; } = new(49, 34);

    public Vector3 SunDirection => Quaternion.Euler(SunAngles.X, SunAngles.Y, 0) * Vector3.Forward;
}
