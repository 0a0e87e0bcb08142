/*
 * Checks the way of a pointer from raw Press, Move and Release calls to the touches of a frame,
 * and on to buttons, drags and the wheel. Raw calls are queued and take effect in Step, so tests
 * make their calls first and then run frames. The tests of widgets share one scene text, and two
 * diary components in it write down the events they receive, in order. A last group of checks
 * covers which widgets a pointer can reach at all.
 */
namespace Tumblerail.Tests.Engine.Widgets;

public class PointerTests
{
    /// <summary>
    /// Button spans 150 to 350 right of the centre, but Area clips at 300, so its last 50 units
    /// show nothing and cannot be hit. Button has no picture of its own: a press lands on Face and
    /// rises to it.
    /// </summary>
    private const string Scene = """
        Canvas:
        PointerCaster:
        CanvasGroup:
        /Events: { WidgetEvents: }
        /Area:
          Widget: { size: 600 }
          Image:
          Clip:
          PointerDiary:
          /Button:
            Widget: { at: [250, 0], size: 200 }
            Button:
            PressDiary:
            /Face: { Image: }
        """;

    private static readonly Vector2 OnArea = Screen.Area.Center;
    private static readonly Vector2 OnButton = OnArea + new Vector2(200, 0);

    [Fact]
    public void Instant_clicks_are_spread_over_frames_and_none_is_lost()
    {
        using var game = new TestRuntime();
        var pointers = game.Runtime.Pointers;
        pointers.Press(Pointers.Mouse, new(1, 1));
        pointers.Move(Pointers.Mouse, new(2, 2));
        pointers.Release(Pointers.Mouse, new(3, 3));
        pointers.Press(Pointers.Mouse, new(4, 4));
        pointers.Release(Pointers.Mouse, new(4, 4));
        pointers.Move(Pointers.Mouse, new(9, 9));

        // The query is lazy, so the five steps run inside ToArray in the assert. A frame carries
        // one change of phase at most: the move to 2 shares a frame with the release at 3, while
        // the second press waits for the next frame. The last move comes through with no touch
        // held.
        var frames = Enumerable
            .Range(0, 5)
            .Select(_ =>
            {
                game.Step();
                return $"{string.Concat(pointers.Touches.Select(touch => touch.Phase))}@{pointers.Position.X}";
            });

        Assert.Equal(["Began@1", "Ended@3", "Began@4", "Ended@4", "@9"], frames.ToArray());
    }

    [Fact]
    public void Going_to_the_background_lists_held_pointers_as_cancelled_for_one_frame()
    {
        using var game = new TestRuntime();
        var pointers = game.Runtime.Pointers;
        pointers.Press(Pointers.Mouse, new(1, 1));
        pointers.Press(3, new(5, 5));
        game.Step(2);
        pointers.Release(3, new(5, 5));
        pointers.Press(4, new(6, 6));

        // Finger 3's release and finger 4's press are still queued here. Pausing drops both, so
        // finger 3 is listed as cancelled where it was held and finger 4 never shows up.
        game.Runtime.SetPaused(true);
        game.Runtime.SetPaused(false);
        game.Step();
        // Copied before the next Step, which empties the list.
        var cancelled = pointers.Touches.ToArray();
        game.Step();

        Assert.Equal(
            [new(Pointers.Mouse, new(1, 1), TouchPhase.Canceled), new(3, new(5, 5), TouchPhase.Canceled)],
            cancelled
        );
        Assert.Empty(pointers.Touches);
        Assert.False(pointers.IsHeld);
    }

    [Theory]
    [InlineData(true, new[] { 1, 2 })]
    [InlineData(false, new[] { 1 })]
    public void A_second_finger_counts_only_with_multi_touch(bool isMultiTouch, int[] fingers)
    {
        using var game = new TestRuntime();
        game.Runtime.Pointers.IsMultiTouchEnabled = isMultiTouch;
        game.Runtime.Pointers.Press(1, OnArea);
        game.Runtime.Pointers.Press(2, OnButton);
        game.Step(2);

        Assert.Equal(fingers, game.Runtime.Pointers.Touches.Select(touch => touch.FingerId));
    }

    /// <summary>
    /// A slip of 10 still counts as a click, while 50 turns the press into a drag of Area, which
    /// takes the click away. In the remaining cases the button is hidden, locked or cut off from
    /// events during the press; it must still hear the release, or it would stay pressed.
    /// </summary>
    [Theory]
    [InlineData("nothing", "press release click")]
    [InlineData("slips a little", "press release click")]
    [InlineData("is dragged", "press release")]
    [InlineData("is hidden", "press release")]
    [InlineData("is locked by its group", "press release")]
    [InlineData("loses focus", "press release")]
    [InlineData("loses events", "press release")]
    public void A_press_is_always_released_but_clicks_only_if_undisturbed(string meanwhile, string heard)
    {
        using var game = new TestContent(("Scene", Scene));
        var root = game.Spawn<SceneObject>("Scene");
        var diary = root.GetComponentInChildren<PressDiary>()!;
        // Clicks go into the same list as presses and releases, so the order between the three is
        // checked too.
        diary.GetComponent<Button>()!.Clicked.Raised += () => diary.Heard.Add("click");
        game.Runtime.Pointers.Press(Pointers.Mouse, OnButton);
        game.Step();

        var end = OnButton;
        // csharpier-ignore
        switch (meanwhile)
        {
            case "slips a little": end.X += 10; break;
            case "is dragged": end.X += 50; break;
            case "is hidden": diary.SceneObject.SetActive(false); break;
            case "is locked by its group": root.GetComponent<CanvasGroup>()!.Interactable = false; break;
            case "loses focus": game.Runtime.SetPaused(true); break;
            case "loses events": root.Transform.Find("Events")!.SceneObject.SetActive(false); break;
        }
        game.Runtime.Pointers.Release(Pointers.Mouse, end);
        game.Step(2);

        Assert.Equal(heard, string.Join(' ', diary.Heard));
    }

    [Fact]
    public void Drags_and_the_wheel_rise_from_a_button_to_the_area_around_it()
    {
        using var game = new TestContent(("Scene", Scene));
        var diary = game.Spawn<SceneObject>("Scene").GetComponentInChildren<PointerDiary>()!;

        game.Drag(OnButton, OnButton + new Vector2(0, 5), OnButton + new Vector2(0, 45), OnArea);
        game.Runtime.Pointers.Scroll(new(0, -2));
        game.Step(2);

        // The first 5 units are below the drag threshold and are not made up for later: the first
        // drag reports 45 - 5 = 40. The last move goes from 45 back to 0.
        Assert.Equal(["possible", "start", "drag 40", "drag -45", "end", "wheel -2"], diary.Heard);
    }

    [Fact]
    public void Only_what_is_shown_uncovered_and_unclipped_can_be_reached()
    {
        // The cover is fully transparent, yet as the upper canvas it still blocks what lies below.
        using var game = new TestContent(
            ("Scene", Scene),
            ("Cover", "Canvas: { sortOrder: 1 }\nImage: { color: clear }")
        );
        var cover = game.Spawn<Canvas>("Cover");
        var root = game.Spawn<SceneObject>("Scene");
        Assert.Null(WidgetFinder.PointOn("Button"));

        cover.Enabled = false;
        Assert.NotNull(WidgetFinder.PointOn("Scene/Area/Button"));
        // Button sits under Area, not directly under Scene, so this path finds nothing.
        Assert.Null(WidgetFinder.PointOn("Scene/Button"));
        // This point is inside Button's own bounds (150 to 350) but beyond the clip edge at 300.
        Assert.Null(WidgetSystem.Current.GraphicAt(OnArea + new Vector2(320, 0)));

        root.GetComponent<PointerCaster>()!.Enabled = false;
        Assert.Null(WidgetFinder.PointOn("Button"));

        // Switched back on so that the next null can come only from the group.
        root.GetComponent<PointerCaster>()!.Enabled = true;
        root.GetComponent<CanvasGroup>()!.CatchesPointer = false;
        Assert.Null(WidgetFinder.PointOn("Button"));
    }
}

/// <summary>
/// Sits on the same object as Button and hears the same presses. The test adds its clicks to Heard
/// from outside.
/// </summary>
public sealed class PressDiary : Component, IPressable
{
    public List<string> Heard { get; } = [];

    public void OnPress(PointerEvent pointer) => Heard.Add("press");

    public void OnRelease(PointerEvent pointer) => Heard.Add("release");
}

public sealed class PointerDiary : Component, IDraggable, IScrollable
{
    public List<string> Heard { get; } = [];

    public void OnDragPossible(PointerEvent pointer) => Heard.Add("possible");

    public void OnDragStart(PointerEvent pointer) => Heard.Add("start");

    /// <summary>
    /// Only the vertical part is written, so a sideways move leaves no trace: the last step of the
    /// drag test also goes 200 to the left but reads "drag -45".
    /// </summary>
    public void OnDrag(PointerEvent pointer) => Heard.Add($"drag {pointer.Delta.Y}");

    public void OnDragEnd(PointerEvent pointer) => Heard.Add("end");

    public void OnScroll(PointerEvent pointer) => Heard.Add($"wheel {pointer.ScrollDelta.Y}");
}
