/*
 * Checks when the rating popup may appear, what each way of leaving it reports, and when the store
 * page opens. Two clocks matter: frames run on the game add play time, while moving game.Now
 * passes hours or days without play. Tests make the popup due, open it through Open or by winning
 * a level, and then read the rate_us reports. Links are caught by a LinkOpener that adds them to a
 * list.
 */
using Tumblerail.Engine.Widgets;
using Tumblerail.Game.Gameplay.Screens;
using Tumblerail.Game.Monetization;
using Tumblerail.Game.Ui;

namespace Tumblerail.Tests.Game.Monetization;

public sealed class RatingTests
{
    private static RateManager Rating => RateManager.Instance;

    [Fact]
    public void The_popup_comes_after_ten_minutes_and_again_a_day_after_it_was_closed()
    {
        using var game = TestGame.Started();
        // Nine minutes pass in a single frame and are not enough; the sixty seconds after them
        // complete the ten.
        game.Runtime.RunFrame(9 * 60);
        Assert.False(Rating.CanShow);
        game.Runtime.RunFrame(60);

        foreach (var _ in Enumerable.Range(0, 2))
        {
            Open(game);
            game.Click("RatePopup/Panel/Close");
            game.Run(1);
            // The wait counts from the closing of the popup: 23 hours are too few and the 24th
            // makes it due again, in both rounds.
            game.Now += TimeSpan.FromHours(23);
            Assert.False(Rating.CanShow);
            game.Now += TimeSpan.FromHours(1);
        }

        // The first showing and the later one report under different names, and closing without a
        // rating counts as a result of 0.
        Assert.Equal(
            [
                ["idle_show", "0"],
                ["idle_show_repeat", "0"],
            ],
            game.Reported("rate_us").Select(report => report.Values)
        );
    }

    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    public void Any_rating_ends_the_asking_and_only_five_stars_open_the_store_page(
        int stars,
        bool isPageOpened
    )
    {
        var opened = new List<Uri>();
        using var game = new TestContent(
            options => options with { LinkOpener = opened.Add },
            (
                "Configs/Monetization/Rating",
                "{ type: RateManagerConfig, minutesIngameBeforeFirstShow: 0, androidAppLink: 'https://example.org' }"
            )
        );
        Tumblerail.Content.Hosting.GameHost.OpenFirstScene("Scenes/Main");
        game.Run(1);
        var popup = Open(game);

        // No star is chosen yet, so this click rates nothing and only brings the hint to full
        // opacity.
        game.Click("NotRated");
        game.Run(1);
        Assert.Equal(1, popup.Transform.Find("Panel/Hint")!.GetComponent<CanvasGroup>()!.Alpha);
        // The stars are found in ascending order, so a rating of 4 is the element at index 3.
        game.Drag(Widget.Of(popup.GetComponentsInChildren<RateStarUiElement>()[stars - 1]).ScreenRect.Center);
        // Choosing a star leaves the hint as it was.
        Assert.Equal(1, popup.Transform.Find("Panel/Hint")!.GetComponent<CanvasGroup>()!.Alpha);
        game.Click("Panel/Rate");
        game.Run(1);
        // Thirty days are far more than the one-day wait after a closing, so a popup that still
        // cannot show has been ended by the rating.
        game.Now += TimeSpan.FromDays(30);

        Assert.Equal(
            $"{stars}",
            game.Runtime.Services.Journal.Recent.Single(entry => entry.Event == "rate_us").Parameters[
                "rate_result"
            ]
        );
        Assert.Equal(isPageOpened ? 1 : 0, opened.Count);
        Assert.False(popup.IsActive || Rating.CanShow);
    }

    [Fact]
    public void Fast_taps_on_the_win_screen_as_the_popup_opens_over_it_rate_nothing()
    {
        using var game = new SmallCampaign(
            files: (
                "Configs/Monetization/Rating",
                "{ type: RateManagerConfig, minutesIngameBeforeFirstShow: 0 }"
            )
        );
        // The first win serves to measure: the button areas are taken while the popup is open and
        // tapped again after the second win.
        game.Win();
        game.Run(2);
        var popup = ScreensManager.Instance.GetScreen<RatePopup>()!;
        var next = Widget
            .Of(ScreensManager.Instance.GetScreen<WinScreen>()!.Transform.Find("Buttons/Next")!)
            .ScreenRect;
        var star = Widget.Of(popup.GetComponentsInChildren<RateStarUiElement>()[2]).ScreenRect;
        var rate = Widget.Of(popup.Transform.Find("Panel/Rate")!).ScreenRect;
        // The overlap is measured as an area, so buttons may touch at an edge but not cover each
        // other. Otherwise a repeated tap on Next could land on the popup.
        Assert.All(
            popup.GetComponentsInChildren<Button>().Select(button => Widget.Of(button).ScreenRect),
            area => Assert.Equal(0, area.Intersection(next).Size.X * area.Intersection(next).Size.Y)
        );
        game.Click("RatePopup/Panel/Close");
        game.Click("Next");
        // The popup was closed just now, so a full day must pass before the next win can bring it
        // again.
        game.Now += TimeSpan.FromHours(24);

        // A player hurrying on taps the next level's button and whatever comes up where their eyes are.
        game.Win();
        foreach (var _ in Enumerable.Range(0, 3))
            game.Drag(next.Center);
        foreach (var _ in Enumerable.Range(0, 3))
        {
            game.Drag(star.Center);
            game.Drag(rate.Center);
        }
        // The only report is the 0 from the first closing; the taps made while the popup was
        // opening chose no star and sent no rating.
        Assert.Equal(["0"], game.Reported("rate_us").Select(report => report["rate_result"]));

        // After a second the very same taps count, and the star at index 2 gives a rating of 3.
        game.Run(1);
        game.Drag(star.Center);
        game.Drag(rate.Center);
        Assert.Equal(["0", "3"], game.Reported("rate_us").Select(report => report["rate_result"]));
    }

    [Fact]
    public void The_examples_rate_button_opens_the_store_page_even_after_a_rating()
    {
        var opened = new List<Uri>();
        using var game = new TestContent(
            options => options with { LinkOpener = opened.Add },
            (
                "Configs/Monetization/Rating",
                "{ type: RateManagerConfig, androidAppLink: 'https://example.org' }"
            ),
            (
                "Example",
                """
                Canvas: { sortOrder: 500 }
                RateExampleController:
                /Ui: { RateExampleControllerUi: { rateButton: Rate }, /Rate: { use: Ui/Kit/GreenButton } }
                """
            )
        );
        Tumblerail.Content.Hosting.GameHost.OpenFirstScene("Scenes/Main");
        game.Run(1);
        // Its name starts in lower case, so only code can add it; on a desktop it asks for nothing.
        game.Spawn<Rate.Example.RateExampleController>("Example")
            .SceneObject.AddComponent<iOSReviewRequest>()
            .Request();

        // Two clicks must open two links, so the first opening does not use the button up.
        game.Click("Rate");
        game.Click("Rate");

        Assert.Equal(2, opened.Count);
    }

    /// <summary>
    /// Asks the manager to show the popup, which it may decline, so the caller must have made it
    /// due. The second that follows also carries the popup past the time in which it ignores taps.
    /// </summary>
    private static RatePopup Open(TestRuntime game)
    {
        Rating.TryShowRatePopup();
        game.Run(1);
        return ScreensManager.Instance.GetScreen<RatePopup>()!;
    }
}
