namespace Tumblerail.Content.Courses;

/// <summary>An unbroken run of ground along a track. Where it widens, and at its ends, its corners are cut off.</summary>
public sealed class Deck
{
    private const float EndCorner = 0.6f;
    private const float StraightSection = 3;
    private const float CurvedSection = 1.5f;

    private readonly (float From, float To, float HalfWidth)[] _spans;

    internal Deck(Track track, float from, float to)
    {
        (From, To) = (from, to);
        var legs = track.Legs.Where(leg => leg.To > from && leg.From < to).ToArray();
        _spans = Array.ConvertAll(
            legs,
            leg => (leg == legs[0] ? from : leg.From, MathF.Min(leg.To, to), leg.Beat.Width / 2)
        );
        Corners = Ordered(_spans.SelectMany(CornersOf).Append(from + EndCorner).Append(to - EndCorner));
        Stations = Ordered(Corners.Zip(Corners.Skip(1)).SelectMany(Subdivided).Append(to));

        IEnumerable<float> Subdivided((float From, float To) span)
        {
            var longest = track.LegAt((span.From + span.To) / 2).IsStraight ? StraightSection : CurvedSection;
            var count = (int)MathF.Ceiling((span.To - span.From) / longest);
            return Enumerable.Range(0, count).Select(i => float.Lerp(span.From, span.To, i / (float)count));
        }
    }

    /// <summary>Metres along the track.</summary>
    public float From { get; }

    /// <inheritdoc cref="From"/>
    public float To { get; }

    /// <summary>The distances at which a beat ends or the edges change direction, both ends included.</summary>
    public float[] Corners { get; }

    /// <summary>The corners, and enough distances between them for straight pieces to follow every bend.</summary>
    public float[] Stations { get; }

    /// <summary>A wide beat narrows toward a narrow neighbour at 45 degrees.</summary>
    public float HalfWidthAt(float distance)
    {
        var half = float.MaxValue;
        foreach (var span in _spans)
            half = MathF.Min(
                half,
                span.HalfWidth + MathF.Max(0, MathF.Max(span.From - distance, distance - span.To))
            );
        return half - MathF.Max(0, EndCorner - MathF.Min(distance - From, To - distance));
    }

    private IEnumerable<float> CornersOf((float From, float To, float HalfWidth) span) =>
        [
            span.From,
            span.To,
            span.From + Flare(span.HalfWidth, _spans.Where(each => each.To == span.From)),
            span.To - Flare(span.HalfWidth, _spans.Where(each => each.From == span.To)),
        ];

    private static float Flare(float half, IEnumerable<(float From, float To, float HalfWidth)> neighbour) =>
        neighbour.Select(each => half - each.HalfWidth).Append(0).Max();

    private float[] Ordered(IEnumerable<float> distances) =>
        [
            .. distances
                .Where(distance => distance >= From && distance <= To)
                .DistinctBy(distance => MathF.Round(distance * 100))
                .Order(),
        ];
}
