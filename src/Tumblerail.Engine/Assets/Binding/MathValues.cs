/*
 * Reads vectors, rotations, colours and curves from texts, lists or maps, taking each number
 * through the ContentReader. Read chooses by the exact type and returns null for other types. The
 * vector sizes share ReadVector, which works in a Vector4 that Read then converts to the wanted
 * size. Colours and curves try a named constant of their type before their written forms. The
 * current value matters only to vectors, where a map keeps the axes that it leaves out.
 */
namespace Tumblerail.Engine.Assets.Binding;

/// <summary>Reads vectors, rotations, colours and curves.</summary>
internal static class MathValues
{
    private const string Axes = "xyzw";

    /// <summary>None when the type is not one of these.</summary>
    public static object? Read(ContentNode node, Type type, object? current, ContentReader reader)
    {
        if (type == typeof(Vector2))
            return ReadVector(node, 2, (current as Vector2?)?.AsVector4(), reader).AsVector2();
        if (type == typeof(Vector3))
            return ReadVector(node, 3, (current as Vector3?)?.AsVector4(), reader).AsVector3();
        if (type == typeof(Vector4))
            return ReadVector(node, 4, current as Vector4?, reader);
        // A lone number is a turn about the y axis: 90 gives Euler(0, 90, 0). Other nodes are read
        // as three angles.
        if (type == typeof(Quaternion))
            return Quaternion.Euler(
                node is TextNode ? new(0, reader.Read<float>(node), 0) : reader.Read<Vector3>(node)
            );
        if (type == typeof(Color))
            return Records.Constant(node, type) ?? ReadColor(node, reader);
        if (type == typeof(Curve))
            return Records.Constant(node, type) ?? ReadCurve(node, reader);
        return null;
    }

    private static Vector4 ReadVector(ContentNode node, int size, Vector4? current, ContentReader reader)
    {
        var vector = current ?? default;
        switch (node)
        {
            case MapNode map:
                // The size limits the search to the axes that the vector has: for a Vector2, "y"
                // gives index 1, but "z" is a mistake.
                foreach (var (key, value) in map.Entries)
                    if (key.Text is [var letter] && Axes.IndexOf(letter, 0, size) is >= 0 and var axis)
                        vector[axis] = reader.Read<float>(value);
                    else
                        throw key.Mistake($"{key} is no axis of this vector");
                return vector;
            case ListNode { Items: var items }:
                if (items.Count != size)
                    throw node.Mistake($"Expected {size} numbers, not {items.Count}");
                for (var i = 0; i < size; i++)
                    vector[i] = reader.Read<float>(items[i]);
                return vector;
            default:
                return new Vector4(reader.Read<float>(node));
        }
    }

    private static Color ReadColor(ContentNode node, ContentReader reader)
    {
        // Three numbers get an alpha of 1, while a list of another length is read as a Vector4.
        if (node is ListNode { Items.Count: 3 })
            return Color.FromVector(new Vector4(reader.Read<Vector3>(node), 1));
        if (node is ListNode)
            return Color.FromVector(reader.Read<Vector4>(node));

        var text = node.AsText();
        // "red 0.5" is the colour red with its alpha set to 0.5. The first part holds no space, so
        // it cannot split again.
        if (text.Split(' ') is [var opaque, var alpha])
            return reader.Read<Color>(new TextNode(node.Place, opaque)) with
            {
                A = reader.Read<float>(new TextNode(node.Place, alpha)),
            };
        // The second try puts the # in front, since an unquoted # would start a comment in YAML.
        if (Color.TryParse(text, out var color) || Color.TryParse($"#{text}", out color))
            return color;

        var named = reader.Resources.Load<NamedColors>(NamedColors.ResourcePath)?.Colors ?? [];
        return named.TryGetValue(text, out color)
            ? color
            : throw node.Mistake($"Unknown colour {node}{Spelling.Suggest(text, named.Keys)}");
    }

    private static Curve ReadCurve(ContentNode node, ContentReader reader)
    {
        // The order of the cases matters. The first item of a list decides for the whole list:
        // more than two values make it a list of full keys, otherwise the items are points joined
        // by straight lines.
        var curve = node switch
        {
            MapNode { Entries: [{ Name: "smooth" } only] } => Curve.Smooth(ReadPoints(only.Value, reader)),
            MapNode => throw node.Mistake("A curve is a list of points, or { smooth: points }"),
            ListNode { Items: [ListNode { Items.Count: > 2 }, ..] } => new Curve(
                reader.Read<CurveKey[]>(node)
            ),
            _ => Curve.Straight(ReadPoints(node, reader)),
        };
        // Equal neighbouring times pass, and so does a curve with fewer than two keys, which has
        // no pairs to compare.
        return curve.Keys.Zip(curve.Keys.Skip(1)).All(pair => pair.First.Time <= pair.Second.Time)
            ? curve
            : throw node.Mistake("A curve's times must rise");
    }

    private static Vector2[] ReadPoints(ContentNode node, ContentReader reader)
    {
        var items = node.AsItems();
        // Bare numbers are spread evenly from 0 to 1: three items get the times 0, 0.5 and 1. The
        // lower bound of 1 keeps a single item from a division by zero and puts it at time 0.
        var spacing = 1f / Math.Max(1, items.Count - 1);
        return
        [
            .. items.Select(
                (item, i) =>
                    item is TextNode ? new(i * spacing, reader.Read<float>(item)) : reader.Read<Vector2>(item)
            ),
        ];
    }
}
