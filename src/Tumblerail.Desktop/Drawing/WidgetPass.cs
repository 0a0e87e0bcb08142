/*
 * Draws the painted widgets as textured quads, handing over to the camera and particle passes
 * wherever a batch is a slot. All vertices of a frame are uploaded at once, and the batches then
 * draw ranges of them in list order, which alone decides what covers what. The other passes change
 * OpenGL's state, so BeginQuads sets it up again after each slot. Particles without a slot come
 * last, over everything.
 */
using Tumblerail.Desktop.Drawing.Gpu;

namespace Tumblerail.Desktop.Drawing;

/// <summary>Draws the widgets from back to front, with the cameras and particles that have a slot among them.</summary>
internal sealed unsafe class WidgetPass
{
    private readonly Graphics _graphics;
    private readonly GL _gl;
    private readonly CameraPass _cameras;
    private readonly ParticlePass _particles;
    private readonly WidgetPainter _painter = new();
    private readonly GpuCache<Bitmap, GpuTexture> _textures;
    private readonly ShaderProgram _pictured;
    private readonly ShaderProgram _plain;
    private readonly uint _array;
    private readonly uint _vertices;
    /// <summary>
    /// How many quads the index buffer can serve; it only grows.
    /// </summary>
    private int _indexedQuads;

    public WidgetPass(Graphics graphics, CameraPass cameras, ParticlePass particles)
    {
        (_graphics, _gl, _cameras, _particles) = (graphics, graphics.Gl, cameras, particles);
        // The lettering and pictures of widgets belong to no world: the painter keeps them while they are shown.
        _textures = new(bitmap => new GpuTexture(_gl, bitmap, isInWorld: false), outlivesWorld: _ => true);
        (_pictured, _plain) = (Compile("PICTURED"), Compile("PLAIN"));
        (_array, _vertices) = (_gl.GenVertexArray(), _gl.GenBuffer());

        var stride = (uint)sizeof(WidgetVertex);
        _gl.BindVertexArray(_array);
        // The vertex array remembers this index buffer, so its name need not be kept, but Upload
        // must bind the array before it refills the buffer.
        _gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, _gl.GenBuffer());
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertices);
        // A vertex holds two floats of position, two floats of picture coordinates at byte 8, and
        // four colour bytes at 16 that are scaled to between 0 and 1. WidgetVertex must keep this
        // layout.
        _gl.VertexAttribPointer(0, 2, VertexAttribPointerType.Float, false, stride, 0);
        _gl.VertexAttribPointer(1, 2, VertexAttribPointerType.Float, false, stride, 8);
        _gl.VertexAttribPointer(2, 4, VertexAttribPointerType.UnsignedByte, true, stride, 16);
        for (var attribute = 0u; attribute < 3; attribute++)
            _gl.EnableVertexAttribArray(attribute);
    }

    public void Draw()
    {
        var list = _painter.Paint(_graphics.Letterbox.Scale);
        Upload(list.Vertices);
        BeginQuads();
        foreach (var batch in list.Batches)
        {
            if (batch.Slot is { } slot)
                DrawSlot(slot, batch.Clip);
            else
                DrawQuads(batch, batch.Bitmap!);
        }

        // The last batch may have left a narrower clip, which would cut these particles off.
        _graphics.Clip(Screen.Area);
        _particles.DrawAmongWidgets(slot: null);
        _textures.EndFrame();
    }

    /// <summary>
    /// A quad over <paramref name="area"/> of the logical screen, with the program and the kind of picture that
    /// <paramref name="bitmap"/> would have among the widgets.
    /// </summary>
    public void DrawStandIn(Bitmap bitmap, Rect area)
    {
        var white = uint.MaxValue;
        Upload([
            new(area.Min, Vector2.Zero, white),
            new(new(area.Max.X, area.Min.Y), Vector2.UnitX, white),
            new(area.Max, Vector2.One, white),
            new(new(area.Min.X, area.Max.Y), Vector2.UnitY, white),
        ]);
        BeginQuads();
        DrawQuads(new WidgetBatch(bitmap, area, FirstQuad: 0, QuadCount: 1), bitmap);
    }

    private ShaderProgram Compile(string kind)
    {
        var program = new ShaderProgram(_gl, "Widget", kind);
        // View.OfScreen is built once and does not change, so the matrix is set here and not on
        // each draw.
        program.Set("modelToClip", View.OfScreen.WorldToClip);
        return program;
    }

    private void Upload(ReadOnlySpan<WidgetVertex> vertices)
    {
        _gl.BindVertexArray(_array);
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertices);
        _gl.BufferData(BufferTargetARB.ArrayBuffer, vertices, BufferUsageARB.StreamDraw);
        if (vertices.Length / 4 <= _indexedQuads)
            return;

        // There are four vertices to a quad, so this makes room for twice the quads needed and
        // spares a rebuild at each small growth: 40 vertices are 10 quads, and 20 are indexed.
        _indexedQuads = vertices.Length / 2;
        ReadOnlySpan<int> corners = [0, 1, 2, 0, 2, 3];
        var indices = new int[_indexedQuads * 6];
        // Quad 1 starts at i = 6 and gets the corners 4, 5, 6 and 4, 5 + 1, 7, two triangles that
        // share a diagonal.
        for (var i = 0; i < indices.Length; i++)
            indices[i] = i / 6 * 4 + corners[i % 6];
        _gl.BufferData<int>(BufferTargetARB.ElementArrayBuffer, indices, BufferUsageARB.StaticDraw);
    }

    private void BeginQuads()
    {
        _graphics.DrawInto(Screen.Area, Screen.Area);
        _graphics.SetSurface(isSeeThrough: true, isDoubleSided: true);
        // Quads are layered by the order they are drawn in, and a depth test left on by another
        // pass could reject them.
        _gl.Disable(EnableCap.DepthTest);
        _gl.BindVertexArray(_array);
    }

    private void DrawQuads(in WidgetBatch batch, Bitmap bitmap)
    {
        // Backdrops are plain colour and cover the screen, so it pays not to look at their one white pixel.
        var isPlain = bitmap.Pixels is [255, 255, 255, 255];
        (isPlain ? _plain : _pictured).Use();
        _textures[bitmap].Bind();
        _graphics.Clip(batch.Clip);
        _graphics.Draws++;
        // With an index buffer bound, the last argument is an offset in bytes: first quad 3 starts
        // at 3 * 6 * 4 = 72.
        _gl.DrawElements(
            PrimitiveType.Triangles,
            (uint)batch.QuadCount * 6,
            DrawElementsType.UnsignedInt,
            (void*)(batch.FirstQuad * 6 * sizeof(int))
        );
    }

    private void DrawSlot(WidgetSlot slot, Rect clip)
    {
        _graphics.Clip(clip);
        // A slot without a camera belongs to particles. One whose camera is inactive draws
        // nothing, but the state is still set up again for the next batch.
        if (slot.Camera is null)
            _particles.DrawAmongWidgets(slot);
        else if (slot.Camera.IsActiveAndEnabled)
            _cameras.Draw(slot.Camera, clip);
        BeginQuads();
    }
}
