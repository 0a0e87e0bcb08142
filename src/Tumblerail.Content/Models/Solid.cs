namespace Tumblerail.Content.Models;

/// <summary>A closed surface of flat faces that share their corners and face outward. Immutable.</summary>
public sealed class Solid
{
    /// <summary>Points that coincide become one corner, and faces that this leaves without an area are dropped.</summary>
    private Solid(IEnumerable<IEnumerable<Vector3>> outlines)
    {
        var corners = new OrderedDictionary<Vector3, int>();
        Faces =
        [
            .. outlines
                .Select(outline => outline.Select(Weld).Distinct().ToArray())
                .Where(face => face.Length >= 3),
        ];
        Corners = [.. corners.Keys];
        if (Faces.Sum(face => Vector3.Dot(AreaOf(face), Corners[face[0]])) < 0)
            Array.ForEach(Faces, Array.Reverse);

        int Weld(Vector3 point)
        {
            // Adding zero turns -0 into 0.
            point = Vector3.Round(point * 1e6f) / 1e6f + Vector3.Zero;
            corners.TryAdd(point, corners.Count);
            return corners[point];
        }
    }

    public Vector3[] Corners { get; }

    /// <summary>Each face's outline as indices into <see cref="Corners"/>.</summary>
    public int[][] Faces { get; }

    /// <summary>
    /// Skins a run of rings of equally many points and caps both ends, unless the last ring repeats the first.
    /// A ring may shrink to an edge or a tip.
    /// </summary>
    public static Solid Loft(params IReadOnlyList<Vector3[]> rings)
    {
        var faces = new List<IEnumerable<Vector3>>();
        foreach (var (low, high) in rings.Zip(rings.Skip(1)))
            for (var i = 0; i < low.Length; i++)
                faces.Add([low[i], low[(i + 1) % low.Length], high[(i + 1) % low.Length], high[i]]);
        if (!rings[0].SequenceEqual(rings[^1]))
            faces.AddRange(Enumerable.Reverse(rings[0]), rings[^1]);
        return new Solid(faces);
    }

    public Solid Deformed(Func<Vector3, Vector3> move) =>
        new(Faces.Select(face => face.Select(corner => move(Corners[corner]))));

    /// <summary>Points out of the face and is as long as the face is large.</summary>
    public Vector3 AreaOf(int[] face)
    {
        var origin = Corners[face[0]];
        var twice = Vector3.Zero;
        for (var i = 2; i < face.Length; i++)
            twice += Vector3.Cross(Corners[face[i - 1]] - origin, Corners[face[i]] - origin);
        return twice / 2;
    }
}
