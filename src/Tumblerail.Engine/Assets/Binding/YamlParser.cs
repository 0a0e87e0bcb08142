/*
 * Turns the parser's stream of events into a tree of nodes by recursive descent: ReadDocument
 * checks the frame around the document, and ReadNode calls ReadList and ReadMap, which call it
 * back for their contents. All of them advance the same parser and share the anchors met so far,
 * so an instance reads its text once. Syntax errors leave as ContentException with a file and
 * line.
 */
using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Tumblerail.Engine.Assets.Binding;

/// <summary>Reads a YAML text into nodes, with anchors and merge keys resolved.</summary>
internal sealed class YamlParser(string file, string text)
{
    private readonly Parser _parser = new(new StringReader(text));
    private readonly Dictionary<AnchorName, ContentNode> _anchors = [];

    /// <exception cref="ContentException">It is not valid YAML, or not a map.</exception>
    public static MapNode Parse(string file, string text) => new YamlParser(file, text).ReadDocument();

    private MapNode ReadDocument()
    {
        try
        {
            _parser.Consume<StreamStart>();
            // A text without any document, such as an empty one, counts as an empty map.
            if (!_parser.TryConsume<DocumentStart>(out _))
                return new MapNode(new SourcePlace(file, 1), []);

            // The top-level "anchors" key is only a place to define anchors. They are registered
            // by now, so the key can go.
            var document = ReadNode().AsMap().Without("anchors");
            _parser.Consume<DocumentEnd>();
            _parser.Consume<StreamEnd>();
            return document;
        }
        catch (YamlException) when (Brackets.FirstOpen(text) is var (line, problem))
        {
            // An unclosed bracket is named in preference to the place where the parser gave up.
            throw new ContentException(new SourcePlace(file, line), $"Not valid YAML: {problem}");
        }
        catch (YamlException exception)
        {
            throw new ContentException(PlaceOf(exception.Start), $"Not valid YAML: {exception.Message}");
        }
        catch (InvalidOperationException)
        {
            // The parser gives no message of its own when the text ends inside a list or map written in brackets.
            var (line, problem) =
                Brackets.FirstOpen(text)
                ?? (
                    (int)(_parser.Current?.End ?? Mark.Empty).Line,
                    "a list or map opened by '[' or '{' is not closed"
                );
            throw new ContentException(new SourcePlace(file, line), $"Not valid YAML: {problem}");
        }
    }

    private ContentNode ReadNode()
    {
        // An alias yields the anchored node itself, so a mistake in it is reported where the
        // anchor was written.
        if (_parser.TryConsume<AnchorAlias>(out var alias))
            return _anchors.GetValueOrDefault(alias.Value)
                ?? throw new ContentException(PlaceOf(alias.Start), $"Unknown anchor '{alias.Value}'");

        var start = _parser.Consume<NodeEvent>();
        var place = PlaceOf(start.Start);
        ContentNode node = start switch
        {
            YamlDotNet.Core.Events.Scalar text => new TextNode(
                place,
                text.Value,
                text.Style != ScalarStyle.Plain
            ),
            SequenceStart => ReadList(place),
            _ => ReadMap(place),
        };
        // Registered only after its contents are read, so a node can't contain its own alias. A
        // reused anchor name replaces the earlier node for aliases that follow.
        if (!start.Anchor.IsEmpty)
            _anchors[start.Anchor] = node;
        return node;
    }

    private ListNode ReadList(SourcePlace place)
    {
        var items = new List<ContentNode>();
        while (!_parser.TryConsume<SequenceEnd>(out _))
            items.Add(ReadNode());
        return new ListNode(place, items);
    }

    private MapNode ReadMap(SourcePlace place)
    {
        var entries = new List<MapEntry>();
        while (!_parser.TryConsume<MappingEnd>(out _))
        {
            var written = ReadNode();
            var key = new TextNode(written.Place, written.AsText());
            if (entries.Exists(entry => entry.Name == key.Text))
                throw key.Mistake($"{key} is written twice");
            entries.Add(new MapEntry(key, ReadNode()));
        }

        var map = new MapNode(place, entries);
        // Own entries win over merged ones, and earlier merged maps over later ones. With own {x:
        // 0}, a {x: 1, y: 1} and b {y: 2, z: 2}, merging [a, b] gives x 0, y 1, z 2.
        return map["<<"]?.AsItems().Aggregate(map.Without("<<"), Merge) ?? map;

        MapNode Merge(MapNode own, ContentNode merged) =>
            new(place, merged.AsMap().OverriddenBy(own).Entries);
    }

    private SourcePlace PlaceOf(Mark mark) => new(file, (int)mark.Line);
}
