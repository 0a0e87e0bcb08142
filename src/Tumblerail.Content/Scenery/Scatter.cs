/*
 * Places models on a jittered grid around the track. Strew walks the grid for one rule, and TryAt
 * picks a model, scale and height for a spot, then drops it if it is too near or far from the
 * track, out of sight or in the way of another. Track samples are taken once, at construction,
 * while the claimed footprints build up over successive Strew calls. Strew is lazy, so spots are
 * tried and claimed only as the caller enumerates.
 */
using Tumblerail.Content.Courses;
using Tumblerail.Content.Locations;

namespace Tumblerail.Content.Scenery;

/// <summary>Strews landmarks round a track: clear of it and of each other, and only where the player will see them.</summary>
internal sealed class Scatter(Track track, float seaLevel, float sight, Paintbox paints, Chance chance)
{
    private const float SampleStep = 3;

    /// <summary>The cosine of the widest angle from the rails at which the player gets to look.</summary>
    private const float WidestLook = 0.72f;

    /// <summary>
    /// Rules that allow overlaps neither check this list nor add to it.
    /// </summary>
    private readonly List<Footprint> _taken = [];

    /// <summary>
    /// Runs a little past both ends: a track of 100 gives 37 samples, from -6 to 102. Positions are
    /// flattened to Y 0, like the spots they are compared with.
    /// </summary>
    private readonly (Vector3 Position, Vector3 Forward, float Heading, float HalfWidth)[] _samples =
    [
        .. from i in Enumerable.Range(-2, (int)(track.Length / SampleStep) + 4)
        let spot = track.At(i * SampleStep)
        select (
            spot.Position with
            {
                Y = 0,
            },
            spot.Forward,
            spot.Heading,
            track.LegAt(i * SampleStep).Beat.Width / 2
        ),
    ];

    public IEnumerable<MeshPiece> Strew(ScatterRule rule)
    {
        // Widened by one spacing, so that the grid still covers the farthest allowed distance
        // after jitter.
        var reach = rule.Away.Max + rule.Spacing;
        var (min, max) = (track.Bounds.Min - new Vector3(reach), track.Bounds.Max + new Vector3(reach));
        for (var z = min.Z; z < max.Z; z += rule.Spacing)
        for (var x = min.X; x < max.X; x += rule.Spacing)
            if (
                TryAt(
                    new Vector3(x, 0, z) + new Vector3(chance.Value(), 0, chance.Value()) * rule.Spacing,
                    rule
                ) is
                { } piece
            )
                yield return piece;
    }

    private MeshPiece? TryAt(Vector3 spot, ScatterRule rule)
    {
        var model = paints.Model(rule.Models[chance.Range(0, rule.Models.Count)]);
        var (scale, height) = (rule.Scale.Pick(chance), seaLevel + rule.Up.Pick(chance));
        var (min, max) = model.Bounds;
        // The farthest reach from the model's origin, which is the point put on the spot, not from
        // its centre: X from -1 to 3 gives 3.
        var extent = Vector3.Max(-min, max);
        var footprint = new Footprint(
            spot,
            MathF.Max(extent.X, extent.Z) * scale,
            height + min.Y * scale,
            height + max.Y * scale
        );
        var (room, heading) = Nearest(spot);
        // What is left is the gap between the track's edge and the footprint's: a distance of 20,
        // a half width of 3 and a radius of 2 leave 15.
        room -= footprint.Radius;
        if (room < rule.Away.Min || room > rule.Away.Max || !IsSeen(footprint))
            return null;
        if (!rule.Overlaps)
        {
            if (_taken.Exists(footprint.Meets))
                return null;
            _taken.Add(footprint);
        }

        // A turn of 0 faces back against the heading of the nearest sample.
        var facing = Quaternion.Euler(0, heading + 180 + rule.Turn.Pick(chance), 0);
        return new MeshPiece(model, Matrix4x4.Compose(spot with { Y = height }, facing, new(scale)));
    }

    /// <summary>
    /// Compares distances to the track's edge, so a wide stretch can win over a narrow one whose
    /// middle is nearer.
    /// </summary>
    private (float Room, float Heading) Nearest(Vector3 spot)
    {
        var nearest = (Room: float.MaxValue, Heading: 0f);
        foreach (var (position, _, heading, halfWidth) in _samples)
            if (Vector3.Distance(position, spot) - halfWidth is var room && room < nearest.Room)
                nearest = (room, heading);
        return nearest;
    }

    private bool IsSeen(Footprint footprint)
    {
        foreach (var (position, forward, _, _) in _samples)
        {
            var way = footprint.Centre - position;
            // A cosine test multiplied out by the length, which avoids a division by zero when the
            // spot is on the sample. The radius is an allowance for big models: at 100 metres with
            // radius 5, the dot product must exceed 67.
            if (
                way.Length() < sight
                && Vector3.Dot(way, forward) + footprint.Radius > way.Length() * WidestLook
            )
                return true;
        }
        return false;
    }

    private readonly record struct Footprint(Vector3 Centre, float Radius, float Bottom, float Top)
    {
        /// <summary>
        /// Heights must overlap too, so one piece may float above another. Circles may cut into
        /// each other by a tenth: radii 2 and 3 clash below 4.5 metres.
        /// </summary>
        public bool Meets(Footprint other) =>
            Bottom < other.Top
            && other.Bottom < Top
            && Vector3.Distance(Centre, other.Centre) < (Radius + other.Radius) * 0.9f;
    }
}
