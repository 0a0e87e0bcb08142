/*
 * Checks CustomScrollRect under drags, wheel, scrollbar and its own momentum, and the carousel
 * that ScrollContentController builds on top of it. The constructor spawns one view of five cards
 * and runs a frame before a test touches it. Some tests call the drag handlers directly with
 * events made by At, others send a whole gesture through _game.Drag. Results are read from X, the
 * content's offset: 0 shows the first card, and each further card is 400 lower, down to -1600.
 */
using Tumblerail.Game.Ui;

namespace Tumblerail.Tests.Game.Ui;

public sealed class ScrollingTests : IDisposable
{
    // Five cards of 400 in a view of 400: one card is a quarter of the way.
    private const string View = """
        Canvas:
        Widget: { size: 400 }
        Image:
        CustomScrollRect: { content: Content, viewport: Viewport, vertical: false, scrollSensitivity: 100 }
        ScrollContentController: { scroll: ., focusSpeed: 4 }
        /Viewport:
          Widget: Fill
          /Content:
            Widget: { anchor: Left, pivot: [0, 0.5], size: [2000, 400] }
            RowLayout:
            /A: &card { Widget: { size: 400 }, DefaultScrollChild: {} }
            /B: *card
            /C: *card
            /D: *card
            /E: *card
        /Bar: { use: Ui/Kit/Scrollbar, Widget: [BottomEdge, 0, [0, 20]], Scrollbar: { isVertical: false } }
        """;

    private static readonly Vector2 Middle = Screen.Size / 2;

    private readonly TestContent _game = new(("View", View));
    private readonly CustomScrollRect _scroll;

    public ScrollingTests()
    {
        _scroll = _game.Spawn<CustomScrollRect>("View");
        _game.Step();
    }

    private float X => _scroll.content!.AnchoredPosition.X;
    private ScrollContentController Carousel => _scroll.GetComponent<ScrollContentController>()!;

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The content rests at its left end and is pulled 400 further right. Elastic follows only part
    /// of the way and springs back, Clamped does not move, and Unrestricted follows fully and
    /// stays. Inertia is off so that momentum adds nothing after the release.
    /// </summary>
    [Theory]
    [InlineData(CustomScrollRect.MovementType.Elastic, 141.9f, 0)]
    [InlineData(CustomScrollRect.MovementType.Clamped, 0, 0)]
    [InlineData(CustomScrollRect.MovementType.Unrestricted, 400, 400)]
    public void An_end_gives_way_as_the_movement_type_says(
        CustomScrollRect.MovementType type,
        float pulled,
        float rested
    )
    {
        (_scroll.movementType, _scroll.inertia) = (type, false);

        _scroll.OnDragStart(At(0));
        _scroll.OnDrag(At(400));
        Assert.Equal(pulled, X, 0.1f);

        _scroll.OnDragEnd(At(400));
        _game.Run(1);
        Assert.Equal(rested, X, 0.1f);
    }

    /// <summary>
    /// Finger 1 presses, moves and lifts while finger 0 is dragging; none of this may move the
    /// content or end the drag, so X is finger 0's -100. The frame of zero length would make a
    /// speed of distance over time infinite, so the velocity has to stay zero.
    /// </summary>
    [Fact]
    public void A_drag_belongs_to_its_first_finger_and_survives_a_frame_without_time()
    {
        _scroll.OnDragStart(At(0));
        _scroll.OnDragStart(At(50, finger: 1));
        _scroll.OnDrag(At(-100));
        _scroll.OnDrag(At(-300, finger: 1));
        _scroll.OnDragEnd(At(-300, finger: 1));
        _game.Runtime.RunFrame(0);

        Assert.Equal((-100, true, Vector2.Zero), (X, _scroll.IsDragging, _scroll.velocity));
    }

    /// <summary>
    /// After one second 0.135 of the speed is left: 1000 becomes 135. At that rate about 0.3 would
    /// remain after four seconds, so the exact zero shows that a small remainder is cut off. The
    /// way covered by such a decay adds up to nearly 500, hence the range for X.
    /// </summary>
    [Fact]
    public void It_coasts_in_real_time_and_slows_down()
    {
        Clock.Current.TimeScale = 0;
        _scroll.velocity = new(-1000, 0);

        _game.Run(1);
        Assert.Equal(-135, _scroll.velocity.X, 0.5f);
        _game.Run(3);
        Assert.Equal(Vector2.Zero, _scroll.velocity);
        Assert.InRange(X, -500, -480);
    }

    [Fact]
    public void The_wheel_and_the_scrollbar_move_it_and_the_bar_makes_room_for_itself()
    {
        var bar = _scroll.horizontalScrollbar = _scroll.GetComponentInChildren<Scrollbar>()!;
        _scroll.horizontalScrollbarVisibility = CustomScrollRect
            .ScrollbarVisibility
            .AutoHideAndExpandViewport;
        // The pointer must be over the view for the wheel to reach it. Four notches at a
        // sensitivity of 100 give 400, one card. The bar then stands at 400 / 1600 = 0.25 with a
        // size of 400 / 2000 = 0.2, and its height of 20 leaves 380 for the viewport.
        Pointers.Current.Move(Pointers.Mouse, Middle);
        Pointers.Current.Scroll(new(0, 4));
        _game.Step(2);
        Assert.Equal((-400, 0.25f, 0.2f, 380), (X, bar.Value, bar.Size, _scroll.viewRect.Rect.Height));

        bar.Value = 1;
        Assert.Equal(-1600, X, 0.01f);

        // Content of 300 fits into the view of 400, so the bar must go and give its 20 back.
        _scroll.content!.SizeDelta = new(300);
        _game.Step(2);
        Assert.Equal((false, 400), (bar.SceneObject.IsActive, _scroll.viewRect.Rect.Height));
    }

    /// <summary>
    /// Both drags go 150 to the right, and only the press at 100 counts. The content then moves 150
    /// to the left, against the finger.
    /// </summary>
    [Theory]
    [InlineData(100, -150)]
    [InlineData(600, 0)]
    public void A_full_screen_drag_starts_only_at_the_left(float pressX, float end)
    {
        _scroll.With("fullScreenScroll", true).inertia = false;
        _scroll.scrollSensitivity = 1;

        _game.Drag(new(pressX, 100), new(pressX + 150, 100));

        Assert.Equal((end, false), (X, _scroll.IsDragging));
    }

    [Fact]
    public void A_carousel_opens_on_its_child_and_glides_to_the_nearest_after_each_drag()
    {
        _scroll.inertia = false;
        Carousel.CustomDefaultFocusIndex = 3;
        Carousel.Show();
        Assert.Equal(-1200, X, 0.1f);

        // The pulls build on each other. From -1200, 250 leads to -950, nearest to child 2 at
        // -800; then -120 leads to -920, still child 2; then -500 leads to -1300, nearest to child
        // 3. The 30 upwards must not matter, as the view does not scroll vertically.
        foreach (var (pull, child) in new[] { (250, 2), (-120, 2), (-500, 3) })
        {
            _game.Drag(Middle, Middle + new Vector2(0, 30), Middle + new Vector2(pull, 30));
            _game.Run(1);
            Assert.Equal(-400 * child, X, 0.1f);
            Assert.Same(
                Carousel.Children[child],
                Assert.Single(_scroll.GetComponentsInChildren<DefaultScrollChild>(), each => each.IsFocused)
            );
        }
    }

    /// <summary>
    /// With every card inactive there is no nearest child to glide to. Opening, dragging and
    /// waiting must all pass without an error and leave the index at -1.
    /// </summary>
    [Fact]
    public void A_carousel_without_children_has_no_current_one()
    {
        _scroll
            .GetComponentsInChildren<DefaultScrollChild>()
            .ForEach(child => child.SceneObject.SetActive(false));
        Carousel.Show();

        _game.Drag(Middle, Middle - new Vector2(50, 0), Middle - new Vector2(100, 0));
        _game.Run(3);

        Assert.Equal(-1, Carousel.CurrentElementIndex);
    }

    private static PointerEvent At(float x, int finger = 0) => new(finger, Middle + new Vector2(x, 0));
}
