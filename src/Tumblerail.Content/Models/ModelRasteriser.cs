/*
 * Renders a mesh in software into a bitmap with shading and outlines. `Draw` turns the vertices
 * toward the eye, fits them to the picture, lights them, fills the triangles against a depth
 * buffer, inks the edges and averages the samples down. Each step reads what the one before left
 * in `_depths` and `_samples`, two row-by-row grids of the same size. Only the constructor resets
 * them, so an instance serves one drawing.
 */
using System.Runtime.CompilerServices;

namespace Tumblerail.Content.Models;

/// <summary>Draws one model's picture without a window: at double size, without perspective, then scaled down.</summary>
internal sealed class ModelRasteriser
{
    /// <summary>
    /// `ScaledDown` reads blocks of 2 by 2 and divides by 4, so this cannot change alone.
    /// </summary>
    private const int Oversampling = 2;

    /// <summary>A step in depth of this share of the picture's width gets a dark line.</summary>
    private const float CreaseDepth = 0.025f;

    /// <summary>
    /// In the eye's space, as normals are turned before they are lit: the light stays put however
    /// the model is turned.
    /// </summary>
    private static readonly Vector3 ToLight = new Vector3(-0.35f, 0.75f, -0.6f).Normalized;
    private static readonly Vector3 Sunlight = new(1.08f, 1.05f, 1);
    private static readonly Vector3 Shadow = new(0.52f, 0.55f, 0.68f);

    private readonly ModelPicture _picture;
    private readonly int _width;
    private readonly int _height;
    /// <summary>
    /// Smaller is nearer; infinity marks a sample that no triangle covers, which `DrawLines` and
    /// `Stamp` rely on.
    /// </summary>
    private readonly float[] _depths;
    private readonly uint[] _samples;

    public ModelRasteriser(ModelPicture picture)
    {
        _picture = picture;
        (_width, _height) = ((int)picture.Size.X * Oversampling, (int)picture.Size.Y * Oversampling);
        _samples = new uint[_width * _height];
        _depths = new float[_samples.Length];
        Array.Fill(_depths, float.PositiveInfinity);
    }

    public Bitmap Draw(Mesh model)
    {
        var view = _picture.View;
        // The rightmost applies first: the turn about Y, then the tilt, then the lean within the
        // picture.
        var turn =
            Quaternion.Euler(0, 0, view.Z) * Quaternion.Euler(-view.X, 0, 0) * Quaternion.Euler(0, view.Y, 0);
        var points = Fitted(Array.ConvertAll(model.Positions, position => turn * position));
        Vector4[] colors =
        [
            .. model.Normals.Select(
                (normal, i) => Lit(model.Colors.Length > 0 ? model.Colors[i] : Color.White, turn * normal)
            ),
        ];
        foreach (var corners in model.Indices.Chunk(3))
            Fill(
                [points[corners[0]], points[corners[1]], points[corners[2]]],
                [colors[corners[0]], colors[corners[1]], colors[corners[2]]]
            );
        DrawLines();
        return ScaledDown();
    }

    private static uint Pack(Vector4 color)
    {
        // X lands in the lowest byte and alpha is forced to 255, so (1, 0.5, 0) becomes
        // 0xff0080ff.
        var bytes = Vector4.Round(Vector4.Clamp(color, Vector4.Zero, Vector4.One) * 255);
        return (uint)bytes.X | (uint)bytes.Y << 8 | (uint)bytes.Z << 16 | 0xffu << 24;
    }

    /// <summary>
    /// A silhouette skips the lighting. Otherwise a normal square to the light is lit at 0.3, and
    /// full sunlight starts at a dot product of about 0.82.
    /// </summary>
    private Vector4 Lit(Color color, Vector3 normal) =>
        _picture.Silhouette?.ToVector()
        ?? color.ToVector()
            * new Vector4(
                Vector3.LerpClamped(Shadow, Sunlight, 0.3f + 0.85f * Vector3.Dot(normal, ToLight)),
                1
            );

    /// <summary>From the eye's space to samples, whose rows run downward.</summary>
    private Vector3[] Fitted(Vector3[] points)
    {
        var bounds = Bounds.Of(points);
        var size = new Vector2(_width, _height);
        // Leaves the outline and one more pixel free on each side: 320 pixels with an outline of 7
        // give 640 - 32 = 608 samples. `Fill` and `Stamp` do not clip and depend on this margin.
        var room = (size - new Vector2(2 * (_picture.Outline + 1) * Oversampling)) / bounds.Size.XY;
        // Y flips because rows run downward. Z is scaled alike, so depths are in samples too.
        var scale = MathF.Min(room.X, room.Y) * new Vector3(1, -1, 1);
        return Array.ConvertAll(points, point => (point - bounds.Center) * scale + new Vector3(size / 2, 0));
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Fill(ReadOnlySpan<Vector3> corners, ReadOnlySpan<Vector4> colors)
    {
        var (a, b, c) = (corners[0].XY, corners[1].XY, corners[2].XY);
        var area = Polygon.Turn(a, b, c);
        // Drops triangles that wind the other way or are edge-on, and, through the negation, those
        // whose area is NaN.
        if (!(area > 0))
            return;

        var (min, max) = Bounds.Of(corners);
        var depths = new Vector3(corners[0].Z, corners[1].Z, corners[2].Z);
        for (var y = (int)min.Y; y <= max.Y; y++)
        for (var x = (int)min.X; x <= max.X; x++)
        {
            var point = new Vector2(x + 0.5f, y + 0.5f);
            // Each corner's weight is the area of the triangle opposite it over the whole, so the
            // three add up to 1.
            var shares =
                new Vector3(Polygon.Turn(point, b, c), Polygon.Turn(a, point, c), Polygon.Turn(a, b, point))
                / area;
            var (index, depth) = (y * _width + x, Vector3.Dot(shares, depths));
            // The small tolerance keeps rounding from leaving gaps along shared edges. At equal
            // depth the earlier triangle stays.
            if (Vector3.LessThanAny(shares, new(-1e-4f)) || depth >= _depths[index])
                continue;
            _depths[index] = depth;
            _samples[index] = Pack(colors[0] * shares.X + colors[1] * shares.Y + colors[2] * shares.Z);
        }
    }

    /// <summary>Wherever the model ends in front of something far behind it: thick against nothing, else thin.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void DrawLines()
    {
        var (thick, step) = (_picture.Outline * Oversampling, CreaseDepth * _width);
        // Skips the first and last row, so that all four neighbours exist.
        for (var i = _width; i < _depths.Length - _width; i++)
        {
            var farthest = MathF.Max(
                MathF.Max(_depths[i - 1], _depths[i + 1]),
                MathF.Max(_depths[i - _width], _depths[i + _width])
            );
            // Infinity minus infinity is NaN, which fails the comparison, so empty samples with an
            // empty neighbour drop out here.
            if (!(farthest - _depths[i] > step))
                continue;
            // Only infinity exceeds `float.MaxValue`, so the thick line covers background and
            // leaves the model whole. The thin one inks just what lies more than a step behind
            // this sample.
            if (float.IsInfinity(farthest))
                Stamp(i, thick, beyond: float.MaxValue);
            else if (_picture.Silhouette is null)
                Stamp(i, thick / 4, beyond: _depths[i] + step);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Stamp(int centre, float radius, float beyond)
    {
        var (reach, ink) = ((int)radius, Pack(_picture.OutlineColor.ToVector()));
        for (var row = -reach; row <= reach; row++)
        {
            // Half the disc's width at this row: for radius 14 it is 14 in the middle and 0 at the
            // top and bottom.
            var (middle, half) = (centre + row * _width, (int)MathF.Sqrt(radius * radius - row * row));
            for (var i = middle - half; i <= middle + half; i++)
                if (_depths[i] > beyond)
                    _samples[i] = ink;
        }
    }

    // Samples are opaque or all zeros, so their mean is premultiplied already.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private Bitmap ScaledDown()
    {
        var bitmap = new Bitmap(_width / Oversampling, _height / Oversampling);
        var next = 0;
        // Bytes come out in the order `Pack` laid them, lowest first. One white sample beside
        // three empty ones gives 255 / 4 = 63 in all four channels.
        for (var y = 0; y < _height; y += Oversampling)
        for (var i = y * _width; i < (y + 1) * _width; i += Oversampling)
        for (var shift = 0; shift < 32; shift += 8)
            bitmap.Pixels[next++] = (byte)(
                (
                    Channel(i, shift)
                    + Channel(i + 1, shift)
                    + Channel(i + _width, shift)
                    + Channel(i + _width + 1, shift)
                ) / 4
            );
        return bitmap;

        uint Channel(int index, int shift) => _samples[index] >> shift & 0xff;
    }
}
