namespace Tumblerail.Desktop.Drawing;

/// <summary>Draws what one camera sees: shadows, solid things, the background behind them, then what is see-through.</summary>
internal sealed class CameraPass(
    Graphics graphics,
    SurfaceShaders shaders,
    MeshPass meshes,
    ParticlePass particles
)
{
    private readonly ShadowMap _shadows = new(graphics);
    private readonly SkyPass _sky = new(graphics);
    private Camera? _shadowed;

    public SkyPass Sky => _sky;

    /// <summary>For the main camera only. It comes first in a frame: every change of target makes a software driver wait.</summary>
    public void DrawShadows()
    {
        var pipeline = Stage.Current.Pipeline;
        _shadowed = pipeline.ShadowMapSize > 0 ? Camera.Main : null;
        if (_shadowed is not null)
            _shadows.Draw(View.Of(_shadowed), meshes.Surfaces, pipeline);
    }

    public void Draw(Camera camera, Rect clip)
    {
        if (camera.Viewport.Intersection(clip) is not { Width: > 0, Height: > 0 })
            return;

        var view = View.Of(camera);
        var shadows = camera == _shadowed ? _shadows : null;
        graphics.Gl.Enable(EnableCap.DepthTest);
        graphics.DrawInto(camera.Viewport, clip);
        graphics.Clear(camera.Background == CameraBackground.Color ? camera.BackgroundColor : null);
        shaders.Begin(view, shadows);
        particles.DrawSolid(view);
        meshes.DrawOpaque(view, shadows);
        if (camera.Background == CameraBackground.Sky)
            _sky.Draw(view, camera);
        meshes.DrawSeeThrough(view, shadows);
        particles.DrawRibbons(view);
        particles.DrawBlended(view);
    }
}
