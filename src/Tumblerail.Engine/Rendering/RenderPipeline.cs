namespace Tumblerail.Engine.Rendering;

/// <summary>How much effort the window puts into a frame.</summary>
[Authored]
public sealed class RenderPipeline : ConfigurationAsset
{
    /// <summary>In texels each way; 0 for no shadows. Drawing without a graphics card may use fewer.</summary>
    public int ShadowMapSize { get; set; } = 2048;

    /// <summary>How far ahead of the camera shadows reach, in metres.</summary>
    public float ShadowDistance { get; set; } = 32;

    /// <summary>Samples a pixel, for smooth edges. Drawing without a graphics card always takes one.</summary>
    public int Samples { get; set; } = 4;
}
