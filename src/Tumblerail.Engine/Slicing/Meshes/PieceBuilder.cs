using System.Runtime.CompilerServices;

namespace Tumblerail.Engine.Slicing.Meshes;

/// <summary>Collects the triangles on one side of a cut, then closes the openings that they leave.</summary>
/// <param name="outward">The way that this side's cut face looks.</param>
/// <param name="side">0 or 1: the two builders of one cut, which work at the same time, each have their own lists.</param>
internal sealed class PieceBuilder(Mesh source, Vector3[] shown, Vector3 outward, int side)
{
    private const int OffCut = -1;

    // The lists are kept for the thread's next cut, since a body's cut would otherwise make a heap of them.
    [ThreadStatic]
    private static Lists?[]? _spare;

    private readonly Lists _lists = Lists.Take(side, outward);

    private CutOutline Outline => _lists.Outline;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public int Vertex(Between at, bool isOnCut)
    {
        if (_lists.IndexOf.TryGetValue(at, out var known))
            return known;

        var point = isOnCut ? Outline.Weld(at.In(shown)) : OffCut;
        if (point == _lists.Places.Count)
            _lists.Places.Add(at);
        _lists.Corners.Add(new Corner(at, isOnCut ? _lists.Places[point] : at, point));
        return _lists.IndexOf[at] = _lists.Corners.Count - 1;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void AddTriangle(int a, int b, int c)
    {
        _lists.Indices.AddRange(a, b, c);
        NoteEdge(a, b);
        NoteEdge(b, c);
        NoteEdge(c, a);
    }

    public void EndSubMesh()
    {
        var start = _lists.SubMeshes is [.., var last] ? last.Start + last.Count : 0;
        _lists.SubMeshes.Add(new SubMesh(start, _lists.Indices.Count - start));
    }

    public MeshHalf? Finish()
    {
        if (_lists.Indices.Count == 0)
            return null;

        var loops = Outline.TakeLoops();
        var faceStart = _lists.Corners.Count;
        var face = CutFace.Fill(Outline.Points, loops);
        for (var point = 0; point < _lists.Places.Count; point++)
            _lists.Corners.Add(new Corner(_lists.Places[point], _lists.Places[point], point));
        foreach (var point in face)
            _lists.Indices.Add(faceStart + point);
        EndSubMesh();

        var mesh = Build(faceStart, FaceNormal(face));
        var edges = new CutEdge[loops.Count];
        for (var i = 0; i < edges.Length; i++)
            edges[i] = EdgeOf(mesh, faceStart, loops[i]);
        return new MeshHalf(mesh, edges);
    }

    private static CutEdge EdgeOf(Mesh mesh, int faceStart, List<int> loop)
    {
        return new CutEdge(Along(mesh.Positions), Along(mesh.Normals), Along(mesh.Weights));

        T[] Along<T>(T[] values)
        {
            if (values.Length == 0)
                return [];
            var along = new T[loop.Count];
            for (var i = 0; i < along.Length; i++)
                along[i] = values[faceStart + loop[i]];
            return along;
        }
    }

    private void NoteEdge(int from, int to)
    {
        if (_lists.Corners[from].Point != OffCut && _lists.Corners[to].Point != OffCut)
            Outline.AddRim(_lists.Corners[from].Point, _lists.Corners[to].Point);
    }

    // Not simply the plane's: a skinned mesh is cut as it is posed, but kept as it was bound.
    private Vector3 FaceNormal(List<int> face)
    {
        var sum = Vector3.Zero;
        for (var i = 0; i < face.Count; i += 3)
            sum += Vector3.Cross(At(i + 1) - At(i), At(i + 2) - At(i));
        return sum.IsAboutZero ? outward : sum.Normalized;

        Vector3 At(int index) => _lists.Places[face[index]].In(source.Positions);
    }

    // Each array is filled in place: the mesh keeps it, and nothing else is made along the way.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private Mesh Build(int faceStart, Vector3 faceNormal)
    {
        var corners = _lists.Corners;
        var count = corners.Count;
        var positions = new Vector3[count];
        for (var i = 0; i < count; i++)
            positions[i] = corners[i].Place.In(source.Positions);

        var normals = source.Normals.Length == 0 ? [] : new Vector3[count];
        for (var i = 0; i < normals.Length; i++)
            normals[i] = i < faceStart ? corners[i].Look.In(source.Normals).Normalized : faceNormal;

        var colors = source.Colors.Length == 0 ? [] : new Color[count];
        for (var i = 0; i < colors.Length; i++)
            colors[i] = i < faceStart ? corners[i].Look.In(source.Colors) : Color.White;

        // The skin keeps the source's, or none at all; the face always has its stretched picture.
        var faceUvs = Outline.Stretched();
        var uvs = new Vector2[count];
        for (var i = 0; i < count; i++)
            uvs[i] =
                i >= faceStart ? faceUvs[corners[i].Point]
                : source.Uvs.Length > 0 ? corners[i].Look.In(source.Uvs)
                : Vector2.Zero;

        var weights = source.Weights.Length == 0 ? [] : new BoneWeights[count];
        for (var i = 0; i < weights.Length; i++)
            weights[i] = corners[i].Place.In(source.Weights);

        var shapes = source.BlendShapes.Length == 0 ? [] : new BlendShape[source.BlendShapes.Length];
        for (var shape = 0; shape < shapes.Length; shape++)
        {
            var offsets = new Vector3[count];
            for (var i = 0; i < count; i++)
                offsets[i] = corners[i].Place.In(source.BlendShapes[shape].Offsets);
            shapes[shape] = source.BlendShapes[shape] with { Offsets = offsets };
        }

        return new Mesh
        {
            Positions = positions,
            Normals = normals,
            Colors = colors,
            Uvs = uvs,
            Weights = weights,
            BlendShapes = shapes,
            BindPoses = source.BindPoses,
            Indices = [.. _lists.Indices],
            SubMeshes = [.. _lists.SubMeshes],
        };
    }

    private readonly record struct Corner(Between Look, Between Place, int Point);

    private sealed class Lists
    {
        public readonly Dictionary<Between, int> IndexOf = [];
        public readonly List<Corner> Corners = [];
        public readonly List<int> Indices = [];
        public readonly List<SubMesh> SubMeshes = [];

        // For each point of the outline, the place that all the vertices welded to it take.
        public readonly List<Between> Places = [];
        public readonly CutOutline Outline = new();

        public static Lists Take(int side, Vector3 outward)
        {
            var lists = (_spare ??= new Lists?[2])[side] ??= new Lists();
            lists.Outline.Begin(outward);
            lists.IndexOf.Clear();
            lists.Corners.Clear();
            lists.Indices.Clear();
            lists.SubMeshes.Clear();
            lists.Places.Clear();
            return lists;
        }
    }
}
