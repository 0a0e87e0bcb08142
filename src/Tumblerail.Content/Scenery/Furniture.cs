using Tumblerail.Content.Courses;
using Tumblerail.Content.Locations;

namespace Tumblerail.Content.Scenery;

/// <summary>The models that stand on the decks or hang from them.</summary>
internal sealed class Furniture(Track track, WalkwayStyle style, Paintbox paints)
{
    /// <summary>The metres between the feet of a model that spans the rails.</summary>
    private const float SpanWidth = 4;

    /// <summary>Nothing spans the first metres, where it would loom behind the menu.</summary>
    private const float OpenStart = 10;

    public IEnumerable<MeshPiece> Pieces(IEnumerable<Waypoint> stands) =>
        [
            .. stands.Select(top => Piece(style.Stand, top, Vector3.One)),
            .. track
                .Legs.Where(leg => leg.IsGap)
                .Select(leg => Piece(style.Springboard, leg.Start, Vector3.One)),
            Piece(style.Finish, track.At(track.Legs[^1].From + Staging.FinishLine), Vector3.One),
            .. track.Decks.SelectMany(deck => style.Fixtures.SelectMany(fixture => Along(deck, fixture))),
        ];

    private IEnumerable<MeshPiece> Along(Deck deck, Fixture fixture)
    {
        foreach (var distance in Spots(fixture).Where(spot => spot >= deck.From && spot <= deck.To))
        {
            var (middle, half) = (track.At(distance), deck.HalfWidthAt(distance));
            if (fixture.Spans && distance > OpenStart)
                yield return Piece(fixture.Model, middle, new(2 * half / SpanWidth, 1, 1));
            else if (!fixture.Spans)
                foreach (var side in new[] { -1, 1 })
                    yield return Piece(
                        fixture.Model,
                        middle with
                        {
                            Position = middle.Offset(side * half),
                        },
                        new(side, 1, 1)
                    );
        }
    }

    // Posts mark both ends of a beat. What is rarer keeps to the middle, where it hides no fight.
    private IEnumerable<float> Spots(Fixture fixture)
    {
        var marksEnds = !fixture.Spans && fixture.On == DeckParts.Walkways && fixture.Every < 4;
        return (
            from leg in track.Legs
            where !leg.IsGap && fixture.On.HasFlag(leg.Beat.IsArena ? DeckParts.Arenas : DeckParts.Walkways)
            where !fixture.Spans || leg.Beat is { Kind: not BeatKind.Gate, Props: [] }
            let count = Scalar.RoundToInt(leg.Length / fixture.Every)
            from i in Enumerable.Range(0, marksEnds ? count + 1 : count)
            select leg.From + leg.Length * (marksEnds ? i : i + 0.5f) / count
        ).DistinctBy(distance => MathF.Round(distance * 10));
    }

    private MeshPiece Piece(string model, Waypoint spot, Vector3 scale) =>
        new(paints.Model(model), Matrix4x4.Compose(spot.Position, spot.Rotation, scale));
}
