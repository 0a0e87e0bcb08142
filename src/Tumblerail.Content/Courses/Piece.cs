namespace Tumblerail.Content.Courses;

/// <summary>A template put down along a beat, with whatever of it is overridden there.</summary>
public sealed class Piece : IContentValue<Piece>
{
    private static readonly Dictionary<string, string> Folders = new()
    {
        ["enemy"] = "Enemies/",
        ["prop"] = "Props/",
        ["use"] = "",
    };

    private static readonly string[] OwnKeys = ["at", "turn", "stand"];

    public required string Path { get; init; }
    public required MapNode Overrides { get; init; }

    /// <summary>Metres to the right of the rails, above them, and along them from the start of the beat.</summary>
    public Vector3 At { get; private init; }

    /// <summary>In degrees to the right. A prop starts out facing back along the rails, at the player.</summary>
    public float Turn { get; private init; }

    /// <summary>The height of the pedestal under it; 0 for none.</summary>
    public float Stand { get; private init; }

    public static Piece Read(ContentNode node, ContentReader reader)
    {
        var map = node is TextNode ? new(node.Place, [new(new(node.Place, "use"), node)]) : node.AsMap();
        if (map.Where(Folders.ContainsKey).Entries is not [var (key, name)])
            throw node.Mistake("Say what stands here with one of 'enemy', 'prop' and 'use'");

        var stand = Number("stand");
        return new Piece
        {
            Path = reader.ReadResourcePath(new TextNode(name.Place, Folders[key.Text] + name.AsText())),
            Overrides = map.Where(each => each != key.Text && !OwnKeys.Contains(each)),
            At = ReadPlace(map["at"], reader) + Vector3.Up * stand,
            Turn = Number("turn") + (key.Text == "prop" ? 180 : 0),
            Stand = stand,
        };

        float Number(string member) => map[member] is { } value ? reader.Read<float>(value) : 0;
    }

    private static Vector3 ReadPlace(ContentNode? node, ContentReader reader) =>
        node is null
            ? Vector3.Zero
            : reader.Read<float[]>(node) switch
            {
                [var right, var ahead] => new(right, 0, ahead),
                [var right, var up, var ahead] => new(right, up, ahead),
                _ => throw node.Mistake("A place is written [right, ahead] or [right, up, ahead]"),
            };
}
