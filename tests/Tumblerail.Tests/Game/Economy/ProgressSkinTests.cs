/*
 * Checks the bar that fills towards a new skin after a win, the screen that offers the skin once
 * it is full, and the buttons that shorten the way. The tests play through the small campaign,
 * where a win adds 25 percent, or show a bar of their own through ShowBar to control its steps and
 * buttons. Store and Stored write and read the progress of the skin Prize. Bars move over time, so
 * tests run the game for a while before they read a result.
 */
using Tumblerail.Game.Economy.Skins;
using Tumblerail.Game.Gameplay.Screens;
using Tumblerail.Game.Ui;
using static Tumblerail.Tests.Support.SmallCampaign;

namespace Tumblerail.Tests.Game.Economy;

public sealed class ProgressSkinTests
{
    /// <summary>
    /// The step depends on how many such screens have been opened: 10 at first, 40 on the third and
    /// 100 from the fourth on. The tests choose one by setting OpenedGettingSkinsScreenCount before
    /// they show the bar.
    /// </summary>
    private const string BarWithButtons = """
        use: Screens/_Screen
        ProgressSkinUiController:
          { progressImage: Fill, progressText: Label, addProgressButton: More, addSkinButton: Now, isAutomaticControl: true,
            infoSkinScreenSettings: [
              { numberScreenSkinSettings: 0, skinSettings: { progressForAdd: 10 } },
              { numberScreenSkinSettings: 3, skinSettings: { progressForAdd: 40 } },
              { numberScreenSkinSettings: 4, skinSettings: { progressForAdd: 100 } }] }
        /Bar: { use: Ui/Kit/Bar, /Label: { use: Ui/Kit/Label } }
        /More: { use: Ui/Kit/VideoButton, Widget: { at: [0, 300] } }
        /Now: { use: Ui/Kit/VideoButton, Widget: { at: [0, -300] } }
        """;

    private static int Stored => Skin("Prize").GetSkinProgressInfo(SkinGetType.PercentProgress).Value;

    [Fact]
    public void A_win_fills_the_bar_by_one_step()
    {
        using var game = new SmallCampaign();
        Store(50);

        game.Win();
        Assert.True(Says<WinScreen>("50%"));
        game.Run(2.5);

        Assert.True(Says<WinScreen>("75%"));
        Assert.Equal(75, Stored);
    }

    [Theory]
    [InlineData("Get", SkinState.Used)]
    [InlineData("Skip", SkinState.Locked)]
    public void A_full_bar_offers_the_skin_and_the_first_answer_pays_and_leads_on(
        string answer,
        SkinState outcome
    )
    {
        using var game = new SmallCampaign();
        Store(75);
        game.WaitForVideo();
        game.Win();
        // Also stops when Next can be reached, so a win that brings no offer fails at once on the
        // missing screen below.
        game.RunUntil(() =>
            ScreenOf<ProgressSkinScreen>() is not null || WidgetFinder.PointOn("Next") is not null
        );
        // Taken before the answer, since the offer may be gone by the time the button is raised
        // again.
        var skip = ScreenOf<ProgressSkinScreen>()!
            .GetComponentsInChildren<Button>()
            .Single(button => button.Name == "Skip");

        game.Click(answer);
        game.RunUntil(() => Stored == 0);
        // A second answer after the first must change nothing: the coins stay at 20 and the level
        // moves on by one, not two.
        skip.Clicked.Raise();
        game.WaitFor<GameScreen>();
        game.Run(1);

        Assert.Equal((outcome, 20f, 1), (Skin("Prize").CurrentSkinState, Coins, Level.LevelIndex));
        Assert.Equal(0, Statistics.SpecialButtonCounter);
        game.Begin();
    }

    [Fact]
    public void With_every_skin_earned_the_win_screen_still_leads_on()
    {
        using var game = new SmallCampaign();
        Skin("Prize").Collect();
        Skin("Prize").ResetProgressSkin();
        // Both lists are emptied so that no skin is left to offer and the controller has no
        // Reward. The win screen must still lead to the next level.
        HandsSkinResourceHandler.Instance.Config.FirstPriorityProgressSkins.Clear();
        HandsSkinResourceHandler.Instance.Config.AvailableProgressSkins.Clear();

        game.Win();
        Assert.Null(ScreenOf<WinScreen>()!.GetComponent<ProgressSkinUiController>()!.Reward);
        game.GoOn();

        Assert.Equal(1, Level.LevelIndex);
    }

    [Fact]
    public void Videos_add_a_step_or_grant_the_skin_at_any_fill()
    {
        using var game = new SmallCampaign(files: ("Small/Bar", BarWithButtons));
        // A count of 2 makes this the third opening, with a step of 40. The bar adds 40 by itself
        // and the video another 40, which gives the 80 below.
        Statistics.OpenedGettingSkinsScreenCount = 2;
        ShowBar(game, "Prize");

        game.WaitForVideo();
        game.Click("More");
        game.Run(4);
        Assert.Equal(80, Stored);

        game.WaitForVideo();
        game.Click("Now");
        game.Run(4);
        // The second button grants the skin at 80 percent, and the progress is cleared with it.
        Assert.Equal((SkinState.Used, 0), (Skin("Prize").CurrentSkinState, Stored));
    }

    [Theory]
    [InlineData("Prize")]
    [InlineData("Hose")] // requires no progress at all
    public void Leaving_a_full_bar_that_has_no_popup_gives_the_progress_up(string skin)
    {
        using var game = new SmallCampaign(files: ("Small/Bar", BarWithButtons));
        // Past the last listed screen number its setting still holds, so one step of 100 fills the
        // bar.
        Statistics.OpenedGettingSkinsScreenCount = 9;
        var screen = ShowBar(game, skin);
        game.Run(2.5);
        // Makes sure the bar was full before the screen closes; otherwise the 0 at the end could
        // come from a bar that never moved.
        Assert.Equal(
            1,
            screen.GetComponentInChildren<ImageProgressUiElement>()!.GetComponent<Image>()!.FillAmount
        );

        screen.Hide(null);

        Assert.Equal(0, Skin(skin).GetSkinProgressInfo(SkinGetType.PercentProgress).Value);
    }

    [Fact]
    public void Missing_bar_settings_are_reported_and_the_default_step_holds()
    {
        using var game = new SmallCampaign();

        // An empty list does not throw: it logs an error and answers with a step of 20.
        var settings = ProgressSkinUiController.CurrentSkinScreenSettings.Choose([]);

        game.ExpectError("no settings");
        Assert.Equal(20, settings.ProgressForAdd);
    }

    /// <summary>
    /// Goes through the skin's own Collect instead of writing the save. Callers use it once, on a
    /// new campaign and before the win.
    /// </summary>
    private static void Store(int percent) =>
        Skin("Prize").Collect(new SkinValue(percent, SkinGetType.PercentProgress, null), false);

    /// <summary>
    /// Leads the screen through Create, Initialize and Show in this order, so the skin is set as
    /// Reward before the bar appears.
    /// </summary>
    private static ScreenBase ShowBar(SmallCampaign game, string skin)
    {
        var screen = game.Spawn<ScreenBase>("Small/Bar", ScreensManager.Instance.MainCanvas!.Transform);
        screen.Create();
        screen.Initialize(new WinScreenInfo { Reward = Skin(skin) });
        screen.Show();
        return screen;
    }
}
