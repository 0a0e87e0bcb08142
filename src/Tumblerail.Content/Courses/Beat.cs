using Tumblerail.Game.Gameplay.Screens;

namespace Tumblerail.Content.Courses;

public enum BeatKind
{
    Ride,
    Fight,
    Jump,
    Gate,
    Finish,
}

/// <summary>One line of a course: a stretch of rails and what stands along it. Lengths are metres.</summary>
public sealed class Beat : IContentValue<Beat>
{
    private const float WalkwayWidth = 3.8f;
    private const float ArenaWidth = 8;
    private const float RoomBehindEnemies = 5;
    private const float ShortestArena = 12;

    [Authored]
    private float? _length;

    [Authored]
    private float? _width;

    [Authored]
    private float? _speed;

    public BeatKind Kind { get; private init; }

    /// <summary>In degrees to the right, spread evenly over the beat.</summary>
    [Authored]
    public float Turn { get; private set; }

    [Authored]
    public float Climb { get; private set; }

    [Authored]
    public List<Piece> Enemies { get; private set; } = [];

    [Authored]
    public List<Piece> Props { get; private set; } = [];

    /// <summary>The template that runs a fight, or a gate's.</summary>
    [Authored]
    public Piece? Zone { get; private set; }

    [Authored]
    public TutorialType Tutorial { get; private set; }

    /// <summary>How far before the fight its enemies start to run.</summary>
    [Authored]
    public float Wake { get; private set; }

    public float Length =>
        _length
        ?? Kind switch
        {
            BeatKind.Fight => Enemies
                .Concat(Props)
                .Select(piece => piece.At.Z + RoomBehindEnemies)
                .Append(ShortestArena)
                .Max(),
            BeatKind.Finish => 22,
            _ => 12,
        };

    public float Width => _width ?? (IsArena ? ArenaWidth : WalkwayWidth);

    /// <summary>In metres a second.</summary>
    public float Speed => _speed ?? (Kind == BeatKind.Jump ? 10 : 5);

    /// <summary>An arena has no railings, so that enemies can be knocked off it.</summary>
    public bool IsArena => Kind is BeatKind.Fight or BeatKind.Finish;

    /// <summary>The first key names the kind, and its value is that kind's main member.</summary>
    public static Beat Read(ContentNode node, ContentReader reader)
    {
        var entries = node is TextNode bare
            ? [new(bare, new TextNode(node.Place, ""))]
            : node.AsMap().Entries;
        if (entries is not [var (key, value), ..])
            throw node.Mistake("A beat is a ride, a fight, a jump, a gate or the finish");

        var beat = new Beat { Kind = reader.Read<BeatKind>(key) };
        var main = beat.Kind switch
        {
            BeatKind.Fight => "enemies",
            BeatKind.Gate => "zone",
            _ => "length",
        };
        MapEntry[] first = value.IsNull ? [] : [new(new TextNode(key.Place, main), value)];
        reader.Fill(beat, new MapNode(node.Place, [.. first, .. entries.Skip(1)]));
        return beat.Problem is { } problem ? throw node.Mistake(problem) : beat;
    }

    private string? Problem =>
        this switch
        {
            { Length: < 4 } => "A beat is at least 4 m long",
            { Width: < 2 } => "A beat is at least 2 m wide",
            { Speed: <= 0 } => "The speed must be above 0",
            { Kind: BeatKind.Jump, Turn: not 0 } => "A jump cannot turn",
            { Kind: BeatKind.Finish } and not { Turn: 0, Climb: 0, _length: null } =>
                "The finish takes no turn, climb or length",
            { Kind: not BeatKind.Fight } and ({ Enemies.Count: > 0 } or { Wake: > 0 } or { Tutorial: > 0 }) =>
                "Only a fight has enemies, wakes them or shows a tutorial",
            _ when MathF.Abs(Turn) * Scalar.DegreesToRadians * Width > Length =>
                "This turn is too tight: make the beat longer",
            _ => null,
        };
}
