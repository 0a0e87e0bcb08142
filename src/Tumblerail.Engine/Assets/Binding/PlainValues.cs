/*
 * Reads enumerations, classes, layer masks and basic values from written text. Read returns null
 * for types it does not handle, and passes basic ones to Convert, which uses the invariant culture
 * so that numbers read alike on every machine. Enum and layer names that match nothing are
 * reported with a suggestion.
 */
using System.Globalization;

namespace Tumblerail.Engine.Assets.Binding;

/// <summary>Reads texts, numbers, flags, enumerations, class names and layers.</summary>
internal static class PlainValues
{
    /// <summary>None when the type is not one of these.</summary>
    public static object? Read(ContentNode node, Type type, ContentReader reader)
    {
        // Enumerations come first because their type code is that of the underlying integer, which
        // would send them to Convert.
        if (type.IsEnum)
            return ReadEnum(node, type);
        if (type == typeof(Type))
            return reader.Types.Find(new TextNode(node.Place, node.AsText()), "class", _ => true);
        if (type == typeof(LayerMask))
            return ReadMask(node);
        return Type.GetTypeCode(type) == TypeCode.Object ? null : Convert(node, type);
    }

    public static int ReadLayer(ContentNode node) =>
        Layers.Current.IndexOf(node.AsText()) is >= 0 and var layer
            ? layer
            : throw node.Mistake(
                $"Unknown layer {node}{Spelling.Suggest(node.AsText(), Layers.Current.Names)}"
            );

    private static object Convert(ContentNode node, Type type)
    {
        try
        {
            return System.Convert.ChangeType(node.AsText(), type, CultureInfo.InvariantCulture);
        }
        catch (Exception exception) when (exception is FormatException or OverflowException)
        {
            // TypeCode lists the integer types in one run from SByte to UInt64, so the range
            // covers them all. For a byte, both "x" and "300" end up here.
            var expected = Type.GetTypeCode(type) switch
            {
                TypeCode.Boolean => "true or false",
                TypeCode.Single or TypeCode.Double or TypeCode.Decimal => "a number",
                >= TypeCode.SByte and <= TypeCode.UInt64 => "a whole number",
                _ => $"a {type.Name}",
            };
            throw node.Mistake($"Expected {expected}, not {node}");
        }
    }

    private static object ReadEnum(ContentNode node, Type type)
    {
        var names = Enum.GetNames(type);
        var bits = 0L;
        // Only a flags enumeration may list several names: those with values 1 and 2 give 3, and
        // an empty list gives 0. Matching against the names first turns away numbers, which
        // Enum.Parse would accept.
        foreach (var item in type.IsDefined(typeof(FlagsAttribute), false) ? node.AsItems() : [node])
        {
            var text = item.AsText();
            var name =
                Array.Find(names, each => each.Equals(text, StringComparison.OrdinalIgnoreCase))
                ?? throw item.Mistake($"Unknown {type.Name} {item}{Spelling.Suggest(text, names)}");
            bits |= System.Convert.ToInt64(Enum.Parse(type, name));
        }
        return Enum.ToObject(type, bits);
    }

    /// <summary>
    /// "except" inverts the mask inside it, so { except: [Water] } gives every layer but Water. An
    /// empty list gives none.
    /// </summary>
    private static LayerMask ReadMask(ContentNode node) =>
        node switch
        {
            TextNode { Text: "all" } => LayerMask.All,
            TextNode { Text: "none" } => LayerMask.None,
            MapNode { Entries: [{ Name: "except" } only] } => ~ReadMask(only.Value),
            _ => node.AsItems()
                .Aggregate(LayerMask.None, (mask, item) => mask | LayerMask.Of(ReadLayer(item))),
        };
}
