using System.Diagnostics;
using Tumblerail.Desktop.Drawing.Gpu;

namespace Tumblerail.Desktop.Drawing;

/// <summary>
/// A software driver makes machine code for each way of drawing the first time it meets one: a program with its
/// blending, its depth test and the kind of picture it reads. That costs the frame tens of milliseconds, so the
/// first shot, with its flash, trail and sparks, the first popup and the first level would each stutter. This
/// draws every way that the game draws once, with the passes' own programs, a few a frame while the splash is
/// up, on a corner pixel that the frame then paints over.
/// </summary>
internal sealed class DrawingRehearsal : IDisposable
{
    /// <summary>Past this, what is left waits for the next frame.</summary>
    private static readonly TimeSpan FrameShare = TimeSpan.FromMilliseconds(4);

    /// <summary>A corner of the logical screen, out of sight behind what the frame draws.</summary>
    private static readonly Rect Corner = new(0, 0, 1, 1);

    private static readonly Material Solid = new();
    private static readonly Material SeeThrough = new() { Blend = BlendMode.Transparent };

    private readonly Graphics _graphics;
    private readonly SurfaceShaders _shaders;
    private readonly Queue<Action> _turns = [];
    private readonly GpuMesh _triangle;
    private readonly uint _shadowStandIn;

    public DrawingRehearsal(
        Graphics graphics,
        SurfaceShaders shaders,
        ParticlePass particles,
        WidgetPass widgets,
        SkyPass sky
    )
    {
        (_graphics, _shaders) = (graphics, shaders);
        var triangle = new Mesh
        {
            Positions =
            [
                new(Corner.X, Corner.Y, 0),
                new(Corner.Max.X, Corner.Y, 0),
                new(Corner.X, Corner.Max.Y, 0),
            ],
            Uvs = [Vector2.Zero, Vector2.UnitX, Vector2.UnitY],
            Indices = [0, 1, 2],
        };
        _triangle = new GpuMesh(graphics.Gl, triangle);
        _shadowStandIn = MakeShadowStandIn(graphics.Gl);
        Vertex[] ribbon =
        [
            new(new(Corner.X, Corner.Y, 0), Vector3.Up, Color.White, default),
            new(new(Corner.Max.X, Corner.Y, 0), Vector3.Up, Color.White, default),
            new(new(Corner.X, Corner.Max.Y, 0), Vector3.Up, Color.White, default),
            new(new(Corner.Max.X, Corner.Max.Y, 0), Vector3.Up, Color.White, default),
        ];

        // What a shot brings first: sparks, the flash and the bullet's trail, in the world and over the widgets.
        foreach (var isInWorld in (bool[])[true, false])
        foreach (var isSolid in (bool[])[true, false])
            Add(isInWorld, () => particles.DrawStandIn(triangle, isSolid));
        Add(isInWorld: true, () => particles.DrawStandIn(ribbon));

        // Widgets: plain backdrops, and pictures whose sides are powers of two or not, which the driver tells apart.
        Add(isInWorld: false, () => widgets.DrawStandIn(White(), Corner));
        foreach (var (width, height) in Shapes)
            Add(isInWorld: false, () => widgets.DrawStandIn(new Bitmap(width, height), Corner));

        // Surfaces, lit and shadowed, plain and pictured, solid and see-through, and the sky behind them.
        foreach (var material in (Material[])[Solid, SeeThrough])
        {
            AddSurface(material, SurfaceFeatures.None);
            AddSurface(material, SurfaceFeatures.Shadowed);
            foreach (var (width, height) in Shapes)
            {
                var pictured = material.Copy();
                pictured.Picture = Sprite.FromBitmap(new Bitmap(width, height));
                AddSurface(pictured, SurfaceFeatures.None);
                if (material == Solid)
                    AddSurface(pictured, SurfaceFeatures.Shadowed);
            }
        }
        Add(isInWorld: true, () => sky.DrawStandIn(_triangle, View.OfScreen.WorldToClip));

        // A camera that fills only part of the screen clears only its part, which a driver does by drawing.
        foreach (var color in (Color?[])[Color.Black, null])
            _turns.Enqueue(() =>
            {
                _graphics.DrawInto(Screen.Area, Corner);
                _graphics.Gl.Enable(EnableCap.ScissorTest);
                _graphics.Clear(color);
            });
    }

    public bool IsDone => _turns.Count == 0;

    /// <summary>Widths and heights that are powers of two, or not, in each combination.</summary>
    private static (int Width, int Height)[] Shapes => [(2, 2), (3, 2), (2, 3), (3, 3)];

    /// <summary>Some more of the rehearsal, at least one turn, before the frame draws.</summary>
    public void Step()
    {
        var draws = _graphics.Draws;
        var start = Stopwatch.GetTimestamp();
        do _turns.Dequeue()();
        while (_turns.Count > 0 && Stopwatch.GetElapsedTime(start) < FrameShare);
        _graphics.Draws = draws;
    }

    public void Dispose()
    {
        _triangle.Dispose();
        _graphics.Gl.DeleteTexture(_shadowStandIn);
    }

    private static Bitmap White()
    {
        var white = new Bitmap(1, 1);
        Array.Fill(white.Pixels, byte.MaxValue);
        return white;
    }

    /// <summary>A depth picture sampled as the shadow map is, for the shadowed programs to read.</summary>
    private static uint MakeShadowStandIn(GL gl)
    {
        const TextureTarget Target = TextureTarget.Texture2D;
        var texture = gl.GenTexture();
        gl.ActiveTexture(TextureUnit.Texture0 + ShaderProgram.ShadowUnit);
        gl.GetInteger(GetPName.TextureBinding2D, out int bound);
        gl.BindTexture(Target, texture);
        gl.TexImage2D<float>(
            Target,
            0,
            InternalFormat.DepthComponent16,
            2,
            2,
            0,
            PixelFormat.DepthComponent,
            PixelType.Float,
            [1f, 1, 1, 1]
        );
        GpuTexture.SetSampling(gl, TextureWrapMode.ClampToEdge, TextureMinFilter.Linear);
        gl.TexParameter(
            Target,
            TextureParameterName.TextureCompareMode,
            (int)TextureCompareMode.CompareRefToTexture
        );
        gl.BindTexture(Target, (uint)bound);
        gl.ActiveTexture(TextureUnit.Texture0 + ShaderProgram.PictureUnit);
        return texture;
    }

    /// <param name="isInWorld">As a camera draws, with the depth test; otherwise as among the widgets, without.</param>
    private void Add(bool isInWorld, Action draw) =>
        _turns.Enqueue(() =>
        {
            _graphics.DrawInto(Screen.Area, Screen.Area);
            _graphics.Switch(EnableCap.DepthTest, isInWorld);
            _shaders.Begin(View.OfScreen);
            draw();
        });

    private void AddSurface(Material material, SurfaceFeatures features) =>
        Add(
            isInWorld: true,
            () =>
            {
                var gl = _graphics.Gl;
                var isShadowed = features.HasFlag(SurfaceFeatures.Shadowed);
                gl.ActiveTexture(TextureUnit.Texture0 + ShaderProgram.ShadowUnit);
                gl.GetInteger(GetPName.TextureBinding2D, out int shadowMap);
                if (isShadowed)
                    gl.BindTexture(TextureTarget.Texture2D, _shadowStandIn);
                gl.ActiveTexture(TextureUnit.Texture0 + ShaderProgram.PictureUnit);

                _shaders.Use(material, Matrix4x4.Identity, features);
                _triangle.Draw(_triangle.Parts[0]);

                // The shadow map stays bound to its unit from when it is made.
                gl.ActiveTexture(TextureUnit.Texture0 + ShaderProgram.ShadowUnit);
                gl.BindTexture(TextureTarget.Texture2D, (uint)shadowMap);
                gl.ActiveTexture(TextureUnit.Texture0 + ShaderProgram.PictureUnit);
            }
        );
}
