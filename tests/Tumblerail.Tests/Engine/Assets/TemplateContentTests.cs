/*
 * Loads short YAML texts through TestContent and checks the objects that come out of them. The
 * tests cover references inside a template, overrides, circular references, builders, reloading
 * and the wording of error reports. Most of them start from Doll, so a change to its names, sizes
 * or references moves the expected values in several tests.
 */
namespace Tumblerail.Tests.Engine.Assets;

public class TemplateContentTests
{
    /// <summary>
    /// The root's target is found by the bare name Hand, and Hand's friend "/" is the root again.
    /// In the poked list, a call with no path goes to the Gizmo on Hand itself, "/." goes to the
    /// root, and Hat is found by name.
    /// </summary>
    private static readonly (string, string) Doll = (
        "Doll",
        """
        Gizmo: { size: 2, target: Hand, knack: { power: 1, reach: 2 }, marks: [1] }
        /Arm:
          position: [1, 2, 3]
          /Hand:
            Gizmo: { friend: /, poked: [Grow(10), /.Grow(1), Hat.SetActive(false)] }
        /Hat:
        /Tail:
        """
    );

    [Fact]
    public void Each_use_of_a_template_refers_to_its_own_objects()
    {
        using var game = new TestContent(Doll, ("Pair", "/Left: { use: Doll }\n/Right: { use: Doll }"));
        var pair = game.Spawn<Transform>("Pair");
        var right = pair.Find("Right")!.GetComponent<Gizmo>()!;
        var hand = right.Target!.GetComponent<Gizmo>()!;

        // One raise runs the three listed calls: Hand grows from its default 1 to 11, the root
        // from 2 to 3, and Hat is switched off. Left is checked afterwards because a reference
        // shared between the two copies would switch its Hat off too.
        hand.Poked.Raise();

        Assert.Same(pair.Find("Right/Arm/Hand"), right.Target);
        Assert.Same(right, hand.Friend);
        Assert.Equal((11, 3), (hand.Size, right.Size));
        Assert.False(pair.Find("Right/Hat")!.SceneObject.IsActive);
        Assert.True(pair.Find("Left/Hat")!.SceneObject.IsActive);
    }

    [Fact]
    public void Overrides_reach_any_depth_and_leave_the_base_alone()
    {
        // FancyGizmo takes the place of Gizmo but keeps size 2 and power 1 from Doll, as an
        // override changes just the values it names. "marks+" appends to the list, "//Hand" finds
        // Hand below Arm without its full path, and "Ring@Gizmo#2" means the second Gizmo on Ring,
        // the one with size 7.
        using var game = new TestContent(
            Doll,
            (
                "Fancy",
                """
                use: Doll
                layer: UI
                FancyGizmo: { replaces: Gizmo, knack: { reach: 9 }, marks+: 2, friend: Ring@Gizmo#2 }
                /Arm: { position: { y: 0 } }
                /Arm/Hand: { Gizmo: remove }
                //Hand: { /Ring: { layer: Default, Gizmo: , Gizmo#2: { size: 7 } } }
                /Tail: remove
                """
            )
        );

        var fancy = game.Load<FancyGizmo>("Fancy");

        Assert.Equal((2, 1, 9, 7), (fancy.Size, fancy.Knack!.Power, fancy.Knack.Reach, fancy.Friend!.Size));
        Assert.Equal([1, 2], fancy.Marks);
        // FancyGizmo is itself a Gizmo, so a replacement that was merely added would be counted
        // twice here.
        Assert.Single(fancy.GetComponents<Gizmo>());
        Assert.Null(fancy.Target!.GetComponent<Gizmo>());
        Assert.Equal(new Vector3(1, 0, 3), fancy.Target.Position);
        Assert.Equal(["Arm", "Hat"], fancy.Transform.Children.Select(child => child.Name));
        Assert.Equal(
            (Layers.Current.IndexOf("UI"), 0),
            (fancy.Target.SceneObject.Layer, fancy.Friend.SceneObject.Layer)
        );
        // Guards against the override writing 9 into the Knack that belongs to Doll.
        Assert.Equal(2, game.Load<Gizmo>("Doll").Knack!.Reach);
    }

    [Theory]
    [InlineData("Egg")]
    [InlineData("Hen")]
    [InlineData("Nest")]
    public void A_circle_loads_from_any_side_and_is_validated_when_it_is_whole(string first)
    {
        // Egg points to Nest, Nest to Hen, and Hen is built on Egg, so loading has to meet an
        // asset that is still being loaded. Hen inherits the config from Egg.
        using var game = new TestContent(
            ("Egg", "Gizmo: { config: Nest, size: 3 }"),
            ("Hen", "use: Egg\nGizmo: { size: 5 }"),
            ("Nest", "type: GizmoConfig\ntemplate: Hen")
        );

        game.Load<object>(first);

        var egg = game.Load<Gizmo>("Egg");
        Assert.Same(egg.Config, egg.Config!.Template!.Config);
        // Both see Hen's size 5. Validating before Hen was filled would give another text, and
        // validating twice would repeat it, since Validate appends.
        Assert.Equal(("sees 5", "sees 5"), (egg.Label, egg.Config.Template.Label));
    }

    [Fact]
    public void A_builder_takes_overrides_of_its_description_and_of_what_it_built()
    {
        using var game = new TestContent(
            ("Peg", "Gizmo: { size: 4, friend: . }"),
            ("Row", "type: GizmoRow\nplaces:\n  - 1\n  - -1"),
            (
                "Shelf",
                "Gizmo: { friend: Peg2 }\n/Top: { use: Row, places+: 2, /Peg2: { Gizmo: { size: 8 } } }"
            )
        );

        var shelf = game.Load<Gizmo>("Shelf");

        // Shelf has the default size 1, Peg1 keeps the 4 of Peg, and Peg2, which exists through
        // "places+", is overridden to 8. The place -1 yields a report and no peg.
        Assert.Equal([1, 4, 8], shelf.GetComponentsInChildren<Gizmo>().Select(gizmo => gizmo.Size));
        Assert.Equal("Shelf/Top/Peg2", shelf.Friend!.Friend!.SceneObject.Path);
        game.ExpectError("Row.yaml:4: No such place");
    }

    // Whether memory was taken back in between depends on how busy the machine is, so it must not matter.
    [Fact]
    public void After_the_templates_are_let_go_a_load_makes_one_anew_even_while_the_old_is_still_held()
    {
        using var game = new TestContent(Doll);
        var held = game.Load<Gizmo>("Doll");
        // Marks the old template, so that reading 2 after the next load proves a fresh one was
        // made.
        held.Size = 5;

        game.Runtime.Resources.UnloadUnused();
        var again = game.Load<Gizmo>("Doll");

        Assert.NotSame(held, again);
        Assert.Equal(2, again.Size);
        Assert.Same(again, game.Load<Gizmo>("Doll"));
    }

    [Theory]
    [InlineData("Gismo:", "Unknown component 'Gismo'; did you mean 'Gizmo'?")]
    [InlineData("postion: 1", "did you mean 'position'?")]
    [InlineData("layer: UJ", "did you mean 'UI'?")]
    [InlineData("/Tale: remove", "did you mean 'Tail'?")]
    [InlineData("Gizmo: { target: Hnd }", "did you mean 'Hand'?")]
    [InlineData("Gizmo: { friend: Hat }", "'A/Hat' has no Gizmo")]
    [InlineData("Gizmo: { poked: Shrink }", "no public method 'Shrink'")]
    [InlineData("Gizmo: { poked: Grow(much) }", "Expected a whole number")]
    [InlineData("/Twins: { Gizmo: { target: X }, /A: { /X: }, /B: { /X: } }", "could be 'A/Twins/A/X' or")]
    [InlineData("/Inner: { use: A }", "contains itself")]
    public void A_mistake_is_reported_where_it_was_written(string line, string report)
    {
        // The faulty line is the second of A, after "use: Doll", hence the expected prefix
        // "A.yaml:2: " on the first logged message.
        using var game = new TestContent(Doll, ("A", $"use: Doll\n{line}"));

        game.Load<SceneObject>("A");

        Assert.StartsWith("A.yaml:2: ", game.Logged[0].Message);
        game.ExpectError(report);
    }
}
