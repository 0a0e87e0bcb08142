namespace Tumblerail.Content.Courses;

/// <summary>The line of a whole course, from the origin along +Z, and the decks that carry it between jumps.</summary>
public sealed class Track
{
    /// <summary>Metres of deck behind the start, for a player who is knocked over there.</summary>
    private const float LeadIn = 5;

    /// <summary>Metres of deck under either end of a jump.</summary>
    private const float Bank = 1.5f;

    private readonly List<Leg> _legs = [];
    private readonly List<Deck> _decks = [];

    public Track(IEnumerable<Beat> beats)
    {
        foreach (var beat in beats)
            _legs.Add(_legs is [.., var last] ? new(beat, last.To, last.At(last.To)) : new(beat, 0, default));

        var from = -LeadIn;
        foreach (var gap in _legs.Where(leg => leg.IsGap))
        {
            _decks.Add(new Deck(this, from, gap.From + Bank));
            from = gap.To - Bank;
        }
        _decks.Add(new Deck(this, from, Length));
        Bounds = Bounds.Of([.. _decks.SelectMany(deck => deck.Stations).Select(each => At(each).Position)]);
    }

    public IReadOnlyList<Leg> Legs => _legs;
    public IReadOnlyList<Deck> Decks => _decks;
    public float Length => _legs[^1].To;

    /// <summary>Around the middle line of the decks.</summary>
    public Bounds Bounds { get; }

    public Leg LegAt(float distance)
    {
        foreach (var leg in _legs)
            if (distance < leg.To)
                return leg;
        return _legs[^1];
    }

    public Waypoint At(float distance) => LegAt(distance).At(distance);
}
