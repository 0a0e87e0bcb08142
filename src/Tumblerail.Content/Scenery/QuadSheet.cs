namespace Tumblerail.Content.Scenery;

/// <summary>Collects flat, single-coloured quads into a mesh.</summary>
internal sealed class QuadSheet
{
    private readonly List<Vector3> _positions = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<Color> _colors = [];
    private readonly List<int> _indices = [];

    /// <summary>The corners run clockwise as seen from the front. A quad without an area is left out.</summary>
    public void Add(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color)
    {
        var area = Vector3.Cross(c - a, d - b);
        if (area.LengthSquared() < 1e-8f)
            return;

        var (first, normal) = (_positions.Count, Vector3.Normalize(area));
        _positions.AddRange(a, b, c, d);
        _normals.AddRange(normal, normal, normal, normal);
        _colors.AddRange(color, color, color, color);
        _indices.AddRange(first, first + 1, first + 2, first, first + 2, first + 3);
    }

    public Mesh ToMesh() =>
        new()
        {
            Positions = [.. _positions],
            Normals = [.. _normals],
            Colors = [.. _colors],
            Indices = [.. _indices],
        };
}
