using Tumblerail.Desktop.Drawing.Gpu;

namespace Tumblerail.Desktop.Drawing;

/// <summary>The OpenGL context with what all passes share: uploaded meshes and pictures, and the state they switch.</summary>
internal sealed class Graphics
{
    private static readonly string[] SoftwareDrivers = ["llvmpipe", "softpipe", "software", "basic render"];

    // Those of this frame and of the last, which may still be drawing from its own.
    private readonly List<PassBuffers>[] _passBuffers =
    [
        [],
        [],
    ];
    private int _frameParity;
    private int _passesThisFrame;
    private PassBuffers? _passBuffer;
    private MultisampledTarget? _multisampled;

    public Graphics(GL gl)
    {
        Gl = gl;
        Meshes = new(mesh => new GpuMesh(gl, mesh), IsContent);
        Pictures = new(sprite => new GpuTexture(gl, sprite.ToBitmap(), isInWorld: true), IsContent);
        var driver = gl.GetStringS(StringName.Renderer);
        IsSoftware = SoftwareDrivers.Any(name => driver.Contains(name, StringComparison.OrdinalIgnoreCase));

        // Every shader writes premultiplied colour, so one blend function both covers and adds.
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        gl.DepthFunc(DepthFunction.Lequal);
        gl.Disable(EnableCap.Dither);
    }

    public GL Gl { get; }

    /// <summary>Whether the processor does the drawing, for want of a graphics card.</summary>
    public bool IsSoftware { get; }

    public GpuCache<Mesh, GpuMesh> Meshes { get; }
    public GpuCache<Sprite, GpuTexture> Pictures { get; }
    public Letterbox Letterbox { get; private set; }

    /// <summary>A named asset was loaded from a content file, and content keeps what it loads for the whole game.</summary>
    public static bool IsContent(Asset asset) => asset.Name.Length > 0;

    /// <summary>Calls to draw so far this frame.</summary>
    public int Draws { get; set; }

    /// <summary>What the pass at work keeps of the meshes it sifts, until it is sent with <see cref="SendSifted"/>.</summary>
    public SiftedCorners Sifted { get; } = new();

    /// <summary>Hands the driver all that the pass has sifted, in one list, for <see cref="DrawSifted"/>.</summary>
    public void SendSifted()
    {
        var frame = _passBuffers[_frameParity];
        if (frame.Count == _passesThisFrame)
            frame.Add(new PassBuffers(Gl));
        _passBuffer = frame[_passesThisFrame++];
        _passBuffer.Fill(Sifted);
    }

    /// <param name="kept">Where the corners that were kept of a part of <paramref name="mesh"/> lie in the list sent.</param>
    public void DrawSifted(GpuMesh mesh, SubMesh kept)
    {
        Draws++;
        _passBuffer!.DrawSifted(mesh, kept);
    }

    public void BeginFrame(Letterbox letterbox, int samples)
    {
        (Letterbox, Draws) = (letterbox, 0);
        (_frameParity, _passesThisFrame) = (1 - _frameParity, 0);
        var shape = (letterbox.WindowWidth, letterbox.WindowHeight, Samples: IsSoftware ? 1 : samples);
        if (_multisampled?.Shape != shape)
        {
            _multisampled?.Dispose();
            _multisampled =
                shape.Samples > 1 ? new(Gl, shape.WindowWidth, shape.WindowHeight, samples) : null;
        }
    }

    public void EndFrame()
    {
        Gl.Disable(EnableCap.ScissorTest);
        _multisampled?.CopyToWindow();
        Meshes.EndFrame();
        Pictures.EndFrame();
    }

    /// <summary>Draws into a part of the logical screen from now on, and touches nothing outside <paramref name="clip"/>.</summary>
    public void DrawInto(Rect viewport, Rect clip)
    {
        Gl.BindFramebuffer(FramebufferTarget.Framebuffer, _multisampled?.Framebuffer ?? 0);
        var area = Letterbox.ToPixels(viewport);
        Gl.Viewport((int)area.X, (int)area.Y, (uint)area.Width, (uint)area.Height);
        Clip(viewport.Intersection(clip));
    }

    public void Clip(Rect logical)
    {
        var area = Letterbox.ToPixels(logical.Intersection(Screen.Area));
        // A clear that is not cut to size is much the faster one.
        Switch(EnableCap.ScissorTest, area != new Rect(0, 0, Letterbox.WindowWidth, Letterbox.WindowHeight));
        Gl.Scissor((int)area.X, (int)area.Y, (uint)area.Width, (uint)area.Height);
    }

    public void Clear(Color? color)
    {
        if (color is { } fill)
            Gl.ClearColor(fill.R, fill.G, fill.B, 1);
        Gl.DepthMask(true);
        Gl.Clear(ClearBufferMask.DepthBufferBit | (color is null ? 0 : ClearBufferMask.ColorBufferBit));
    }

    /// <summary>A see-through surface blends with what is behind it and hides nothing drawn later.</summary>
    public void SetSurface(bool isSeeThrough, bool isDoubleSided)
    {
        Switch(EnableCap.Blend, isSeeThrough);
        Switch(EnableCap.CullFace, !isDoubleSided);
        Gl.DepthMask(!isSeeThrough);
    }

    /// <summary>In left-handed space a front face winds clockwise, unless it has been mirrored.</summary>
    public void SetMirrored(bool isMirrored) =>
        Gl.FrontFace(isMirrored ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);

    public void Switch(EnableCap capability, bool isOn)
    {
        if (isOn)
            Gl.Enable(capability);
        else
            Gl.Disable(capability);
    }
}
