namespace Tumblerail.Engine.Assets;

/// <summary>Where something was written: a path under the content folder and a line counted from 1.</summary>
public readonly record struct SourcePlace(string File, int Line)
{
    public override string ToString() => $"{File}:{Line}";
}

/// <summary>A piece of a content file. Immutable, so every game in the process shares it.</summary>
public abstract class ContentNode(SourcePlace place)
{
    public SourcePlace Place => place;

    /// <summary>Whether nothing, or <c>null</c>, was written.</summary>
    public bool IsNull => this is TextNode { IsQuoted: false, Text: "" or "null" or "~" };

    internal bool IsRemoval => this is TextNode { IsQuoted: false, Text: "remove" };

    /// <summary>To be thrown while reading: it is reported at this node and reading goes on with the next value.</summary>
    public ContentException Mistake(string message) => new(place, message);

    /// <exception cref="ContentException">It is a list or a map.</exception>
    public string AsText() => (this as TextNode)?.Text ?? throw Mistake("Expected a single value");

    /// <summary>Nothing counts as an empty map.</summary>
    /// <exception cref="ContentException">It is a list or a single value.</exception>
    public MapNode AsMap() =>
        this as MapNode ?? (IsNull ? new MapNode(place, []) : throw Mistake($"Expected a map, not {this}"));

    /// <summary>A list's items. Nothing counts as an empty list, anything else as a list of one.</summary>
    public IReadOnlyList<ContentNode> AsItems() => (this as ListNode)?.Items ?? (IsNull ? [] : [this]);
}

public sealed class TextNode(SourcePlace place, string text, bool isQuoted = false) : ContentNode(place)
{
    public string Text => text;
    public bool IsQuoted => isQuoted;

    public override string ToString() => $"'{text}'";
}

public sealed class ListNode(SourcePlace place, IReadOnlyList<ContentNode> items) : ContentNode(place)
{
    public IReadOnlyList<ContentNode> Items => items;

    public override string ToString() => $"[{string.Join(", ", items)}]";
}
