using System.Runtime.CompilerServices;

namespace Tumblerail.Engine.Slicing.Meshes;

/// <summary>
/// Fills a cut's loops with triangles, working inward from their edges. Unlike clipping ears, that needs no
/// care for the holes that touch each other in a chipped voxel body. Solids that overlap are filled each by itself.
/// </summary>
internal sealed class CutFace(List<Vector2> points)
{
    private readonly List<int> _triangles = [];

    // The edges that still have nothing on their left.
    private readonly List<(int From, int To)> _front = [];

    // The points that one edge might take as its apex, with their angles, kept for the next edge.
    private readonly List<int> _candidates = [];
    private readonly List<float> _cotangents = [];

    /// <summary>Three indices into <paramref name="points"/> a triangle.</summary>
    public static List<int> Fill(List<Vector2> points, List<List<int>> loops)
    {
        var rings = new Ring[loops.Count];
        for (var i = 0; i < rings.Length; i++)
        {
            var corners = new Vector2[loops[i].Count];
            for (var corner = 0; corner < corners.Length; corner++)
                corners[corner] = points[loops[i][corner]];
            rings[i] = new Ring(corners, loops[i]);
        }

        var owners = new Ring[rings.Length];
        for (var i = 0; i < rings.Length; i++)
            owners[i] = OwnerOf(rings[i], rings);

        // One solid at a time, in the order in which their first rings come.
        var face = new CutFace(points);
        var isFilled = new bool[rings.Length];
        for (var first = 0; first < rings.Length; first++)
        {
            if (isFilled[first])
                continue;
            for (var i = first; i < rings.Length; i++)
                if (owners[i] == owners[first])
                {
                    isFilled[i] = true;
                    rings[i].AddEdgesTo(face._front);
                }
            face.Fill();
        }
        return face._triangles;
    }

    private static Ring OwnerOf(Ring ring, Ring[] all)
    {
        if (ring.Area >= 0)
            return ring;

        Ring? owner = null;
        foreach (var other in all)
            if (
                other.Area > -ring.Area
                && other.Surrounds(ring)
                && (owner is null || other.Area < owner.Area)
            )
                owner = other;
        return owner ?? ring;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Fill()
    {
        // Only an outline that crosses itself could go on for longer.
        var stuck = 0;
        for (var steps = 4 * _front.Count; stuck < _front.Count && steps > 0; steps--)
        {
            if (FindApex(_front[stuck].From, _front[stuck].To) is { } apex)
                AddTriangle(_front[stuck], apex);
            else
                stuck++;
        }

        // What is left has no area to speak of, but must be closed all the same.
        while (_front is [var edge, ..])
            AddTriangle(edge, Following(edge).To);
    }

    private (int From, int To) Following((int From, int To) edge)
    {
        foreach (var next in _front)
            if (next.From == edge.To)
                return next;
        return default;
    }

    // Of the points in sight, the one that sees the edge at the widest angle leaves no other inside the triangle.
    // The widest are tried first, so that the costly test for sight is mostly made once; of equal angles, the
    // one met first along the front wins.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private int? FindApex(int from, int to)
    {
        var (a, b) = (points[from], points[to]);
        _cotangents.Clear();
        _candidates.Clear();
        foreach (var (candidate, _) in _front)
        {
            var c = points[candidate];
            var turn = Polygon.Turn(a, b, c);
            if (turn <= 1e-6f * Vector2.Distance(a, c))
                continue;

            var cotangent = Vector2.Dot(a - c, b - c) / turn;
            if (cotangent < float.MaxValue)
            {
                _cotangents.Add(cotangent);
                _candidates.Add(candidate);
            }
        }

        while (true)
        {
            var widest = -1;
            for (var i = 0; i < _cotangents.Count; i++)
                if (_cotangents[i] < float.MaxValue && (widest < 0 || _cotangents[i] < _cotangents[widest]))
                    widest = i;
            if (widest < 0)
                return null;
            if (IsClear(from, _candidates[widest]) && IsClear(to, _candidates[widest]))
                return _candidates[widest];
            _cotangents[widest] = float.MaxValue;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool IsClear(int from, int to)
    {
        foreach (var edge in _front)
        {
            var touches = edge.From == from || edge.From == to || edge.To == from || edge.To == to;
            if (!touches && Cross(points[from], points[to], points[edge.From], points[edge.To]))
                return false;
        }
        return true;
    }

    // The boxes are compared first: for two stretches of one line, the turns are only rounding noise.
    private static bool Cross(Vector2 a, Vector2 b, Vector2 c, Vector2 d) =>
        Vector2.LessThanOrEqualAll(Vector2.Min(a, b), Vector2.Max(c, d))
        && Vector2.LessThanOrEqualAll(Vector2.Min(c, d), Vector2.Max(a, b))
        && Polygon.Turn(a, b, c) * Polygon.Turn(a, b, d) <= 0
        && Polygon.Turn(c, d, a) * Polygon.Turn(c, d, b) <= 0;

    private void AddTriangle((int From, int To) edge, int apex)
    {
        _triangles.AddRange(edge.From, edge.To, apex);
        _front.Remove(edge);
        Cover(edge.To, apex);
        Cover(apex, edge.From);
    }

    private void Cover(int from, int to)
    {
        if (from != to && !_front.Remove((from, to)))
            _front.Add((to, from));
    }

    private sealed class Ring(Vector2[] corners, List<int> loop)
    {
        public float Area { get; } = Polygon.SignedArea(corners);

        public void AddEdgesTo(List<(int From, int To)> edges)
        {
            for (var i = 0; i < loop.Count; i++)
                edges.Add((loop[i], loop[(i + 1) % loop.Count]));
        }

        // Two rings may touch at a corner, but not along an edge.
        private Vector2 Probe => (corners[0] + corners[1]) / 2;

        public bool Surrounds(Ring other)
        {
            var (probe, isInside) = (other.Probe, false);
            for (var i = 0; i < corners.Length; i++)
            {
                var (a, b) = (corners[i], corners[(i + 1) % corners.Length]);
                if (a.Y > probe.Y != b.Y > probe.Y && Polygon.Turn(a, b, probe) > 0 == b.Y > a.Y)
                    isInside = !isInside;
            }
            return isInside;
        }
    }
}
