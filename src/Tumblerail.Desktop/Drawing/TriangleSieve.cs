namespace Tumblerail.Desktop.Drawing;

/// <summary>
/// Picks the triangles of a mesh that face a viewer and lie in a run that is in sight. Without a graphics card
/// this is many times cheaper than having the driver light their corners and then drop them.
/// </summary>
internal sealed class TriangleSieve
{
    private const int TrianglesPerRun = 64;

    private readonly int[] _indices;
    private readonly Vector4[] _planes;
    private readonly Bounds[] _runs;

    public TriangleSieve(Mesh mesh)
    {
        _indices = mesh.Indices;
        _planes = new Vector4[_indices.Length / 3];
        _runs = new Bounds[(_planes.Length + TrianglesPerRun - 1) / TrianglesPerRun];
        for (var i = 0; i < _planes.Length; i++)
        {
            var (a, b, c) = (Corner(3 * i), Corner(3 * i + 1), Corner(3 * i + 2));
            var normal = Vector3.Cross(b - a, c - a);
            _planes[i] = new Vector4(normal, -Vector3.Dot(normal, a));

            ref var run = ref _runs[i / TrianglesPerRun];
            run = (i % TrianglesPerRun == 0 ? new Bounds(a, a) : run.Including(a)).Including(b).Including(c);
        }

        Vector3 Corner(int index) => mesh.Positions[mesh.Indices[index]];
    }

    /// <param name="viewer">In the mesh's space: a point with a W of 1, a direction with a W of 0, or zero to keep both sides.</param>
    /// <returns>How many indices were written to <paramref name="kept"/>.</returns>
    public int Sift(SubMesh part, in Frustum frustum, Vector4 viewer, Span<int> kept)
    {
        var (count, end) = (0, (part.Start + part.Count) / 3);
        for (var triangle = part.Start / 3; triangle < end; )
        {
            var run = triangle / TrianglesPerRun;
            var runEnd = Math.Min(end, (run + 1) * TrianglesPerRun);
            if (!frustum.Touches(_runs[run]))
                triangle = runEnd;

            for (; triangle < runEnd; triangle++)
            {
                if (Vector4.Dot(_planes[triangle], viewer) < 0)
                    continue;
                kept[count++] = _indices[3 * triangle];
                kept[count++] = _indices[3 * triangle + 1];
                kept[count++] = _indices[3 * triangle + 2];
            }
        }
        return count;
    }
}
