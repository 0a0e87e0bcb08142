/*
 * Keeps the entries of a content map in order and derives changed maps as new objects.
 * OverriddenBy copies the lower entries and folds each upper one in through Override, which joins
 * lists, merges nested maps by calling OverriddenBy again, or lets the upper entry replace the
 * lower. A trailing '+' on a key asks for joining.
 */
namespace Tumblerail.Engine.Assets;

public readonly record struct MapEntry(TextNode Key, ContentNode Value)
{
    public string Name => Key.Text;

    public override string ToString() => $"{Name}: {Value}";
}

/// <summary>Keys with their values, in the order in which they were written.</summary>
public sealed class MapNode(SourcePlace place, IReadOnlyList<MapEntry> entries) : ContentNode(place)
{
    public IReadOnlyList<MapEntry> Entries => entries;

    /// <summary>None when the key is not there.</summary>
    public ContentNode? this[string key]
    {
        get
        {
            // With duplicate keys the first entry wins.
            for (var i = 0; i < entries.Count; i++)
                if (entries[i].Name == key)
                    return entries[i].Value;
            return null;
        }
    }

    public MapNode Where(Func<string, bool> keepsKey) =>
        new(Place, [.. entries.Where(entry => keepsKey(entry.Name))]);

    public MapNode Without(string key) => this[key] is null ? this : Where(name => name != key);

    /// <summary>This map with <paramref name="overrides"/> laid over it, maps within it key by key.</summary>
    public MapNode OverriddenBy(MapNode overrides)
    {
        var merged = entries.ToList();
        foreach (var entry in overrides.Entries)
        {
            // The '+' is ignored here, so "tags+" finds "tags" and takes its position; an
            // unmatched key goes to the end with its '+' intact.
            var index = merged.FindIndex(each => each.Name.TrimEnd('+') == entry.Name.TrimEnd('+'));
            if (index < 0)
                merged.Add(entry);
            else
                merged[index] = Override(merged[index], entry);
        }
        return new MapNode(overrides.Place, merged);
    }

    public override string ToString() => $"{{{string.Join(", ", entries)}}}";

    private static MapEntry Override(MapEntry under, MapEntry over)
    {
        if (over.Name.EndsWith('+'))
        {
            // Lower items come first and the lower key stays: tags [a] under tags+ [b] gives tags
            // [a, b].
            ContentNode[] items = [.. under.Value.AsItems(), .. over.Value.AsItems()];
            return under with { Value = new ListNode(over.Value.Place, items) };
        }

        return under.Value is MapNode lower && over.Value is MapNode upper && !upper.StartsAfresh(lower)
            ? over with
            {
                Value = lower.OverriddenBy(upper),
            }
            : over;
    }

    /// <summary>
    /// True for a map with "use", or with a "type" that the lower map lacks or has differently; the
    /// lower map's keys are then dropped.
    /// </summary>
    private bool StartsAfresh(MapNode under) =>
        this["use"] is not null
        || this["type"] is TextNode type && type.Text != (under["type"] as TextNode)?.Text;
}
