namespace Tumblerail.Engine.Rendering;

/// <summary>All that there is to draw in the world, and the light and air it stands in. The window only reads it.</summary>
public sealed class Stage
{
    private static readonly RuntimeLocal<Stage> Local = new(() => new Stage());

    public static Stage Current => Local.Value;

    public Roster<Camera> Cameras { get; } = new();
    public Roster<Renderer> Renderers { get; } = new();

    public SkyMaterial Sky { get; set; } = new();

    /// <summary>The light in the shade.</summary>
    public Color AmbientColor { get; set; } = new(0.66f, 0.71f, 0.84f);

    public Fog Fog { get; set; } = new() { IsOn = true };

    public List<Lightmap> Lightmaps { get; } = [];
    public bool AreLightmapsDirectional { get; set; }

    /// <summary>0 is the plainest.</summary>
    public int QualityLevel { get; set; }

    public RenderPipeline Pipeline { get; set; } = new();

    /// <summary>How many times a whole world, such as a level, has been taken down.</summary>
    public int Teardowns { get; private set; }

    /// <summary>
    /// Says that what was on the stage is gone for good, apart from what content shares. A window frees at the
    /// end of this frame what it uploaded for it and no longer shows, rather than waiting to see it unused.
    /// </summary>
    public void TearDown() => Teardowns++;
}
