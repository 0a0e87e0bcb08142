/*
 * Operates the controls of the user interface as a player would, with a simulated mouse and
 * keyboard. With describes a page holding one control from Ui/Kit, and Spawn puts that page into
 * the running game and returns the control. Tests then compare the control's value, its events and
 * the state of its child objects.
 */
namespace Tumblerail.Tests.Engine.Widgets;

public class ControlTests
{
    [Fact]
    public void A_button_that_squashes_still_clicks_at_its_very_edge()
    {
        using var game = With("GreenButton");
        var button = Spawn<Button>(game);
        var clicks = 0;
        button.Clicked.Raised += () => clicks++;
        // A point just inside the corner, measured before pressing. While pressed, Body shrinks
        // away from it, so the release counts as a click just if hits are tested against the
        // widget and not the visible body.
        var edge = button.Widget.ScreenRect.Min + Vector2.One;

        game.Runtime.Pointers.Press(Pointers.Mouse, edge);
        game.Run(0.2);
        Assert.True(button.Transform.Find("Body")!.LocalScale.Y < 0.9f);
        game.Runtime.Pointers.Release(Pointers.Mouse, edge);
        game.Run(0.5);

        Assert.Equal(1, clicks);
        Assert.Equal(1, button.Transform.Find("Body")!.LocalScale.Y, 0.001f);
    }

    [Fact]
    public void A_toggle_flips_and_reports_real_changes_only()
    {
        using var game = With("Toggle");
        var toggle = Spawn<Toggle>(game);
        var changes = new List<bool>();
        toggle.Changed += changes.Add;

        game.Click("Control");
        // The first click has already turned it on, so this assignment changes nothing and must
        // not be reported. The list would otherwise hold a second true.
        toggle.IsOn = true;
        Assert.False(toggle.Transform.Find("Body/Off")!.SceneObject.IsActive);
        game.Click("Control");

        Assert.Equal([true, false], changes);
    }

    [Fact]
    public void A_field_takes_typing_only_between_a_click_and_enter()
    {
        using var game = With("InputField");
        var field = Spawn<InputField>(game);
        // Typed before the click, so the 9 must not enter the field.
        game.Runtime.Keyboard.Type("9");
        game.Step();

        game.Click("Control");
        // After 12 the x is typed and taken back, then 5 makes 125. Enter ends the typing, so the
        // 7 is dropped.
        game.Runtime.Keyboard.Type("\b12x\b5\n7");
        game.Step();

        Assert.Equal("125", field.Value);
        Assert.Equal("125", field.GetComponentInChildren<Text>()!.Value);
        Assert.False(game.Runtime.Keyboard.IsWanted);
    }

    [Fact]
    public void A_drop_down_scrolls_to_a_far_option_and_closes_on_choosing_it()
    {
        using var game = With("DropDown");
        var dropDown = Spawn<DropDown>(game);
        dropDown.AddOptions(Enumerable.Range(0, 30).Select(number => $"Level {number}"));

        game.Click("Control");
        // The last of 30 options is out of reach in the open list until it is scrolled.
        Assert.Null(WidgetFinder.PointOn("Level 29"));
        game.Runtime.Pointers.Scroll(new(0, -100));
        game.Click("Level 29");

        Assert.Equal("Level 29", dropDown.SelectedText);
        Assert.False(dropDown.IsOpen);
    }

    [Fact]
    public void A_scrollbar_follows_its_handle_from_where_it_was_grabbed()
    {
        using var game = With("Scrollbar");
        var bar = Spawn<Scrollbar>(game);
        bar.Size = 0.5f;

        game.Drag(new(Screen.Width - 12, 100), new(0, 350));

        // Value and handle are compared separately, so neither can move without the other.
        Assert.Equal(0.25f, bar.Value, 0.001f);
        Assert.Equal(250, Widget.Of(bar.Transform.Find("Handle")!).ScreenRect.Y, 0.1f);
    }

    /// <summary>
    /// Doubled braces stand for single ones in an interpolated string; just the control's name is
    /// filled in.
    /// </summary>
    private static TestContent With(string control) =>
        new(("Page", $"Canvas:\n/Control: {{ use: Ui/Kit/{control} }}"));

    private static T Spawn<T>(TestContent game)
        where T : Control => game.Spawn<SceneObject>("Page").GetComponentInChildren<T>()!;
}
