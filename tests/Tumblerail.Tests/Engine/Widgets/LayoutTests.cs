/*
 * Checks where widgets end up: anchoring against a parent, placement by row, column and grid
 * groups, and size fitters nested inside a column. Each test writes a small scene as text, spawns
 * its root widget and reaches the inner ones by path through At. Y grows upwards in the expected
 * numbers. Anchors answer straight after a change, while groups and fitters work during a frame,
 * so their tests call Step before they assert.
 */
namespace Tumblerail.Tests.Engine.Widgets;

public class LayoutTests
{
    [Fact]
    public void Anchors_follow_the_parent_and_the_transform_agrees_with_them()
    {
        using var game = new TestContent(
            (
                "Box",
                """
                Widget: { anchor: BottomLeft, pivot: 0, at: [100, 200], size: [400, 600] }
                /Corner: { Widget: { anchor: TopRight, at: [-30, -20], size: 20 } }
                /Holder:
                  /Inset: { Widget: { anchor: Fill, size: -40 } }
                """
            )
        );
        var box = game.Spawn<Widget>("Box");
        var corner = At(box, "Corner");
        // The box spans 100 to 500 by 200 to 800, so its top right is (500, 800). The offset puts
        // the centre of Corner at (470, 780), and half its size of 20 comes off each side.
        Assert.Equal(new Rect(460, 770, 20, 20), corner.ScreenRect);

        corner.Transform.Position += new Vector3(5, 0, 0);
        box.SizeDelta = new(500, 600);
        // The move by 5 turned the offset -30 into -25. The wider box has its right edge at 600,
        // and 600 - 25 = 575, with no frame in between.
        Assert.Equal(new Vector2(-25, -20), corner.AnchoredPosition);
        Assert.Equal(new Vector3(575, 780, 0), corner.Transform.Position);
        // Holder has no Widget, so Inset is measured against the box: 500 - 40 by 600 - 40.
        Assert.Equal(new Vector2(460, 560), At(box, "Holder/Inset").Rect.Size);
        Assert.Equal(corner.ScreenRect, corner.Instantiate(box.Transform).ScreenRect);

        var placed = corner.Instantiate(new(7, 8, 0), Quaternion.Identity, box.Transform);
        Assert.Equal(new Vector3(7, 8, 0), placed.Transform.Position);

        corner.Transform.SetParent(null);
        Assert.Equal(new Vector3(575, 780, 0), corner.Transform.Position);
        // Without a parent the world position stays, and the TopRight anchor counts from the
        // corner of the screen.
        Assert.Equal(new Vector2(575, 780) - Screen.Size, corner.AnchoredPosition);
    }

    /// <summary>
    /// Back and Off take no room. In the first row 100 + 10 + 100 leaves 190, half of it on the
    /// left, so Second starts at 95 + 110 = 205. With setsWidths First gets its preferred 50 and
    /// Second the other 350. Grid cells of 150 fit twice into 400; cells of 250 fit once, so Second
    /// drops to 300 - 50 - 10 - 50 = 190.
    /// </summary>
    [Theory]
    [InlineData("RowLayout: { spacing: 10 }", 205, 100, 100)]
    [InlineData("RowLayout: { align: TopRight, padding: [0, 5, 20, 0] }", 280, 195, 100)]
    [InlineData("RowLayout: { setsWidths: true }", 50, 100, 350)]
    [InlineData("ColumnLayout: { align: Bottom, spacing: 10, setsWidths: true }", 0, 0, 400)]
    [InlineData("GridLayout: { cellSize: [150, 50], spacing: 10, align: TopLeft }", 160, 250, 150)]
    [InlineData("GridLayout: { cellSize: [250, 50], spacing: 10, align: TopLeft }", 0, 190, 250)]
    public void Groups_place_their_second_member(string group, float x, float y, float width)
    {
        using var game = new TestContent(
            (
                "Box",
                $$"""
                Widget: { anchor: BottomLeft, pivot: 0, size: [400, 300] }
                {{group}}
                /Back: { Widget: { size: 999 }, SizeHint: { isIgnored: true } }
                /First: { Widget: { size: 100 }, SizeHint: { preferred: 50 } }
                /Off: { active: false, Widget: { size: 100 } }
                /Second: { Widget: { size: 100, pivot: [0.25, 1] }, SizeHint: { flexible: 1 } }
                """
            )
        );
        var box = game.Spawn<Widget>("Box");
        game.Step();

        var rect = At(box, "Second").ScreenRect;
        Assert.Equal((x, y, width), (rect.X, rect.Y, rect.Width));
    }

    [Fact]
    public void Nested_fitters_settle_in_one_frame_after_a_change_and_then_leave_children_alone()
    {
        using var game = new TestContent(
            (
                "List",
                """
                Widget: { size: [300, 0] }
                ColumnLayout:
                SizeFitter: { height: true }
                /Note:
                  Widget: { size: [300, 0] }
                  Text: { value: One, size: 50 }
                  SizeFitter: { height: true }
                /Foot: { Widget: { size: 100 } }
                """
            )
        );
        var list = game.Spawn<Widget>("List");
        game.Step();
        // One line at size 50 is about 60 high, plus 100 for Foot. The longer text puts each word
        // on its own line, which gives 180 + 100.
        Assert.Equal(160, list.Rect.Height, 1.5f);

        list.GetComponentInChildren<Text>()!.Value = "Unbroken wrapping paragraph";
        game.Step();
        Assert.Equal(280, list.Rect.Height, 1.5f);

        // A position set by hand survives the frame because nothing the column depends on has
        // changed. Reordering the siblings below makes it place Foot again, now at the top.
        var foot = At(list, "Foot");
        foot.AnchoredPosition = new(1, 2);
        game.Step();
        Assert.Equal(new Vector2(1, 2), foot.AnchoredPosition);

        foot.Transform.SetAsFirstSibling();
        game.Step();
        Assert.Equal(list.ScreenRect.Max.Y, foot.ScreenRect.Max.Y);

        foot.SceneObject.SetActive(false);
        game.Step();
        Assert.Equal(180, list.Rect.Height, 1.5f);
    }

    private static Widget At(Widget root, string path) => Widget.Of(root.Transform.Find(path)!);
}
