/*
 * Covers each deck with coloured quads, one per tile. Pave splits a deck at its corners, picks the
 * arena or walkway paving by the middle of each stretch, and lays rows along the track and columns
 * across it. Crossing cuts the tiles off at the deck's edges. All stretches share one sheet that
 * is not emptied here, so call the public Pave once per instance.
 */
using Tumblerail.Content.Courses;
using Tumblerail.Content.Locations;

namespace Tumblerail.Content.Scenery;

/// <summary>Tiles the top of the decks.</summary>
internal sealed class Floor(Track track, WalkwayStyle style, Paintbox paints, Chance chance)
{
    private readonly QuadSheet _sheet = new();

    public Mesh Pave()
    {
        foreach (var deck in track.Decks)
        foreach (var (from, to) in deck.Corners.Zip(deck.Corners.Skip(1)))
            Pave(deck, from, to, track.LegAt((from + to) / 2).Beat.IsArena ? style.Arena : style.Floor);
        return _sheet.ToMesh();
    }

    private void Pave(Deck deck, float from, float to, Paving paving)
    {
        var colors = paving.Colors.Select(paints.ColorOf).DefaultIfEmpty(Color.White).ToArray();
        // Rows count from the track's start, not the stretch's, so the pattern runs on across
        // corners. With tiles 2 long, a stretch from 5 to 9 begins in row 2, cut to 5 to 6.
        for (var row = (int)MathF.Floor(from / paving.Tile.Y); row * paving.Tile.Y < to; row++)
        {
            var near = new Crossing(track, deck, MathF.Max(row * paving.Tile.Y, from));
            var far = new Crossing(track, deck, MathF.Min((row + 1) * paving.Tile.Y, to));
            // Chevrons shift every row, which centres column 0 on the deck and makes the two
            // halves mirror each other.
            var isShifted =
                paving.Pattern == PavingPattern.Chevrons
                || paving.Pattern == PavingPattern.Bricks && row % 2 == 0;
            // The extra column covers the edge even when a row is shifted by half a tile.
            var columns = (int)(MathF.Max(near.HalfWidth, far.HalfWidth) / paving.Tile.X) + 1;
            for (var column = -columns; column <= columns; column++)
            {
                var left = (column - (isShifted ? 0.5f : 0)) * paving.Tile.X;
                var right = left + paving.Tile.X;
                // Columns left of the middle can make the number negative, so it is wrapped before
                // it serves as an index.
                var color = colors[(int)Scalar.Repeat(ColorNumber(paving, row, column), colors.Length)];
                _sheet.Add(near.At(left), far.At(left), far.At(right), near.At(right), color);
            }
        }
    }

    /// <summary>
    /// The random case draws once per tile. Its split between rows needs an even number of colours:
    /// of four, even rows get 0 and 2, odd rows 1 and 3.
    /// </summary>
    private int ColorNumber(Paving paving, int row, int column) =>
        paving.Pattern switch
        {
            PavingPattern.Checks => row + column,
            PavingPattern.Rows => row,
            PavingPattern.Chevrons => row + Math.Abs(column),
            // Odd and even rows share no colour, so that every row can be made out.
            _ => row + 2 * chance.Range(0, paving.Colors.Count),
        };

    /// <summary>A line across a deck.</summary>
    private readonly struct Crossing(Track track, Deck deck, float distance)
    {
        private readonly Waypoint _middle = track.At(distance);

        public float HalfWidth { get; } = deck.HalfWidthAt(distance);

        /// <summary>
        /// Clamping each crossing to its own width lets tiles follow a deck that narrows.
        /// </summary>
        public Vector3 At(float right) => _middle.Offset(Scalar.Clamp(right, -HalfWidth, HalfWidth));
    }
}
