/*
 * Renders the depth of shadow casters, as the sun sees them, into a square depth texture, and
 * gives the matrix and texel size needed to look shadows up in it. Draw sizes the texture, aims
 * the map ahead of the camera, then goes over the surfaces twice: once to pick casters and sift
 * them onto the pass's shared list, and once to draw them after that list is sent. WorldToMap,
 * TexelSize and Covers answer for the latest Draw, so it must run before they are read.
 */
using Tumblerail.Desktop.Drawing.Gpu;

namespace Tumblerail.Desktop.Drawing;

/// <summary>What the sun sees of the space ahead of a camera.</summary>
internal sealed unsafe class ShadowMap(Graphics graphics)
{
    private const int LargestInSoftware = 1024;

    /// <summary>How far towards the sun, and away from it, things still count, in metres.</summary>
    private const float Reach = 60;

    private readonly GL _gl = graphics.Gl;
    private readonly ShaderProgram _program = new(graphics.Gl, "Depth");
    private readonly uint _texture = graphics.Gl.GenTexture();
    private readonly uint _framebuffer = graphics.Gl.GenFramebuffer();
    private readonly List<(int Index, SubMesh? Kept)> _casters = [];
    private Matrix4x4 _worldToClip;
    private Frustum _frustum;
    private int _size;

    /// <summary>
    /// Clip space runs from -1 to 1 and a texture from 0 to 1: halving and adding 0.5 takes -1 to 0
    /// and 1 to 1.
    /// </summary>
    public Matrix4x4 WorldToMap =>
        _worldToClip * Matrix4x4.CreateScale(0.5f) * Matrix4x4.CreateTranslation(new(0.5f));

    /// <summary>In metres.</summary>
    public float TexelSize { get; private set; }

    public bool Covers(in Bounds bounds) => _frustum.Touches(bounds);

    public void Draw(in View view, ReadOnlySpan<Surface> surfaces, RenderPipeline pipeline)
    {
        Resize(
            graphics.IsSoftware ? Math.Min(pipeline.ShadowMapSize, LargestInSoftware) : pipeline.ShadowMapSize
        );
        // This must follow Resize, because the texel size is the map's width divided by _size.
        Aim(view, pipeline.ShadowDistance);

        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, _framebuffer);
        _gl.Viewport(0, 0, (uint)_size, (uint)_size);
        // A scissor left on would confine the clear to its rectangle and leave old depths around
        // it.
        _gl.Disable(EnableCap.ScissorTest);
        _gl.Enable(EnableCap.DepthTest);
        graphics.Clear(color: null);
        _program.Use();
        var seen = new Frustum(view.WorldToClip);
        // The sieve drops triangles whose normal points against this vector, so giving it the
        // direction of the light itself keeps the faces turned from the sun.
        var sunward = new Vector4(view.Sky.SunDirection, 0);
        _casters.Clear();
        graphics.Sifted.Clear();
        for (var i = 0; i < surfaces.Length; i++)
        {
            ref readonly var surface = ref surfaces[i];
            if (!surface.Renderer.CastsShadows || !surface.IsOpaque || !surface.IsIn(view.Layers, _frustum))
                continue;
            if (seen.Touches(ShadowOf(surface.Bounds, view.Sky.SunDirection)))
                _casters.Add((i, surface.Sift(graphics, _worldToClip, sunward)));
        }
        graphics.SendSifted();

        foreach (var (index, kept) in _casters)
        {
            // A count of zero means that sifting left nothing to draw, whereas null means that the
            // part is drawn whole.
            if (kept is { Count: 0 })
                continue;

            // Only the sides turned from the sun are drawn, so no lit face can speckle itself with shadow.
            ref readonly var surface = ref surfaces[index];
            graphics.SetSurface(isSeeThrough: false, surface.Material.IsDoubleSided);
            // This is the reverse of the test in SurfaceShaders: an unmirrored model is declared
            // mirrored, which swaps the side that is culled.
            graphics.SetMirrored(surface.Renderer.Transform.LocalToWorld.GetDeterminant() >= 0);
            _program.Set("modelToClip", surface.Model * _worldToClip);
            surface.Draw(graphics, kept);
        }
    }

    /// <summary>
    /// Where a thing's shadow can fall within the map: a shadow that misses the camera's view is not worth
    /// drawing, and beside a portrait view most of the map is out of sight.
    /// </summary>
    private static Bounds ShadowOf(in Bounds caster, Vector3 sunDirection)
    {
        // The map reaches 60 metres to either side of its centre, so a caster at the sunward end
        // can throw its shadow through all 120.
        var cast = sunDirection * (2 * Reach);
        return caster.Including(new Bounds(caster.Min + cast, caster.Max + cast));
    }

    private void Aim(in View view, float distance)
    {
        // With a distance of 100 the map is 110 wide and centred 45 ahead of the eye, so with the
        // sun square to the view it covers from 10 behind to 100 ahead.
        var width = distance * 1.1f;
        TexelSize = width / _size;
        var toSunSpace = Quaternion.Conjugate(Quaternion.LookRotation(view.Sky.SunDirection));
        var center = toSunSpace * (view.Eye + view.Forward * distance * 0.45f);
        // Moving by whole texels keeps the edges of shadows from crawling.
        center = Vector3.Round(center / TexelSize) * TexelSize;
        _worldToClip =
            Matrix4x4.CreateFromQuaternion(toSunSpace)
            * Matrix4x4.CreateTranslation(-center)
            * Matrix4x4.CreateScale(2 / width, 2 / width, 1 / Reach);
        _frustum = new Frustum(_worldToClip);
    }

    private void Resize(int size)
    {
        if (_size == size)
            return;

        const TextureTarget Target = TextureTarget.Texture2D;
        _size = size;
        // The map stays bound to a unit of its own, and the picture unit is made active again
        // below so that later texture bindings do not displace it.
        _gl.ActiveTexture(TextureUnit.Texture0 + ShaderProgram.ShadowUnit);
        _gl.BindTexture(Target, _texture);
        _gl.TexImage2D(
            Target,
            0,
            InternalFormat.DepthComponent16,
            (uint)size,
            (uint)size,
            0,
            PixelFormat.DepthComponent,
            PixelType.Float,
            null
        );
        GpuTexture.SetSampling(_gl, TextureWrapMode.ClampToEdge, TextureMinFilter.Linear);
        _gl.TexParameter(
            Target,
            TextureParameterName.TextureCompareMode,
            (int)TextureCompareMode.CompareRefToTexture
        );
        _gl.ActiveTexture(TextureUnit.Texture0 + ShaderProgram.PictureUnit);

        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, _framebuffer);
        _gl.FramebufferTexture2D(
            FramebufferTarget.Framebuffer,
            FramebufferAttachment.DepthAttachment,
            Target,
            _texture,
            0
        );
        // The framebuffer has only a depth attachment, so colour reads and writes are turned off.
        _gl.DrawBuffer(DrawBufferMode.None);
        _gl.ReadBuffer(ReadBufferMode.None);
    }
}
