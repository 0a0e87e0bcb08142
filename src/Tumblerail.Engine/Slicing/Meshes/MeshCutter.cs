using System.Runtime.CompilerServices;

namespace Tumblerail.Engine.Slicing.Meshes;

/// <summary>What is left of a mesh on one side of a plane. Its last sub-mesh is the cut face.</summary>
public sealed record MeshHalf(Mesh Mesh, IReadOnlyList<CutEdge> Edges);

/// <summary>One closed outline of a cut face, in the mesh's space. Only a skinned mesh has weights.</summary>
public sealed record CutEdge(Vector3[] Vertices, Vector3[] Normals, BoneWeights[] Weights);

/// <summary>Cuts meshes along planes and closes the cuts. It touches nothing shared, so any thread may call it.</summary>
public sealed class MeshCutter
{
    // Nearer than this, a vertex counts as lying in the plane.
    private const float Tolerance = 1e-4f;

    // Kept for the thread's next cut, like the pieces' lists.
    [ThreadStatic]
    private static float[]? _spareHeights;

    private readonly Mesh _mesh;
    private readonly Vector3[] _shown;
    private readonly Plane _plane;
    private readonly float[] _heights;
    private readonly PieceBuilder _negative;
    private readonly PieceBuilder _positive;

    private MeshCutter(Mesh mesh, Vector3[] shown, Plane plane)
    {
        (_mesh, _shown, _plane) = (mesh, shown, plane);
        _heights =
            _spareHeights is { } spare && spare.Length >= shown.Length ? spare : new float[shown.Length];
        _spareHeights = _heights;
        for (var i = 0; i < shown.Length; i++)
            _heights[i] = HeightOf(shown[i]);
        _negative = new PieceBuilder(mesh, shown, plane.Normal, side: 0);
        _positive = new PieceBuilder(mesh, shown, -plane.Normal, side: 1);
    }

    /// <summary>The pieces behind and in front of the plane; none where nothing lies on that side.</summary>
    /// <param name="posed">Where a skinned mesh's vertices are now, in the plane's space.</param>
    public static (MeshHalf? Negative, MeshHalf? Positive) Cut(
        Mesh mesh,
        Plane plane,
        Vector3[]? posed = null
    )
    {
        var cutter = new MeshCutter(mesh, posed ?? mesh.Positions, Plane.Normalize(plane));
        foreach (var run in mesh.SubMeshes.Length > 0 ? mesh.SubMeshes : [new(0, mesh.Indices.Length)])
            cutter.ShareOut(run);
        return (cutter._negative.Finish(), cutter._positive.Finish());
    }

    private float HeightOf(Vector3 point) =>
        Plane.DotCoordinate(_plane, point) is var height && MathF.Abs(height) > Tolerance ? height : 0;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void ShareOut(SubMesh run)
    {
        for (var i = run.Start; i < run.Start + run.Count; i += 3)
            ShareOut(_mesh.Indices.AsSpan(i, 3));
        _negative.EndSubMesh();
        _positive.EndSubMesh();
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void ShareOut(ReadOnlySpan<int> triangle)
    {
        var (a, b, c) = (_heights[triangle[0]], _heights[triangle[1]], _heights[triangle[2]]);
        if (a == 0 && b == 0 && c == 0)
        {
            // A face in the plane belongs with the solid behind it.
            var (p, q, r) = (_shown[triangle[0]], _shown[triangle[1]], _shown[triangle[2]]);
            var facesUp = Vector3.Dot(Vector3.Cross(q - p, r - p), _plane.Normal) > 0;
            Clip(triangle, facesUp ? -1 : 1);
            return;
        }

        if (a < 0 || b < 0 || c < 0)
            Clip(triangle, -1);
        if (a > 0 || b > 0 || c > 0)
            Clip(triangle, 1);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Clip(ReadOnlySpan<int> triangle, int side)
    {
        var piece = side < 0 ? _negative : _positive;
        Span<int> kept = stackalloc int[4];
        var count = 0;
        for (var i = 0; i < 3; i++)
        {
            var (from, to) = (triangle[i], triangle[(i + 1) % 3]);
            if (_heights[from] * side >= 0)
                kept[count++] = piece.Vertex(new Between(from, from, 0), isOnCut: _heights[from] == 0);
            if (_heights[from] * _heights[to] < 0)
                kept[count++] = piece.Vertex(Crossing(from, to), isOnCut: true);
        }
        for (var i = 2; i < count; i++)
            piece.AddTriangle(kept[0], kept[i - 1], kept[i]);
    }

    // Always measured from below, so that both triangles at an edge find the very same point.
    private Between Crossing(int a, int b) =>
        _heights[a] < 0 ? new(a, b, _heights[a] / (_heights[a] - _heights[b])) : Crossing(b, a);
}
