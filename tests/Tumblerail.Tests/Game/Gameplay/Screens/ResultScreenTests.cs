/*
 * Tests what follows the end of a level: the win and lose screens, the payment of coins, the offer
 * to multiply them for a video, and the return to the next or the same level. Each test drives its
 * own small campaign to a win or a loss, leaves the result screen by a button or by calling its
 * handler, and compares the coins, texts and images. A plain win is worth 20 coins, and the
 * expected sums build on that.
 */
using Tumblerail.Engine.Particles;
using Tumblerail.Engine.Services;
using Tumblerail.Game.Gameplay.Screens;
using Tumblerail.Game.Monetization;
using Tumblerail.Game.Ui;
using static Tumblerail.Tests.Support.SmallCampaign;

namespace Tumblerail.Tests.Game.Gameplay.Screens;

public sealed class ResultScreenTests
{
    /// <summary>
    /// The row of keys stands for the whole coin display. Without an open top bar the count is
    /// null, and null &gt; 0 is false.
    /// </summary>
    private static bool AreCoinsShown =>
        ScreenOf<UniversalScreen>()?.GetComponentsInChildren<KeysRow>().Count > 0;

    [Fact]
    public void A_win_pays_once_however_it_is_left_and_survives_a_restart()
    {
        using var folder = new TempFolder();
        using (var game = new SmallCampaign(saveFolder: folder.Path))
        {
            game.Win();
            game.WaitForVideo();
            var screen = ScreenOf<WinScreen>()!;
            Assert.True(Says<WinScreen>("+20") && Says<WinScreen>("Level 1"));

            game.Click("Next");
            // Calls both handlers directly after the click, as late presses would. Neither may pay
            // again or skip a level, so the total below stays 20.
            screen.NextButtonClicked();
            screen.NextButtonSpecialClicked();
            game.Run(6);

            Assert.Equal(20, Coins);
            Assert.True(Says<GameScreen>("Level 2") && Says<UniversalScreen>("20"));
            game.Runtime.SetPaused(true);
        }

        // The first campaign is closed before this one opens the same folder, so the coins and the
        // level can only come from what was saved. The index counts from zero: 1 is the level
        // labelled 2.
        using var again = new SmallCampaign(saveFolder: folder.Path);
        Assert.Equal((20f, 1), (Coins, Level.LevelIndex));
    }

    [Fact]
    public void Leaving_a_win_counts_the_coins_up_in_the_top_bar_with_none_flying_there()
    {
        using var game = new SmallCampaign();
        game.Win();
        game.RunUntil(() => WidgetFinder.PointOn("Next") is not null);
        var topBar = ScreenOf<UniversalScreen>()!;
        var (label, pieces) = (topBar.Transform.Find("Coins/Label")!, topBar.Transform.Find("Pieces")!);

        game.Click("Next");
        var (shown, flying) = (new HashSet<string>(), 0);
        // Samples every frame, because the steps of the count and any flying coins are gone by the
        // time the screen settles.
        for (var frame = 0; frame < 60; frame++, game.Step())
        {
            shown.Add(label.GetComponent<Text>()!.Value);
            flying = Math.Max(flying, pieces.GetComponentsInChildren<Image>().Count);
        }

        Assert.Equal(0, flying);
        Assert.Contains("20", shown);
        // A text between the two ends proves that the number counts up instead of jumping from 0
        // to 20.
        Assert.Contains(shown, text => text is not ("0" or "20"));
    }

    [Fact]
    public void Confetti_flies_over_a_win_and_the_rating_popup_comes_up_with_a_later_one()
    {
        using var game = new SmallCampaign();
        game.Win();
        game.Run(0.5);
        Assert.True(Confetti() > 0);
        Assert.Null(ScreenOf<RatePopup>());

        game.GoOn();
        game.Runtime.RunFrame(10 * 60);
        game.Win();
        game.Run(0.5);
        Assert.NotNull(ScreenOf<RatePopup>());
        // The popup must not stop or hide the confetti of the win below it.
        Assert.True(Confetti() > 0);

        static int Confetti() =>
            ScreenOf<WinScreen>()!
                .GetComponentsInChildren<ParticleSystem>()
                .Where(system => system.IsActiveAndEnabled)
                .Sum(system => system.Count);
    }

    [Fact]
    public void The_coins_make_way_in_play_and_come_back_with_the_win()
    {
        using var game = new SmallCampaign();
        Assert.True(AreCoinsShown);
        game.Begin();
        Assert.False(AreCoinsShown);
        // The minigun display is switched on so that the win has to restore the coins from that
        // state too.
        ScreenOf<GameScreen>()!.SetActiveMinigun(true);

        game.Win();

        Assert.True(AreCoinsShown);
    }

    [Fact]
    public void Every_second_win_offers_a_video_that_triples_the_coins_only_when_watched()
    {
        using var game = new SmallCampaign();
        game.Win();
        game.RunUntil(() => WidgetFinder.PointOn("Next") is not null);
        // Waits a little longer once the next button can be pressed, so that a multiply button
        // appearing late would still be caught.
        game.Run(0.5);
        Assert.Null(WidgetFinder.PointOn("Multiply"));
        game.GoOn();
        game.Win();

        game.AdNetwork.ShowFault = StandInFault.Fail;
        game.WaitForVideo();
        game.Click("Multiply");
        game.Run(3);
        // These are the coins of the first win. A failed video pays nothing for the second one,
        // and its screen stays open for another try.
        Assert.Equal(20, Coins);

        game.AdNetwork.ShowFault = StandInFault.None;
        game.WaitForVideo();
        game.GoOn("Multiply");
        // The first win gave 20 and the second 20 * 3 = 60. Taking the offer also sets the counter
        // of wins back to zero.
        Assert.Equal((80f, 0), (Coins, Statistics.SpecialButtonCounter));
    }

    // The count is divided by the frequency, so a negative one works as its size: -1 offers the video at every win.
    [Theory]
    [InlineData(0, false)]
    [InlineData(-1, true)]
    public void A_frequency_of_zero_never_offers_the_video_a_negative_one_does_and_a_multiplier_of_zero_still_pays(
        int frequency,
        bool isOffered
    )
    {
        using var game = new SmallCampaign();
        var screen = ScreensManager.Instance.GetScreen<WinScreen>()!;
        // Fields are set by name through strings, so the spelling has to match the field exactly
        // and the compiler will not catch a rename.
        screen.With("spicialButtonFrequency", frequency).With("specialMultiplier", 0);
        game.Win();
        game.Run(2);
        Assert.Equal(isOffered, WidgetFinder.PointOn("Multiply") is not null);

        game.WaitForVideo();
        // Called directly because the button is not there to click when the frequency is zero.
        // With a multiplier of zero the plain 20 is still paid.
        screen.NextButtonSpecialClicked();
        game.Run(4);

        Assert.Equal(20, Coins);
    }

    // Reaching the end of a boss level with nobody killed must not count minus one enemy.
    [Theory]
    [InlineData(true, "1", "+20")]
    [InlineData(false, "0", "+0")]
    public void A_boss_is_counted_apart_but_paid_for(bool isKilled, string enemies, string coins)
    {
        using var game = new SmallCampaign("Boss");

        if (isKilled)
            game.Win();
        else
        {
            game.Begin();
            Level.FinishLevel(isWin: true);
            game.WaitFor<WinScreen>();
        }

        var texts = ScreenOf<WinScreen>()!.GetComponentsInChildren<Text>().Select(text => text.Value);
        // The texts are read by their place in the screen, the first one being passed over. Adding
        // or moving a label in the win screen shifts them and breaks this check.
        Assert.Equal(["Boss level 1", enemies, "1", coins], texts.Skip(1).Take(4));
    }

    [Fact]
    public void A_loss_in_slow_motion_returns_to_the_same_level_with_a_fresh_screen_and_the_bar_where_it_was()
    {
        using var game = new SmallCampaign();
        var images = ScreenOf<GameScreen>()!.GetComponentsInChildren<Image>(true);
        var (flash, bar) = (
            images.Single(image => image.Name == "DeathFlash"),
            images.First(image => image.Name == "Fill")
        );
        game.Begin();
        game.Run(1);
        Assert.InRange(bar.FillAmount, 0.02f, 0.1f);
        // The lose screen waits its second in game time: five of real time.
        Clock.Current.TimeScale = 0.2f;

        game.Lose();
        Assert.True(flash.Color.A > 0.5f);
        // Remembered before leaving, to be compared with the bar on the fresh screen and again
        // once the new ride has begun.
        var reached = bar.FillAmount;
        game.GoOn();

        Assert.Equal((0, 0f), (Level.LevelIndex, Coins));
        // The bar keeps its last fill until the new ride moves it.
        Assert.Equal((0f, reached), (flash.Color.A, bar.FillAmount));
        Assert.Equal("lose", game.Reported("level_finish")[^1]["result"]);
        Clock.Current.TimeScale = 1;
        game.Begin();
        game.Step(2);
        // Two frames into the new ride the bar must be well below its old fill, which shows that
        // it starts over and does not go on from there.
        Assert.InRange(bar.FillAmount, 0, reached / 2);
    }
}
