namespace Tumblerail.Desktop.Drawing;

/// <summary>Draws the current runtime as it stands: its cameras by depth, the widgets, and the particles over them.</summary>
internal sealed class FrameRenderer
{
    private static readonly Color BarColor = new(0.07f, 0.09f, 0.16f);

    private readonly Graphics _graphics;
    private readonly MeshPass _meshes;
    private readonly CameraPass _camera;
    private readonly WidgetPass _widgets;
    private readonly List<Camera> _cameras = [];

    public FrameRenderer(GL gl)
    {
        _graphics = new Graphics(gl);
        var shaders = new SurfaceShaders(_graphics);
        _meshes = new MeshPass(_graphics, shaders);
        var particles = new ParticlePass(_graphics, shaders);
        _camera = new CameraPass(_graphics, shaders, _meshes, particles);
        _widgets = new WidgetPass(_graphics, _camera, particles);
    }

    public bool IsSoftware => _graphics.IsSoftware;

    public void Draw(Letterbox letterbox)
    {
        _graphics.BeginFrame(letterbox, Stage.Current.Pipeline.Samples);
        _meshes.Collect();
        _camera.DrawShadows();

        _graphics.DrawInto(Screen.Area, Screen.Area);
        _graphics.Gl.Disable(EnableCap.ScissorTest);
        _graphics.Clear(BarColor);
        DrawCameras();
        _widgets.Draw();
        _graphics.EndFrame();
    }

    private void DrawCameras()
    {
        _cameras.Clear();
        foreach (var camera in Stage.Current.Cameras)
            if (!camera.IsShownByWidget)
                _cameras.Add(camera);
        _cameras.Sort(static (a, b) => a.Depth.CompareTo(b.Depth));

        foreach (var camera in _cameras)
            _camera.Draw(camera, Screen.Area);
    }
}
