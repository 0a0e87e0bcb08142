/*
 * Checks what WidgetPainter hands over for drawing (vertices, colours and bitmaps) and when it
 * draws a bitmap anew, along with text wrapping and the picture files. Most tests put one widget
 * on a canvas through Showing, then call Paint with a scale and look at the result. A bitmap is
 * compared by identity and by Version, because keeping it from one Paint to the next is the
 * behaviour under test.
 */
namespace Tumblerail.Tests.Engine.Widgets;

public class PaintingTests
{
    [Fact]
    public void A_half_filled_bar_keeps_its_border_and_fades_with_its_group()
    {
        using var game = Showing(
            """
            CanvasGroup: { alpha: 0.5 }
            Widget: { anchor: BottomLeft, pivot: 0, size: [600, 200] }
            Image: { sprite: Ui/Kit/Shapes/Rounded, fillAmount: 0.5, color: "#ff0000" }
            """
        );

        var vertices = new WidgetPainter().Paint(1).Vertices.ToArray();

        // Half of 600 is 300. The left border keeps its 40 instead of being squeezed, and the bar
        // is cut off at 300 before the right border would begin at 560.
        Assert.Equal([0f, 40, 300], vertices.Select(vertex => vertex.Position.X).Distinct().Order());
        Assert.Equal([0f, 40, 160, 200], vertices.Select(vertex => vertex.Position.Y).Distinct().Order());
        Assert.Equal(new Vector2(0, 1), vertices.First(vertex => vertex.Position == Vector2.Zero).Uv);
        // The group's alpha of 0.5 halves the red as well as the alpha, so both bytes are 0x80:
        // the colour is premultiplied.
        Assert.All(vertices, vertex => Assert.Equal(0x80000080, vertex.Color));
    }

    [Fact]
    public void A_picture_is_redrawn_for_a_new_window_size_but_not_while_it_pulses()
    {
        using var game = Showing("Widget: { size: [300, 200] }\nImage: Ui/Kit/Icons/Coin");
        var coin = SceneDirector.Current.FindAll<Image>().Single().Transform;
        var painter = new WidgetPainter();
        var first = painter.Paint(0.5f).Batches[0].Bitmap!;
        // At scale 0.5 the 300 by 200 box is 150 by 100, and the coin stays square within it.
        // Pixels have four bytes with alpha last, so these two indexes read the alpha of the first
        // pixel (clear) and of the one at (50, 50) (solid).
        Assert.Equal((100, 100), (first.Width, first.Height));
        Assert.Equal((0, 255), (first.Pixels[3], first.Pixels[(50 * 100 + 50) * 4 + 3]));

        for (var frame = 0; frame < 60; frame++)
        {
            coin.LocalScale = new(1 + 0.5f * MathF.Sin(frame / 4f));
            Assert.Same(first, painter.Paint(0.5f).Batches[0].Bitmap);
        }

        coin.LocalScale = Vector3.One;
        // ToList runs the 8000 paints here; left lazy, they would start only in the last assert.
        // The old bitmap must come out as retired exactly once among them, so neither keeping it
        // nor handing it over twice passes.
        var retired = Enumerable.Range(0, 8000).SelectMany(_ => painter.Paint(0.75f).Retired).ToList();
        // The box is 225 by 150 at scale 0.75, and its shorter side sets the width.
        Assert.Equal(150, painter.Paint(0.75f).Batches[0].Bitmap!.Width);
        Assert.Equal([first], retired);
    }

    [Fact]
    public void Lettering_has_its_outline_and_tag_colours_and_is_redrawn_only_when_it_changes()
    {
        using var game = Showing("Text: ['1<color=#00ff00>8</color>', Ui/Kit/Styles/Huge]");
        var text = SceneDirector.Current.FindAll<Text>().Single();
        var painter = new WidgetPainter();
        var bitmap = painter.Paint(1).Batches[0].Bitmap!;
        var colors = bitmap.Pixels.Chunk(4).Select(Convert.ToHexString).ToHashSet();
        // A superset is enough, as smoothed edges add blends of the fill, tag and outline colours.
        Assert.Superset(new HashSet<string> { "FFFFFFFF", "00FF00FF", "262050FF", "00000000" }, colors);

        text.Alpha = 0.5f;
        painter.Paint(1);
        // Fading the text leaves the bitmap alone. A new value redraws into the same bitmap and
        // raises Version, so a holder of the bitmap has to watch Version and not only the
        // reference.
        Assert.Equal(1, bitmap.Version);

        text.Value = "17";
        Assert.Same(bitmap, painter.Paint(1).Batches[0].Bitmap);
        Assert.Equal(2, bitmap.Version);
    }

    /// <summary>
    /// A width or height of 0 sets no limit. At 380 by 100 two lines would be too high, so the text
    /// shrinks until it fits on one. A word without spaces is never split, only shrunk. Known tags
    /// vanish even when unbalanced, unknown ones stay as text, and a size tag leaves the block's
    /// FontSize at 100.
    /// </summary>
    [Theory]
    [InlineData("Tap to play", 0, 0, "Tap to play", false)]
    [InlineData("Tap to play", 380, 0, "Tap to|play", false)]
    [InlineData("Tap to play", 380, 100, "Tap to play", true)]
    [InlineData("Unbreakable", 380, 900, "Unbreakable", true)]
    [InlineData("a<br>b\n\n<b><size=50%>c</size></b></i>", 0, 0, "a|b||c", false)]
    [InlineData("1 < 2 <nope> <color=nope>", 0, 0, "1 < 2 <nope> <color=nope>", false)]
    public void Text_wraps_at_spaces_and_shrinks_to_fit(
        string value,
        float width,
        float height,
        string lines,
        bool shrinks
    )
    {
        var block = new TextBlock();
        block.Set(new(value, TextStyle.Plain, 100, new(width, height), Wraps: true, IsRich: true));

        var shown = block.Lines.Select(line =>
            string.Concat(block.Letters[line.Start..line.End].Select(letter => letter.Character))
        );
        Assert.Equal(lines, string.Join('|', shown));
        Assert.Equal(shrinks, block.FontSize < 100);
        Assert.True(width == 0 || block.Size.X <= width);
    }

    [Fact]
    public void A_still_screen_allocates_nothing()
    {
        using var game = Showing("use: Ui/Kit/CoinButton\n//Label: { Text: '250' }");
        var painter = new WidgetPainter();
        game.Runtime.Drawing += () => painter.Paint(0.5f);
        // The first 20 frames let one-time allocations happen before the count is taken. The
        // counter covers this thread alone.
        game.Step(20);

        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Step(20);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Every_picture_in_the_content_draws_something()
    {
        using var game = new TestContent();
        var sprites = Resources.Current.LoadAll<Sprite>("Ui");

        // Needed because Assert.All passes on an empty list.
        Assert.NotEmpty(sprites);
        Assert.All(
            sprites,
            sprite => Assert.Contains(SvgRasteriser.Draw(sprite, 32, 32).Pixels, value => value > 100)
        );
    }

    /// <summary>
    /// Puts the given components on the canvas object itself, so the text must start at the
    /// outermost indentation. The caller owns the returned game and disposes it.
    /// </summary>
    private static TestContent Showing(string widget)
    {
        var game = new TestContent(("Page", "Canvas:\n" + widget));
        game.Spawn<SceneObject>("Page");
        return game;
    }
}
