/*
 * Follows a press from the drag area through CommonInputReader to what shows it: a fixed stick, a
 * floating stick and a hint. The constructor spawns the drag area before the screen and sets the
 * Game state, then records the root reader's down and up events in _events. Tests play fingers
 * through Pointers and step a frame after each change so that the reader takes it in.
 * DragAreaTests checks in the started game that the same area does not act through an open shop.
 */
using Tumblerail.Engine.Input;
using Tumblerail.Engine.Widgets;
using Tumblerail.Game.Framework.Core;
using Tumblerail.Game.Framework.Services;
using Tumblerail.Game.Gameplay.Levels;
using Tumblerail.Game.Ui;

namespace Tumblerail.Tests.Game.Framework;

public sealed class DraggingTests : IDisposable
{
    /// <summary>
    /// The ring images do not catch the pointer, so a press on a ring still reaches the drag area.
    /// A ring is 200 wide, which gives the stick a radius of 100. The floating stick and the hint
    /// have readers of their own, beside the one on the root.
    /// </summary>
    private readonly TestContent _game = new(
        (
            "Stick",
            """
            Widget: Fill
            Canvas:
            ScreenBase:
            CommonInputReader:
            CommonInputUiControllerFixed: { inputUiElement: Ring, inputReader: . }
            /Ring:
              Widget: [BottomLeft, [300, 300], 200]
              Image: { catchesPointer: false }
              CommonInputUiElement: { stick: Knob, backgroundImage: . }
              /Knob:
            /Button: { Widget: [BottomLeft, [900, 1800], 200], Image: {}, Button: {} }
            /Floating:
              Widget: Fill
              CommonInputReader:
              CommonInputUiControllerFloating: { inputUiElement: Floating/Ring, inputReader: ., shouldHide: true }
              /Ring:
                Widget: [BottomLeft, [300, 300], 200]
                Image: { catchesPointer: false }
                CommonInputUiElement: { stick: Knob, backgroundImage: . }
                /Knob:
            /Hinting:
              CommonInputReader:
              SwitchableByInputUiElement: { rootObject: Hint, delayToShow: 2, inputReader: ., shouldShowOnDefault: true }
              /Hint:
            """
        )
    );

    private readonly List<string> _events = [];
    private readonly ScreenBase _screen;
    private readonly CommonInputReader _reader;

    public DraggingTests()
    {
        _game.Spawn<SceneObject>("Ui/GameDragArea");
        GameStateManager.Instance.GameState = GameState.Game;
        _screen = _game.Spawn<ScreenBase>("Stick");
        _screen.Create();
        _screen.Show();
        _reader = _screen.GetComponent<CommonInputReader>()!;
        // Only X is written down, so tests give each press an X of its own to tell them apart.
        _reader.OnPointerDownEvent += position => _events.Add($"down {position.X}");
        _reader.OnPointerUpEvent += () => _events.Add("up");
        _game.Step();
    }

    private static Pointers Fingers => Pointers.Current;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Only_a_press_on_the_game_itself_drags_in_any_state_and_losing_focus_ends_it()
    {
        // The button catches this press, and the event sent by hand has no press behind it, so
        // neither makes the reader speak.
        _game.Click("Button");
        _game.Step();
        EventsManager.Instance.Send(EventKeys.GameDraggingStart);
        Assert.Empty(_events);

        GameStateManager.Instance.GameState = GameState.Shop;
        _game.Drag(new Vector2(100, 100));
        GameStateManager.Instance.GameState = GameState.Game;
        // This drag ends on the button, yet still gives its up: where a press began decides whose
        // it is.
        _game.Drag(new(200, 200), new(900, 1800));
        Fingers.Press(Pointers.Mouse, new(400, 400));
        _game.Step();
        // Pausing ends the drag although the finger is never released, which accounts for the last
        // up.
        _game.Runtime.SetPaused(true);
        _game.Runtime.SetPaused(false);
        _game.Step();

        Assert.Equal(["down 100", "up", "down 200", "up", "down 400", "up"], _events);
    }

    [Fact]
    public void A_second_finger_changes_nothing_until_it_takes_over_from_the_first()
    {
        Fingers.Press(1, new(100, 500));
        _game.Step();
        Fingers.Press(2, new(700, 500));
        _game.Step();
        Assert.Equal(["down 100"], _events);

        // The second finger takes over with a new down and no up between, so listeners must accept
        // two downs in a row.
        Fingers.Release(1, new(100, 500));
        _game.Step();
        Fingers.Release(2, new(700, 500));
        _game.Step();

        Assert.Equal(["down 100", "down 700", "up"], _events);
    }

    [Fact]
    public void A_drag_is_smoothed_and_the_knob_stops_at_the_ring()
    {
        NewInputInfo last = default;
        _reader.OnDrag += info => last = info;
        Fingers.Press(Pointers.Mouse, new(300, 300));
        _game.Step();
        Fingers.Move(Pointers.Mouse, new(300, 1300));
        _game.Step(11);

        // The first of the eleven frames takes the move in full and the other ten each take off
        // 1.25 percent, which leaves about 882 of 1000. Direction and Magnitude are not smoothed.
        Assert.Equal(1000 * MathF.Pow(1 - 0.0125f, 10), last.RealDelta.Y, tolerance: 0.01f);
        Assert.Equal((Vector2.UnitY, 1000), (last.Direction, last.Magnitude));
        // The finger is 1000 away, but the knob stops at the ring's radius of 100.
        Assert.Equal(new Vector3(0, 100, 0), _screen.Transform.Find("Ring/Knob")!.LocalPosition);
    }

    [Fact]
    public void A_floating_stick_shows_only_under_the_finger_and_forgets_its_last_drag()
    {
        var ring = _screen.Transform.Find("Floating/Ring")!;
        var knob = ring.Find("Knob")!;
        _game.Drag(new(500, 500), new(500, 700), new(500, 900));
        Assert.False(ring.SceneObject.IsActive);

        // With time stopped the stick must still appear under the finger, its knob back at the
        // centre and not where the last drag left it.
        Clock.Current.TimeScale = 0;
        Fingers.Press(Pointers.Mouse, new(700, 800));
        _game.Step(2);
        Assert.Equal(
            (true, new Vector2(700, 800), Vector3.Zero),
            (ring.SceneObject.IsActive, ring.Position.XY, knob.LocalPosition)
        );

        Clock.Current.TimeScale = 1;
        Fingers.Move(Pointers.Mouse, new(740, 800));
        _game.Step(3);
        // 40 is within the radius, so the knob sits exactly under the finger.
        Assert.Equal(new Vector3(40, 0, 0), knob.LocalPosition);
    }

    [Fact]
    public void A_hint_comes_back_only_after_a_whole_delay_without_a_press()
    {
        var hint = _screen.Transform.Find("Hinting/Hint")!.SceneObject;
        // By the end of the second round 3 seconds have passed since the first press, more than
        // the delay of 2. The hint is still hidden because each press starts the delay anew.
        for (var presses = 0; presses < 2; presses++)
        {
            _game.Drag(new Vector2(500, 500));
            _game.Run(1.5);
            Assert.False(hint.IsActive);
        }

        // 1.5 and 0.6 seconds make 2.1, just past the delay.
        _game.Run(0.6);
        Assert.True(hint.IsActive);
    }
}

/// <summary>The drag area lies beneath every screen, also those that leave the level in sight.</summary>
public sealed class DragAreaTests
{
    [Theory]
    [InlineData("HandsShop", GameState.Shop, false)]
    [InlineData("WeaponsShop", GameState.Guns, false)]
    [InlineData("HandsShop", GameState.Shop, true)]
    public void A_press_on_the_open_top_of_a_shop_or_a_second_tap_on_its_button_neither_starts_the_level_nor_leaves_the_shop(
        string shop,
        GameState state,
        bool isTappedTwice
    )
    {
        using var game = TestGame.Started();
        game.RunUntil(() => WidgetFinder.PointOn(shop) is not null);
        // The point is kept before the click, since the button may no longer be found once the
        // shop opens; the second tap goes to the same place.
        var button = WidgetFinder.PointOn(shop)!.Value;
        game.Click(shop);
        if (isTappedTwice)
            game.Drag(button);
        game.Run(1);

        // This point lies in the part of the screen that the shop leaves open, with the level in
        // sight behind it.
        game.Drag(new Vector2(560, 1500));
        game.Run(1);

        Assert.Equal(state, GameStateManager.Instance.GameState);
        Assert.Equal(CommonLevelState.Initialized, CommonLevelsManager.Instance.CurrentLevel!.CurrentState);
    }
}
