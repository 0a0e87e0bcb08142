/*
 * Sweeps a rim profile round each deck's closed outline, and a square bar along both edges for
 * each railing of the style. Both add their quads to one shared sheet, which becomes the mesh once
 * all decks are done. Nothing here empties that sheet, so an instance is meant for a single Sweep.
 * Rough rims draw on chance point by point, so the order of decks and outline points affects the
 * result.
 */
using Tumblerail.Content.Courses;
using Tumblerail.Content.Locations;

namespace Tumblerail.Content.Scenery;

/// <summary>Sweeps the rim round the decks and the railings along them.</summary>
internal sealed class Edging(Track track, WalkwayStyle style, Paintbox paints, Chance chance)
{
    private static readonly Vector2[] BarSection = [new(-1, -1), new(-1, 1), new(1, 1), new(1, -1)];

    private readonly QuadSheet _sheet = new();

    public Mesh Sweep()
    {
        foreach (var deck in track.Decks)
        {
            SweepRim(deck);
            foreach (var bar in style.Railing)
                SweepBar(deck, bar);
        }
        return _sheet.ToMesh();
    }

    private void SweepRim(Deck deck)
    {
        // Clockwise from above: out along the left edge and back along the right.
        Vector3[] outline =
        [
            .. deck.Stations.Select(station => EdgeAt(deck, station, -1)),
            .. deck.Stations.Reverse().Select(station => EdgeAt(deck, station, 1)),
        ];
        var colors = style.Rim.ConvertAll(point => paints.ColorOf(point.Color));
        // Each cut is made once and kept, because the stretches on both sides of it must meet in
        // the same randomly moved points.
        var cuts = outline.Select((_, i) => CutAt(outline, i)).ToArray();
        for (var i = 0; i < cuts.Length; i++)
        {
            // The last cut joins the first, which closes the rim. A band takes the colour of the
            // later of its two profile points.
            var (here, next) = (cuts[i], cuts[(i + 1) % cuts.Length]);
            for (var band = 1; band < here.Length; band++)
                _sheet.Add(here[band - 1], here[band], next[band], next[band - 1], colors[band]);
        }
        // Closes the bottom between the innermost ends of the cuts. Counting from the end finds
        // the opposite edge: with three stations and i = 1, cuts 1 and 0 on the left face cuts 5
        // and 4 on the right. An empty rim has no last colour and is skipped.
        for (var i = 1; i < deck.Stations.Length && colors is [.., var underside]; i++)
            _sheet.Add(cuts[i][^1], cuts[i - 1][^1], cuts[^i][^1], cuts[^(i + 1)][^1], underside);
    }

    private Vector3[] CutAt(Vector3[] outline, int index)
    {
        var corner = outline[index];
        var before = Outward(corner - outline[(index + outline.Length - 1) % outline.Length]);
        var after = Outward(outline[(index + 1) % outline.Length] - corner);
        // Lengthens the offset at a corner so that the rim keeps its width along both edges. A
        // right angle gives a length of 1.41, a straight run exactly 1. The outline must not
        // double straight back, where the divisor is 0.
        var mitre = (before + after) / (1 + Vector3.Dot(before, after));
        return
        [
            .. style.Rim.Select(point =>
                corner + mitre * point.Out + Vector3.Up * point.Up + chance.InsideUnitSphere() * point.Rough
            ),
        ];

        // Crossing with up leaves no vertical part, so the rim stays level on a slope.
        static Vector3 Outward(Vector3 along) => Vector3.Cross(along, Vector3.Up).Normalized;
    }

    private void SweepBar(Deck deck, RailingBar bar)
    {
        var color = paints.ColorOf(bar.Color);
        foreach (var (from, to) in deck.Stations.Zip(deck.Stations.Skip(1)))
        {
            // The middle of the stretch is tested, as its ends may lie on the border between two
            // legs.
            if (track.LegAt((from + to) / 2) is { Beat.IsArena: true } or { IsGap: true })
                continue;
            foreach (var side in (ReadOnlySpan<int>)[-1, 1])
            {
                var (near, far) = (Ring(from, side), Ring(to, side));
                for (var i = 0; i < near.Length; i++)
                    _sheet.Add(near[i], far[i], far[(i + 1) % far.Length], near[(i + 1) % far.Length], color);
            }
        }

        // The section is shifted to its side but not mirrored, so the quads of both railings wind
        // the same way. Its corners reach half the thickness from the deck's edge.
        Vector3[] Ring(float distance, int side) =>
            [
                .. BarSection
                    .Select(corner => corner * bar.Thickness / 2)
                    .Select(corner =>
                        track
                            .At(distance)
                            .Offset(side * deck.HalfWidthAt(distance) + corner.X, bar.Up + corner.Y)
                    ),
            ];
    }

    private Vector3 EdgeAt(Deck deck, float distance, int side) =>
        track.At(distance).Offset(side * deck.HalfWidthAt(distance));
}
