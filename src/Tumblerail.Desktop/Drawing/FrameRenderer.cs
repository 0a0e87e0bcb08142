namespace Tumblerail.Desktop.Drawing;

/// <summary>How much one frame asked of the driver, whatever the machine's speed.</summary>
/// <param name="Draws">Calls to draw, in every pass.</param>
/// <param name="Triangles">All that went to the driver, before it dropped those out of sight.</param>
public readonly record struct FrameTally(int Draws, long Triangles);

/// <summary>Draws the current runtime as it stands: its cameras by depth, the widgets, and the particles over them.</summary>
internal sealed class FrameRenderer
{
    private static readonly Color BarColor = new(0.07f, 0.09f, 0.16f);

    private readonly Graphics _graphics;
    private readonly MeshPass _meshes;
    private readonly CameraPass _camera;
    private readonly WidgetPass _widgets;
    private readonly List<Camera> _cameras = [];
    private readonly uint _triangles;
    private DrawingRehearsal? _rehearsal;
    private bool _isCounting;
    private bool _hasDrawn;

    public FrameRenderer(GL gl)
    {
        _graphics = new Graphics(gl);
        var shaders = new SurfaceShaders(_graphics);
        _meshes = new MeshPass(_graphics, shaders);
        var particles = new ParticlePass(_graphics, shaders);
        _camera = new CameraPass(_graphics, shaders, _meshes, particles);
        _widgets = new WidgetPass(_graphics, _camera, particles);
        _triangles = gl.GenQuery();
        _rehearsal = new DrawingRehearsal(_graphics, shaders, particles, _widgets, _camera.Sky);
    }

    public bool IsSoftware => _graphics.IsSoftware;

    /// <summary>For the frame before the last one drawn, or an earlier one if the driver has yet to count it.</summary>
    public FrameTally LastTally { get; private set; }

    public void Draw(Letterbox letterbox)
    {
        var draws = _graphics.Draws;
        _graphics.BeginFrame(letterbox, Stage.Current.Pipeline.Samples);
        Rehearse();
        // A graphics card may still be at work on it: waiting for the count would cost a frame.
        if (_isCounting && IsAnswered(_triangles))
        {
            _graphics.Gl.GetQueryObject(_triangles, QueryObjectParameterName.Result, out ulong triangles);
            LastTally = new(draws, (long)triangles);
        }
        _graphics.Gl.BeginQuery(QueryTarget.PrimitivesGenerated, _triangles);
        _isCounting = true;
        _meshes.Collect();
        _camera.DrawShadows();

        _graphics.DrawInto(Screen.Area, Screen.Area);
        _graphics.Gl.Disable(EnableCap.ScissorTest);
        _graphics.Clear(BarColor);
        DrawCameras();
        _widgets.Draw();
        _graphics.Gl.EndQuery(QueryTarget.PrimitivesGenerated);
        _graphics.EndFrame();
    }

    /// <summary>From the second frame on, so that the first is shown as soon as it can be.</summary>
    private void Rehearse()
    {
        if (_rehearsal is null || !_hasDrawn)
        {
            _hasDrawn = true;
            return;
        }

        _rehearsal.Step();
        if (!_rehearsal.IsDone)
            return;
        _rehearsal.Dispose();
        _rehearsal = null;
    }

    private bool IsAnswered(uint query)
    {
        _graphics.Gl.GetQueryObject(query, QueryObjectParameterName.ResultAvailable, out int isAnswered);
        return isAnswered != 0;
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
