/*
 * Checks how on/off widgets pass a state on and how often a click reaches them. The tests build a
 * small scene from inline content or bare components, drive it through SwitchActivity, Show, Hide
 * and clicks, then read the text, alpha, sprite or a counter. The two click tests rest on one
 * rule: a Show adds a listener and a Hide takes one away, so the calls have to be paired.
 */
using Tumblerail.Game.Ui;

namespace Tumblerail.Tests.Game.Ui;

public class SwitchableTests
{
    private const string Switch = """
        Canvas:
        use: Ui/Kit/SettingSwitch
        SwitchableUiImage: { switchableUiElement: ./Group }
        /Group:
          SwitchableUiGroupElement: { isInverse: true, switchableUiElements: [Price, Faded, Buy] }
          /Price:
            use: Ui/Kit/Label
            SwitchableUiTextElement:
              isInverse: true
              Type: [Text, StrikeThrough]
              enableText: dear
              disableText: cheap
          /Faded: { CanvasGroup: , SwitchableUiCanvasGroupElement: }
          /Buy: { Button: , SwitchableUiButtonElement: { switchType: Interactable } }
        """;

    /// <summary>
    /// With isOn true the inverse group hands its members false. Price inverts that back to true
    /// and reads "dear", while Faded and Buy take the false as it is: alpha 0.5 and not
    /// interactable.
    /// </summary>
    [Theory]
    [InlineData(true, "dear", false, 0.5f, false)]
    [InlineData(false, "cheap", true, 1, true)]
    public void Each_member_of_an_inverse_group_applies_its_own_inversion(
        bool isOn,
        string price,
        bool isStruck,
        float alpha,
        bool canBuy
    )
    {
        using var game = new TestContent(("Switch", Switch));
        var group = game.Spawn<SceneObject>("Switch").GetComponentInChildren<SwitchableUiGroupElement>()!;

        group.SwitchActivity(isOn);

        var text = group.GetComponentInChildren<Text>()!;
        Assert.Equal((price, isStruck), (text.Value, text.IsStruckThrough));
        Assert.Equal(alpha, group.GetComponentInChildren<CanvasGroup>()!.Alpha);
        Assert.Equal(canBuy, group.GetComponentInChildren<Button>()!.Interactable);
    }

    [Fact]
    public void A_setting_switch_flips_once_a_click_for_each_show_and_only_while_its_screen_is_shown()
    {
        using var game = new TestContent(("Switch", "use: Ui/Kit/SettingSwitch\nCanvas:"));
        var part = game.Spawn<SwitchableUiImage>("Switch");
        var image = part.Transform.Find("Body")!.GetComponent<Image>()!;
        var flips = 0;
        // The second function tells whether the switch is on, here after an odd number of flips,
        // so the sprite follows the same counter that the clicks raise.
        part.Initialize(() => flips++, () => flips % 2 == 1);

        part.Show();
        Assert.Equal("ToggleOff", image.Sprite!.Name);
        game.Click("Switch");
        Assert.Equal(("ToggleOn", 1), (image.Sprite.Name, flips));

        // Shown again without a hide, it listens twice; each hide takes one away.
        part.Show();
        // Two listeners answer this one click, which takes the count from 1 to 3.
        game.Click("Switch");
        Assert.Equal(3, flips);
        part.Hide();
        game.Click("Switch");
        Assert.Equal(("ToggleOff", 4), (image.Sprite.Name, flips));
        part.Hide();
        game.Click("Switch");
        Assert.Equal(4, flips);
    }

    [Fact]
    public void A_button_answers_a_click_once_for_each_show_until_as_many_hides()
    {
        using var game = new TestContent();
        var button = game.Spawn<CountingButton>();
        button.SceneObject.AddComponent<Button>();
        button.Create();
        // Raises the event itself, so the test needs no canvas or pointer.
        void Tap() => button.GetComponent<Button>()!.Clicked.Raise();

        button.Show();
        button.Show();
        Tap();
        button.Hide();
        Tap();
        button.Hide();
        Tap();

        // Two listeners, then one, then none: 2 + 1 + 0.
        Assert.Equal(3, button.Clicks);
    }

    private sealed class CountingButton : ButtonBase
    {
        public int Clicks { get; private set; }

        public override void Click() => Clicks++;
    }
}
