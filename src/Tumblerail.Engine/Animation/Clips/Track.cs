/*
 * Parses a track's address and its line of keys into four curves, one per number, which Evaluate
 * samples at a time in the clip. The constructor settles the property first, because Read
 * interprets a key's numbers by it. Keys are then either stepped, when the first is "on" or "off",
 * or padded past both ends to shape the slopes there.
 */
namespace Tumblerail.Engine.Animation.Clips;

/// <summary>The course of one property of one object through a clip, as up to four numbers.</summary>
internal sealed class Track
{
    public const string Position = "position";
    public const string Rotation = "rotation";
    public const string Scale = "scale";

    private const string LinearPrefix = "linear ";

    private readonly Curve[] _curves;

    public Track(string address, string line, AnimationClip clip)
    {
        // The last dot splits, so "Hips?.position" gives the optional path Hips and its position;
        // an address without a dot means a rotation.
        var dot = address.LastIndexOf('.');
        var path = dot < 0 ? address : address[..dot];
        (Path, IsOptional) = (path.TrimEnd('?'), path.EndsWith('?'));
        Property = dot < 0 ? Rotation : address[(dot + 1)..];

        var isLinear = line.StartsWith(LinearPrefix);
        var texts = KeyText.Split(isLinear ? line[LinearPrefix.Length..] : line, clip.Length, clip.Loop);
        if (texts.Length == 0)
            throw new FormatException($"The track '{address}' has no keys.");

        var keys = texts.Select(key => (key.Time, Value: Read(key.Text))).ToList();
        if (texts[0].Text is "on" or "off")
            (keys, isLinear) = (Stepped(keys), true);
        else
            Pad(keys, clip);

        _curves = new Curve[4];
        for (var axis = 0; axis < _curves.Length; axis++)
        {
            Vector2[] points = [.. keys.Select(key => new Vector2(key.Time, key.Value[axis]))];
            _curves[axis] =
                points.All(point => point.Y == points[0].Y) ? Curve.Straight(points[0])
                : isLinear ? Curve.Straight(points)
                : Curve.Smooth(points);
        }
    }

    /// <summary>A name or a path of names anywhere under the animator; empty for its own object.</summary>
    public string Path { get; }

    public bool IsOptional { get; }
    public string Property { get; }

    public Vector4 Evaluate(float time) =>
        new(
            _curves[0].Evaluate(time),
            _curves[1].Evaluate(time),
            _curves[2].Evaluate(time),
            _curves[3].Evaluate(time)
        );

    private static List<(float Time, Vector4 Value)> Stepped(List<(float Time, Vector4 Value)> keys) =>
        [.. keys.SelectMany((key, i) => new[] { (key.Time, keys[Math.Max(i - 1, 0)].Value), key })];

    // Keys beyond both ends give the ends their slopes: flat for a single run, carried round for a loop.
    private static void Pad(List<(float Time, Vector4 Value)> keys, AnimationClip clip)
    {
        var (first, last) = (keys[0], keys[^1]);
        // Keys that already span the whole loop are left out, since shifted copies would land on
        // the end keys.
        if (clip.Loop && last.Time - first.Time < clip.Length)
        {
            // Copied, because the insertion below changes the list. With length 1, keys at 0, 0.2
            // and 0.6 gain -0.8 and -0.4 before them, 1 and 1.2 after.
            var cycle = keys.ToArray();
            keys.InsertRange(0, cycle.TakeLast(2).Select(key => (key.Time - clip.Length, key.Value)));
            keys.AddRange(cycle.Take(2).Select(key => (key.Time + clip.Length, key.Value)));
            return;
        }
        keys.Insert(0, (first.Time - 1, first.Value));
        keys.Add((last.Time + 1, last.Value));
    }

    private Vector4 Read(string text)
    {
        if (text is "on" or "off")
            return text == "on" ? Vector4.One : Vector4.Zero;
        if (Color.TryParse(text, out var color))
            return color.ToVector();

        // A single number means pitch, height or, for other properties, all four values; a scale
        // with two numbers keeps its depth at 1.
        return Array.ConvertAll(text.Split(' ', StringSplitOptions.RemoveEmptyEntries), KeyText.Number) switch
        {
            [var pitch] when Property == Rotation => new(pitch, 0, 0, 0),
            [var height] when Property == Position => new(0, height, 0, 0),
            [var all] => new(all),
            [var x, var y] => new(x, y, Property == Scale ? 1 : 0, 0),
            [var x, var y, var z] => new(x, y, z, 0),
            _ => throw new FormatException($"The key '{text}' must have one to three numbers."),
        };
    }
}
