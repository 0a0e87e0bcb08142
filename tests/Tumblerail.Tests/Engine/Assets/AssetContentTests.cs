/*
 * Checks how text becomes typed assets: short ways to write values, library entries that build on
 * one another, the reports for mistakes, and loads that finish a frame later. Each test hands
 * TestContent pairs of a resource name and its text, then loads by name, with a library entry
 * reached as file and key. Mistakes in content do not throw but are reported, and ExpectError
 * finds a report by its text and returns a count.
 */
using Tumblerail.Game.Framework.Utils;

namespace Tumblerail.Tests.Engine.Assets;

public class AssetContentTests
{
    [Fact]
    public void Short_forms_give_the_values_they_stand_for()
    {
        // The key type names the asset's class, while Type is one of its own members, so case
        // matters between the two. The anchors key holds the map that the last knack merges in.
        using var game = new TestContent(
            ("Colors", "type: NamedColors\ncolors: { Sun: '#ff0000' }"),
            (
                "A",
                """
                anchors: [&strong { power: 9, reach: 1 }]
                type: GizmoConfig
                Type: [Gold, lace]
                offset: { y: 2 }
                turn: 90
                tint: Sun 0.5
                shape: [0, 1, 0]
                hits: { except: UI }
                range: 3
                area: [1, 2, 3, 4]
                class: FancyGizmo
                knacks: [[1, 2], 3, RareKnack, { <<: *strong, type: RareKnack, reach: 5 }]
                """
            )
        );

        var config = game.Load<GizmoConfig>("A");

        Assert.Equal(Trims.Gold | Trims.Lace, config.Type);
        Assert.Equal(new Vector3(0, 2, 0), config.Offset);
        // A lone number is a turn about the vertical axis, and 90 degrees take Z to X.
        Assert.Equal(1, (config.Turn * Vector3.UnitZ).X, 0.001);
        Assert.Equal(new Color(1, 0, 0, 0.5f), config.Tint);
        // Three values are spread evenly, so 0.75 lies halfway between the 1 at 0.5 and the 0 at
        // 1.
        Assert.Equal(0.5f, config.Shape!.Evaluate(0.75f), 0.001);
        Assert.Equal(~LayerMask.Of("UI"), config.Hits);
        Assert.Equal((new MinMaxFloat(3, 3), new Rect(1, 2, 3, 4)), (config.Range, config.Area));
        Assert.Equal(typeof(FancyGizmo), config.Class);
        // A list fills Power and then Reach, a number fills Power alone, and a bare type name
        // gives an object with nothing set. The last one takes power 9 from the merged map, but
        // its own reach of 5 wins over the 1 there.
        Assert.Equal(
            [(1, 2, false), (3, 0, false), (0, 0, true), (9, 5, true)],
            config.Knacks.Select(knack => (knack.Power, knack.Reach, knack is RareKnack))
        );
    }

    [Fact]
    public void A_library_entry_starts_from_the_common_keys_or_from_what_it_uses()
    {
        // Slow takes speed 1 from the keys above the library. Fast starts from Slow, drops price
        // a, adds c, and with knacks+ appends 2 to the inherited 1.
        using var game = new TestContent(
            (
                "Kit",
                """
                type: GizmoConfig
                speed: 1
                library:
                  Slow: { prices: { a: 1, b: 2 }, knacks: 1 }
                  Fast: { use: Kit/Slow, speed: 5, prices: { a: remove, c: 3 }, knacks+: 2 }
                  Heir: { use: Kit/Fast, next: { use: Kit/Slow, name: Inner } }
                """
            )
        );

        var heir = game.Load<GizmoConfig>("Kit/Heir");

        // Heir gets speed 5 through Fast, but its next builds on Slow and so has 1. An entry is
        // named after its key unless it sets a name.
        Assert.Equal(("Heir", 5, "Inner", 1), (heir.Name, heir.Speed, heir.Next!.Name, heir.Next.Speed));
        Assert.Equal(["b", "c"], heir.Prices.Keys);
        Assert.Equal([1, 2], heir.Knacks.Select(knack => knack.Power));
        // Just the three entries count; the common keys make no asset of their own.
        Assert.Equal(3, game.Runtime.Resources.LoadAll<GizmoConfig>("Kit").Count);
    }

    [Fact]
    public void Every_mistake_is_reported_with_its_line_and_the_rest_still_loads()
    {
        // An unquoted # after a space starts a YAML comment, so tint has no value at all. The
        // knacks hold two mistakes on one line, and both are reported.
        using var game = new TestContent(
            ("Kit/Other", "type: GizmoConfig"),
            (
                "A",
                """
                type: GizmoConfig
                sped: 1
                next: Kit/Othr
                Type: Gld
                offset: [1, 2]
                tint: #ff0000
                knacks: [{ type: RareKnak }, { power: lots }]
                template: Kit/Other
                speed: 4
                """
            )
        );

        // The speed stands after all the mistakes and is still read, so none of them ends the
        // load.
        Assert.Equal(4, game.Load<GizmoConfig>("A").Speed);

        game.ExpectError("A.yaml:2: GizmoConfig has no 'sped'; did you mean 'speed'?");
        game.ExpectError("A.yaml:3: Unknown resource 'Kit/Othr'; did you mean 'Kit/Other'?");
        game.ExpectError("A.yaml:4: Unknown Trims 'Gld'; did you mean 'Gold'?");
        game.ExpectError("A.yaml:5: Expected 3 numbers");
        game.ExpectError("A.yaml:6: A Color is missing");
        game.ExpectError("A.yaml:7: Unknown type 'RareKnak'; did you mean 'RareKnack'?");
        game.ExpectError("A.yaml:7: Expected a whole number");
        game.ExpectError("A.yaml:8: 'Kit/Other' is a GizmoConfig, not a Gizmo");
    }

    /// <summary>
    /// An unclosed bracket is reported where it was opened, even when the text runs on below it,
    /// and a stray one where it stands. Brackets inside quotes or within a plain word, as in a]b,
    /// do not count. The Process class exists in .NET, but content cannot name it and gets the
    /// report for an unknown type.
    /// </summary>
    [Theory]
    [InlineData(
        "type: GizmoConfig\nspeed: [1\nnext: A",
        "A.yaml:2: Not valid YAML: a list opened by '[' on this line is not closed"
    )]
    [InlineData(
        "type: GizmoConfig\nknacks: [1, 2",
        "A.yaml:2: Not valid YAML: a list opened by '[' on this line is not closed"
    )]
    [InlineData(
        "type: GizmoConfig\nrange: { min: 1\nnext: A",
        "A.yaml:2: Not valid YAML: a map opened by '{' on this line is not closed"
    )]
    [InlineData(
        "knacks:\n  - [{ a: 1 }, { b: [0.4, 14 }]\n  - 2",
        "A.yaml:2: Not valid YAML: a list opened by '[' on this line is closed by '}'"
    )]
    [InlineData(
        "knacks:\n  - list:\n      - { a: 1 }\n      - { b: [0.4, 14 }\n    more: [1]",
        "A.yaml:4: Not valid YAML: a list opened by '[' on this line is closed by '}'"
    )]
    [InlineData(
        "label: \"a [ b\"\nknacks: { a: 1 ]",
        "A.yaml:2: Not valid YAML: a map opened by '{' on this line is closed by ']'"
    )]
    [InlineData(
        "knacks:\n  - { a: 1, b: [-1, 14] }]\n  - 2",
        "A.yaml:2: Not valid YAML: a ']' on this line closes nothing"
    )]
    [InlineData(
        "label: a]b\nknacks: [{ a: [1] }]}\nnext: A",
        "A.yaml:2: Not valid YAML: a '}' on this line closes nothing"
    )]
    [InlineData(
        "knacks:\n  - { a: \"#5a0f30e0, b: true }\n  - 2",
        "A.yaml:2: Not valid YAML: a text opened by '\"' on this line is not closed"
    )]
    [InlineData(
        "type: GizmoConfig\nlabel: 'open\nnext: A",
        "A.yaml:2: Not valid YAML: While scanning a quoted scalar"
    )]
    [InlineData(
        "type: GizmoConfig\n\tspeed: 1",
        "A.yaml:1: Not valid YAML: While scanning a plain scalar, found a tab"
    )]
    [InlineData("type: GizmoConfig\ntype: GizmoConfig", "A.yaml:2: 'type' is written twice")]
    [InlineData("type: System.Diagnostics.Process", "A.yaml:1: Unknown type")]
    [InlineData("use: A", "'A' uses itself")]
    public void A_file_that_cannot_be_read_is_reported_once_and_gives_nothing(string yaml, string report)
    {
        using var game = new TestContent(("A", yaml));

        Assert.Null(game.Runtime.Resources.Load<object>("A"));
        // The second load gives null again without a second report, so the count below stays at 1.
        Assert.Null(game.Runtime.Resources.Load<object>("A"));

        Assert.Equal(1, game.ExpectError(report));
    }

    [Fact]
    public void An_asynchronous_load_arrives_in_the_next_frame_as_the_shared_asset()
    {
        using var game = new TestContent(("Table.tsv", "a\tb"));
        TextFile? table = null;

        // The file is asked for without its extension. The callback must not run inside LoadAsync,
        // so the table is still null on the next line and arrives with the step.
        game.Runtime.Resources.LoadAsync<TextFile>("Table", loaded => table = loaded);
        Assert.Null(table);
        game.Step();

        Assert.Equal("a\tb", table!.Text);
        Assert.Same(table, game.Load<TextFile>("Table"));
    }
}
