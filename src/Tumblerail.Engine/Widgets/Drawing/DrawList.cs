using System.Runtime.InteropServices;

namespace Tumblerail.Engine.Widgets;

/// <summary>A corner of a quad: 20 bytes, ready for a vertex buffer.</summary>
/// <param name="Position">On the logical screen.</param>
/// <param name="Uv">(0, 0) is the corner of the bitmap's first pixel.</param>
/// <param name="Color">Premultiplied bytes, red in the lowest. It multiplies the bitmap.</param>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct WidgetVertex(Vector2 Position, Vector2 Uv, uint Color);

/// <summary>A run of quads with one bitmap or, where <see cref="Slot"/> is set, a turn for the renderer to fill it.</summary>
/// <param name="Clip">Nothing is drawn outside this part of the logical screen.</param>
public readonly record struct WidgetBatch(
    Bitmap? Bitmap,
    Rect Clip,
    int FirstQuad,
    int QuadCount,
    WidgetSlot? Slot = null
);

/// <summary>All widgets of one frame, back to front, for premultiplied blending with linear filtering and no culling.</summary>
public sealed class DrawList
{
    private readonly List<WidgetVertex> _vertices = [];
    private readonly List<WidgetBatch> _batches = [];

    /// <summary>Four to a quad, in order around it: the triangles are 0 1 2 and 0 2 3.</summary>
    public ReadOnlySpan<WidgetVertex> Vertices => CollectionsMarshal.AsSpan(_vertices);

    public ReadOnlySpan<WidgetBatch> Batches => CollectionsMarshal.AsSpan(_batches);

    /// <summary>Bitmaps of earlier frames that will not be drawn again. Each is listed once.</summary>
    public List<Bitmap> Retired { get; } = [];

    internal void Clear()
    {
        _vertices.Clear();
        _batches.Clear();
        Retired.Clear();
    }

    internal void AddSlot(WidgetSlot slot, Rect clip) =>
        _batches.Add(new(null, clip, _vertices.Count / 4, 0, slot));

    internal void AddQuad(Bitmap bitmap, Rect clip, params ReadOnlySpan<WidgetVertex> corners)
    {
        if (_batches is [.., var last] && last.Bitmap == bitmap && last.Clip == clip)
            _batches[^1] = last with { QuadCount = last.QuadCount + 1 };
        else
            _batches.Add(new(bitmap, clip, _vertices.Count / 4, 1));
        _vertices.AddRange(corners);
    }
}
