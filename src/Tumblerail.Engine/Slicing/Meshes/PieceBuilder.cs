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

    private readonly Lists _lists = Lists.Take(side);
    private readonly CutOutline _outline = new(outward);

    public int Vertex(Between at, bool isOnCut)
    {
        if (_lists.IndexOf.TryGetValue(at, out var known))
            return known;

        var point = isOnCut ? _outline.Weld(at.In(shown)) : OffCut;
        if (point == _lists.Places.Count)
            _lists.Places.Add(at);
        _lists.Corners.Add(new Corner(at, isOnCut ? _lists.Places[point] : at, point));
        return _lists.IndexOf[at] = _lists.Corners.Count - 1;
    }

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

        var loops = _outline.TakeLoops();
        var faceStart = _lists.Corners.Count;
        var face = CutFace.Fill(_outline.Points, loops);
        _lists.Corners.AddRange(_lists.Places.Select((place, point) => new Corner(place, place, point)));
        _lists.Indices.AddRange(face.Select(point => faceStart + point));
        EndSubMesh();

        var mesh = Build(faceStart, FaceNormal(face));
        return new MeshHalf(mesh, loops.ConvertAll(loop => EdgeOf(mesh, faceStart, loop)));
    }

    private static CutEdge EdgeOf(Mesh mesh, int faceStart, List<int> loop)
    {
        return new CutEdge(Along(mesh.Positions), Along(mesh.Normals), Along(mesh.Weights));

        T[] Along<T>(T[] values) => values.Length == 0 ? [] : [.. loop.Select(at => values[faceStart + at])];
    }

    private void NoteEdge(int from, int to)
    {
        if (_lists.Corners[from].Point != OffCut && _lists.Corners[to].Point != OffCut)
            _outline.AddRim(_lists.Corners[from].Point, _lists.Corners[to].Point);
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

    private Mesh Build(int faceStart, Vector3 faceNormal)
    {
        var faceUvs = _outline.Stretched();
        return new Mesh
        {
            Positions = Each(corner => corner.Place.In(source.Positions)),
            Normals = Surface(source.Normals, (at, all) => at.In(all).Normalized, _ => faceNormal),
            Colors = Surface(source.Colors, (at, all) => at.In(all), _ => Color.White),
            Uvs = Surface(
                source.Uvs.Length > 0 ? source.Uvs : new Vector2[shown.Length],
                (at, all) => at.In(all),
                point => faceUvs[point]
            ),
            Weights = source.Weights.Length == 0 ? [] : Each(corner => corner.Place.In(source.Weights)),
            BlendShapes = Array.ConvertAll(
                source.BlendShapes,
                shape => shape with { Offsets = Each(corner => corner.Place.In(shape.Offsets)) }
            ),
            BindPoses = source.BindPoses,
            Indices = [.. _lists.Indices],
            SubMeshes = [.. _lists.SubMeshes],
        };

        T[] Each<T>(Func<Corner, T> read) => [.. _lists.Corners.Select(read)];

        T[] Surface<T>(T[] values, Func<Between, T[], T> onSkin, Func<int, T> onFace) =>
            values.Length == 0
                ? []
                :
                [
                    .. _lists.Corners.Select(
                        (each, i) => i < faceStart ? onSkin(each.Look, values) : onFace(each.Point)
                    ),
                ];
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

        public static Lists Take(int side)
        {
            var lists = (_spare ??= new Lists?[2])[side] ??= new Lists();
            lists.IndexOf.Clear();
            lists.Corners.Clear();
            lists.Indices.Clear();
            lists.SubMeshes.Clear();
            lists.Places.Clear();
            return lists;
        }
    }
}
