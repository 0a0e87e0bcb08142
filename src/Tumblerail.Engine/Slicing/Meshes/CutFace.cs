namespace Tumblerail.Engine.Slicing.Meshes;

/// <summary>Fills a cut's loops with triangles. Solids that overlap are filled each by itself.</summary>
internal static class CutFace
{
    /// <summary>Three indices into <paramref name="points"/> a triangle.</summary>
    public static List<int> Fill(List<Vector2> points, List<List<int>> loops)
    {
        var rings = loops.ConvertAll(loop => new Ring(points, loop));
        foreach (var hole in rings.FindAll(ring => ring.Area < 0))
        {
            var around = rings
                .Where(ring => ring.Area > -hole.Area && ring.Surrounds(hole))
                .MinBy(ring => ring.Area);
            if (around is null)
                continue;
            around.Holes.Add(hole);
            rings.Remove(hole);
        }
        return [.. rings.SelectMany(ring => ring.Triangulate())];
    }

    private sealed class Ring(List<Vector2> points, List<int> loop)
    {
        public List<int> Loop { get; } = [.. loop];
        public List<Ring> Holes { get; } = [];
        public float Area { get; } = Polygon.SignedArea([.. loop.Select(index => points[index])]);

        public bool Surrounds(Ring other)
        {
            // The two may touch at a corner, but not along an edge.
            var probe = (points[other.Loop[0]] + points[other.Loop[1]]) / 2;
            var isInside = false;
            for (var i = 0; i < Loop.Count; i++)
            {
                var (a, b) = (At(i), At(i + 1));
                if (a.Y > probe.Y != b.Y > probe.Y && Polygon.Turn(a, b, probe) > 0 == b.Y > a.Y)
                    isInside = !isInside;
            }
            return isInside;
        }

        public IEnumerable<int> Triangulate()
        {
            while (Holes.Count > 0)
                JoinNearestHole();
            return Polygon
                .Triangulate([.. Loop.Select(index => points[index])])
                .Select(corner => Loop[corner]);
        }

        private Vector2 At(int place) => points[Loop[(place + Loop.Count) % Loop.Count]];

        // A slit from the outline to the hole and back makes one outline of the two.
        private void JoinNearestHole()
        {
            var (hole, inner, outer) = (
                from each in Holes
                from place in Enumerable.Range(0, each.Loop.Count)
                from own in Enumerable.Range(0, Loop.Count)
                select (Hole: each, Inner: place, Outer: own)
            ).MinBy(slit => Cost(slit.Outer, slit.Hole.At(slit.Inner)));

            Holes.Remove(hole);
            List<int> detour = [.. hole.Loop[inner..], .. hole.Loop[..inner]];
            if (detour[0] != Loop[outer])
                detour = [Loop[outer], .. detour, detour[0]];
            Loop.InsertRange(outer, detour);
        }

        // An earlier slit's ends are passed twice, and only one pass faces the hole.
        private float Cost(int place, Vector2 target)
        {
            var (before, at, after) = (At(place - 1), At(place), At(place + 1));
            var (isLeftIn, isLeftOut) = (
                Polygon.Turn(before, at, target) >= 0,
                Polygon.Turn(at, after, target) >= 0
            );
            var facesIt = Polygon.Turn(before, at, after) > 0 ? isLeftIn && isLeftOut : isLeftIn || isLeftOut;
            return facesIt ? Vector2.DistanceSquared(at, target) : float.MaxValue;
        }
    }
}
