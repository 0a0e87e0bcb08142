/*
 * Plays a two-element splash with game time stopped and checks the animated values at chosen
 * moments, then closes it midway.
 */
using Tumblerail.Game.Ui;

namespace Tumblerail.Tests.Game.Ui;

public sealed class DynamicUiTests
{
    private const string Splash = """
        DynamicUiElementsSequence:
          sequenceInfo:
            elementInfos:
              - { animationTween: Logo }
              - { animationTween: Title, delay: 0.5, sequenceType: Successively }
        /Logo:
          DynamicUiElement:
            animationsSettings:
              - { type: FadeUiTweenSettings, duration: 1, ease: Linear }
              - { type: ScaleUiTweenSettings, duration: 0.1, sequenceType: None }
        /Title:
          position: [0, 100, 0]
          DynamicUiElement:
            animationsSettings: [{ type: LocalMoveUiTweenSettings, duration: 1, startValue: [0, -100], ease: Linear }]
        """;

    [Fact]
    public void A_sequence_plays_its_elements_from_their_far_end_in_real_time_and_closing_ends_it()
    {
        using var game = new TestContent(("Splash", Splash));
        var splash = game.Spawn<DynamicUiElementsSequence>("Splash");
        var (logo, title) = (splash.Transform.Find("Logo")!, splash.Transform.Find("Title")!);
        var completions = 0;
        Clock.Current.TimeScale = 0;
        splash.Create();

        // After 0.5 s the logo is half faded in. Its scale is still zero although that tween lasts
        // 0.1 s, because its sequence type is None.
        splash.AnimateShow(() => completions++);
        game.Run(0.5);
        Assert.Equal(0.5f, logo.GetComponent<CanvasGroup>()!.Alpha, 0.01f);
        Assert.Equal((Vector3.Zero, -100), (logo.LocalScale, title.LocalPosition.Y));
        // The title starts at 1 + 0.5 = 1.5 s and moves from -100 to 100 in one second, so at 2 s
        // it is halfway, at 0.
        game.Run(1.5);
        Assert.Equal(0, title.LocalPosition.Y, 0.1f);

        splash.Close();
        game.Step();
        // Closing jumps the title to its end and reports completion once.
        Assert.Equal((100, 1), (title.LocalPosition.Y, completions));
    }
}
