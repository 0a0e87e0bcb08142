namespace Tumblerail.Content.Locations;

/// <summary>How a location's decks look. Colours are written as in a model, from the location's palette.</summary>
[Authored]
public sealed class WalkwayStyle
{
    public Paving Floor { get; private set; } = new();
    public Paving Arena { get; private set; } = new();

    /// <summary>The cut through a deck's rim, from the floor outward and down. Each point colours the band that leads to it.</summary>
    public List<RimPoint> Rim { get; private set; } = [];

    /// <summary>The bars along both edges, except in arenas.</summary>
    public List<RailingBar> Railing { get; private set; } = [];

    public List<Fixture> Fixtures { get; private set; } = [];

    /// <summary>The model of a pedestal, 2.4 m square, which hangs from its origin.</summary>
    public string Stand { get; private set; } = "Scenery/Course/Stand";

    /// <summary>The model at the finish line.</summary>
    public string Finish { get; private set; } = "Scenery/Course/Finish";

    /// <summary>The model where a jump takes off.</summary>
    public string Springboard { get; private set; } = "Scenery/Course/Springboard";
}

public enum PavingPattern
{
    Checks,

    /// <summary>Every other row is shifted by half a tile, and the colours fall by chance.</summary>
    Bricks,
    Rows,
    Chevrons,
}

/// <summary>The tiles of a floor.</summary>
[Authored]
public sealed class Paving
{
    public PavingPattern Pattern { get; private set; }

    /// <summary>Metres across and along the rails.</summary>
    public Vector2 Tile { get; private set; } = Vector2.One;

    public List<ContentNode> Colors { get; private set; } = [];
}

/// <param name="Out">Metres outside the deck's edge.</param>
/// <param name="Rough">How far chance moves it, for rock and snow.</param>
public sealed record RimPoint(float Out, float Up, ContentNode Color, float Rough = 0);

public sealed record RailingBar(float Up, float Thickness, ContentNode Color);

[Flags]
public enum DeckParts
{
    Walkways = 1,
    Arenas = 2,
}

/// <summary>A model that repeats along the decks: a post, a lamp, a pillar, an arch.</summary>
[Authored]
public sealed class Fixture
{
    public string Model { get; private set; } = "";

    /// <summary>About this many metres apart.</summary>
    public float Every { get; private set; } = 3;

    public DeckParts On { get; private set; } = DeckParts.Walkways;

    /// <summary>One stands over the rails, stretched to the deck's width. Otherwise it stands on the right edge and its mirror image on the left.</summary>
    public bool Spans { get; private set; }
}
