namespace Tumblerail.Content.Models;

/// <summary>Turns a solid's faces into shaded triangles.</summary>
public static class SolidMeshing
{
    /// <summary>Cosine of 62 degrees: bevels and round sides blend, right angles stay sharp.</summary>
    private const float SmoothCosine = 0.47f;

    /// <summary>A mesh without colours. Large faces weigh most in a blend, so they stay flat and bevels look round.</summary>
    /// <param name="isFaceted">Shades every face on its own, as for a rock or a gem.</param>
    public static Mesh ToMesh(this Solid solid, bool isFaceted = false)
    {
        var areas = Array.ConvertAll(solid.Faces, solid.AreaOf);
        var areasAtCorner = solid
            .Faces.SelectMany((face, index) => face.Select(corner => (corner, area: areas[index])))
            .ToLookup(touch => touch.corner, touch => touch.area);

        var vertices = new OrderedDictionary<(int Corner, Vector3 Normal), int>();
        var indices = new List<int>();
        foreach (var (face, area) in solid.Faces.Zip(areas))
        {
            var normal = Direction(area);
            var outline = Array.ConvertAll(face, corner => VertexAt(corner, normal));
            indices.AddRange(Polygon.Triangulate(Flattened(solid, face, normal)).Select(i => outline[i]));
        }

        return new Mesh
        {
            Positions = [.. vertices.Keys.Select(vertex => solid.Corners[vertex.Corner])],
            Normals = [.. vertices.Keys.Select(vertex => vertex.Normal)],
            Indices = [.. indices],
        };

        int VertexAt(int corner, Vector3 normal)
        {
            var vertex = (corner, isFaceted ? normal : Blend(areasAtCorner[corner], normal));
            vertices.TryAdd(vertex, vertices.Count);
            return vertices[vertex];
        }
    }

    private static Vector3 Blend(IEnumerable<Vector3> areas, Vector3 normal) =>
        Direction(
            areas
                .Where(area => Vector3.Dot(Direction(area), normal) > SmoothCosine)
                .Aggregate(Vector3.Zero, Vector3.Add)
        );

    // The area of a small bevel is far shorter than what counts as a direction elsewhere.
    private static Vector3 Direction(Vector3 area) => area.Length() > 0 ? area / area.Length() : Vector3.Up;

    private static Vector2[] Flattened(Solid solid, int[] face, Vector3 normal)
    {
        var across = normal.Perpendicular;
        var along = Vector3.Cross(normal, across);
        return
        [
            .. face.Select(corner => solid.Corners[corner] - solid.Corners[face[0]])
                .Select(point => new Vector2(Vector3.Dot(point, across), Vector3.Dot(point, along))),
        ];
    }
}
