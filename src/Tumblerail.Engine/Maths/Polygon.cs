/*
 * Measures, triangulates and insets outlines, all resting on the sign of an area. SignedArea tells
 * which way an outline runs, and the other two use that to accept either direction. Triangulate
 * cuts off one corner at a time, asking IsEar whether the cut is clean.
 */
namespace Tumblerail.Engine.Maths;

/// <summary>Flat outlines that may be concave but do not cross themselves.</summary>
public static class Polygon
{
    /// <summary>Positive for an outline that runs anticlockwise.</summary>
    public static float SignedArea(ReadOnlySpan<Vector2> outline)
    {
        var twice = 0f;
        // Sums signed triangles fanned out from the first point, where parts outside a concave
        // outline cancel. An anticlockwise unit square adds 0, 1, 1 and 0, giving an area of 1.
        for (var i = 0; i < outline.Length; i++)
            twice += Turn(outline[0], outline[i], outline[(i + 1) % outline.Length]);
        return twice / 2;
    }

    /// <summary>Three indices a triangle, wound like the outline. Every point is used, so no edge is left open.</summary>
    public static List<int> Triangulate(ReadOnlySpan<Vector2> outline)
    {
        var winding = SignedArea(outline) < 0 ? -1 : 1;
        var left = Enumerable.Range(0, outline.Length).ToList();
        var triangles = new List<int>();
        while (left.Count >= 3)
        {
            var tip = 0;
            // When no corner is an ear, the search stops at the last one and cuts it anyway. The
            // loop therefore ends, with n - 2 triangles for n points.
            while (tip < left.Count - 1 && !IsEar(outline, left, tip, winding))
                tip++;
            var (a, b, c) = CornerAt(left, tip);
            triangles.AddRange(a, b, c);
            left.RemoveAt(tip);
        }
        return triangles;
    }

    /// <summary>The outline with each edge moved inward by <paramref name="distance"/>.</summary>
    public static Vector2[] Inset(ReadOnlySpan<Vector2> outline, float distance)
    {
        const float sharpestMitre = 0.4f;
        // The inside lies to the left of an anticlockwise outline and to the right of a clockwise
        // one, hence the flipped sign.
        var leftward = SignedArea(outline) < 0 ? -distance : distance;
        var inset = new Vector2[outline.Length];
        for (var i = 0; i < inset.Length; i++)
        {
            var arriving = (outline[i] - outline[(i + inset.Length - 1) % inset.Length]).Normalized;
            var leaving = (outline[(i + 1) % inset.Length] - outline[i]).Normalized;
            // Lengthens the offset at a corner so that both edges move by the full distance: at a
            // right angle it is 1.41 times as long. The floor on the divisor keeps sharp corners
            // from shooting far out, to at most about 2.24 times.
            var mitre = (arriving + leaving) / MathF.Max(1 + Vector2.Dot(arriving, leaving), sharpestMitre);
            inset[i] = outline[i] + new Vector2(-mitre.Y, mitre.X) * leftward;
        }
        return inset;
    }

    /// <summary>Twice the triangle's area, positive when it runs anticlockwise.</summary>
    public static float Turn(Vector2 a, Vector2 b, Vector2 c) =>
        (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

    private static (int, int, int) CornerAt(List<int> ring, int tip) =>
        (ring[(tip + ring.Count - 1) % ring.Count], ring[tip], ring[(tip + 1) % ring.Count]);

    private static bool IsEar(ReadOnlySpan<Vector2> outline, List<int> ring, int tip, int winding)
    {
        var (i, j, k) = CornerAt(ring, tip);
        var (a, b, c) = (outline[i], outline[j], outline[k]);
        // Grows with the square of the length, as areas do, so the tests behave alike for small
        // and large outlines.
        var noise = 1e-5f * Vector2.DistanceSquared(a, c);
        if (Turn(a, b, c) * winding <= noise)
            return false;

        foreach (var index in ring)
        {
            var point = outline[index];
            // Compared by position, not index, so a repeated point does not block the ear it
            // touches.
            if (point == a || point == b || point == c)
                continue;
            var isInside =
                Turn(a, b, point) * winding >= -noise
                && Turn(b, c, point) * winding >= -noise
                && Turn(c, a, point) * winding >= -noise;
            if (isInside)
                return false;
        }
        return true;
    }
}
