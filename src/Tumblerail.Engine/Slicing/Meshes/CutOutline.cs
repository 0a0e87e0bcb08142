using System.Runtime.CompilerServices;

namespace Tumblerail.Engine.Slicing.Meshes;

/// <summary>
/// The open rim of a cut piece, flat in the cutting plane. Seen from outside, the loops around solid run
/// anticlockwise and those around holes clockwise. It is kept for the next cut on its thread, lists and all.
/// </summary>
internal sealed class CutOutline
{
    // Neighbouring faces seldom share vertices, and their copies may differ by rounding.
    private const float WeldDistance = 2e-5f;

    // For each point, the points that an open edge leads to. Those past the points in use are spares.
    private readonly List<List<int>> _next = [];
    private readonly List<int> _path = [];
    private Vector3 _across;
    private Vector3 _up;

    public List<Vector2> Points { get; } = [];

    /// <summary>Forgets the last cut's rim, for one whose face looks this way.</summary>
    public void Begin(Vector3 outward)
    {
        _across = outward.Perpendicular;
        _up = Vector3.Cross(outward, _across);
        for (var i = 0; i < Points.Count; i++)
            _next[i].Clear();
        Points.Clear();
    }

    /// <summary>The index of the point at this place, which is added if it is new.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public int Weld(Vector3 place)
    {
        var point = new Vector2(Vector3.Dot(place, _across), Vector3.Dot(place, _up));
        for (var i = Points.Count - 1; i >= 0; i--)
            if (Vector2.DistanceSquared(Points[i], point) < WeldDistance * WeldDistance)
                return i;

        Points.Add(point);
        if (_next.Count < Points.Count)
            _next.Add([]);
        return Points.Count - 1;
    }

    /// <summary>Notes a triangle's edge. Two that run against each other close each other.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void AddRim(int from, int to)
    {
        if (from != to && !_next[from].Remove(to))
            _next[to].Add(from);
    }

    /// <summary>Each loop passes a point only once. A rim that does not close, as an open mesh leaves, is dropped.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public List<List<int>> TakeLoops()
    {
        var (loops, path) = (new List<List<int>>(), _path);
        for (var start = 0; start < Points.Count; start++)
        {
            path.Clear();
            path.Add(start);
            while (_next[path[^1]] is [.., var next] onward)
            {
                onward.RemoveAt(onward.Count - 1);
                if (path.IndexOf(next) is >= 0 and var earlier)
                {
                    loops.Add(path.GetRange(earlier, path.Count - earlier));
                    path.RemoveRange(earlier, path.Count - earlier);
                }
                path.Add(next);
            }
        }
        return loops;
    }

    /// <summary>The points as UVs that stretch one picture over the whole cut.</summary>
    public Vector2[] Stretched()
    {
        var (least, most) = (Vector2.PositiveInfinity, Vector2.NegativeInfinity);
        foreach (var point in Points)
            (least, most) = (Vector2.Min(least, point), Vector2.Max(most, point));
        var size = Vector2.Max(most - least, new Vector2(WeldDistance));
        var stretched = new Vector2[Points.Count];
        for (var i = 0; i < stretched.Length; i++)
            stretched[i] = (Points[i] - least) / size;
        return stretched;
    }
}
