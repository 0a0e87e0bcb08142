namespace Tumblerail.Engine.Slicing.Meshes;

/// <summary>Collects the triangles on one side of a cut, then closes the openings that they leave.</summary>
/// <param name="outward">The way that this side's cut face looks.</param>
internal sealed class PieceBuilder(Mesh source, Vector3[] shown, Vector3 outward)
{
    private const int OffCut = -1;

    private readonly Dictionary<Between, int> _indexOf = [];
    private readonly List<Corner> _corners = [];
    private readonly List<int> _indices = [];
    private readonly List<SubMesh> _subMeshes = [];
    private readonly CutOutline _outline = new(outward);

    // For each point of the outline, the place that all the vertices welded to it take.
    private readonly List<Between> _places = [];

    public int Vertex(Between at, bool isOnCut)
    {
        if (_indexOf.TryGetValue(at, out var known))
            return known;

        var point = isOnCut ? _outline.Weld(at.In(shown)) : OffCut;
        if (point == _places.Count)
            _places.Add(at);
        _corners.Add(new Corner(at, isOnCut ? _places[point] : at, point));
        return _indexOf[at] = _corners.Count - 1;
    }

    public void AddTriangle(int a, int b, int c)
    {
        _indices.AddRange(a, b, c);
        NoteEdge(a, b);
        NoteEdge(b, c);
        NoteEdge(c, a);
    }

    public void EndSubMesh()
    {
        var start = _subMeshes is [.., var last] ? last.Start + last.Count : 0;
        _subMeshes.Add(new SubMesh(start, _indices.Count - start));
    }

    public MeshHalf? Finish()
    {
        if (_indices.Count == 0)
            return null;

        var loops = _outline.TakeLoops();
        var faceStart = _corners.Count;
        var face = CutFace.Fill(_outline.Points, loops);
        _corners.AddRange(_places.Select((place, point) => new Corner(place, place, point)));
        _indices.AddRange(face.Select(point => faceStart + point));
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
        if (_corners[from].Point != OffCut && _corners[to].Point != OffCut)
            _outline.AddRim(_corners[from].Point, _corners[to].Point);
    }

    // Not simply the plane's: a skinned mesh is cut as it is posed, but kept as it was bound.
    private Vector3 FaceNormal(List<int> face)
    {
        var sum = Vector3.Zero;
        for (var i = 0; i < face.Count; i += 3)
            sum += Vector3.Cross(At(i + 1) - At(i), At(i + 2) - At(i));
        return sum.IsAboutZero ? outward : sum.Normalized;

        Vector3 At(int index) => _places[face[index]].In(source.Positions);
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
            Indices = [.. _indices],
            SubMeshes = [.. _subMeshes],
        };

        T[] Each<T>(Func<Corner, T> read) => [.. _corners.Select(read)];

        T[] Surface<T>(T[] values, Func<Between, T[], T> onSkin, Func<int, T> onFace) =>
            values.Length == 0
                ? []
                :
                [
                    .. _corners.Select(
                        (each, i) => i < faceStart ? onSkin(each.Look, values) : onFace(each.Point)
                    ),
                ];
    }

    private readonly record struct Corner(Between Look, Between Place, int Point);
}
