/*
 * Follows the idle income of the example scene from buying a level to collecting what time away
 * has earned. AtCards starts the scene at a chosen hour and opens the cards, or the income pop-up
 * if enough time has passed since the last run. Tests move the clock rather than wait, and those
 * about separate runs share a save folder.
 */
using Monetization.Example;
using Quendral.ResourcesFramework.Demo;
using Tumblerail.Engine.Saving;
using Tumblerail.Engine.Services;
using Tumblerail.Game.Meta;
using static Tumblerail.Tests.Game.Meta.MetaGame;

namespace Tumblerail.Tests.Game.Meta;

// Each start of the example scene gives 100 coins. The first income level costs 40 and earns 10 an hour.
public sealed class IdleIncomeTests
{
    private static IdleController Idle => IdleController.Instance;

    [Fact]
    public void Income_counts_whole_hours_from_the_first_level_up_to_a_day()
    {
        using var game = AtCards();
        game.Now += TimeSpan.FromHours(9);
        // Nine hours without a level earn nothing, and the purchase starts the count, so they are
        // not paid afterwards either.
        Assert.Equal(0, Idle.CalculatePassiveIncome(0));
        game.Click("Card1");
        var bought = game.Now;

        // Nothing is due below three minutes or with the clock set back. From three minutes one
        // hour is paid at least, then whole hours count: 359 minutes are 5 hours, and 1800 are 30
        // hours cut to 24.
        foreach (
            var (minutes, income) in new[] { (-600, 0), (2.9, 0), (3, 10), (119, 10), (359, 50), (1800, 240) }
        )
        {
            game.Now = bought.AddMinutes(minutes);
            Assert.Equal((minutes, income), (minutes, Idle.CalculatePassiveIncome(1)));
        }
    }

    [Fact]
    public void A_time_away_pays_once_even_if_the_game_ends_without_a_pause()
    {
        using var folder = new TempFolder();
        using (var game = AtCards(folder.Path))
            game.Click("Card1");
        using (var game = AtCards(folder.Path, hoursLater: 5.5))
        {
            // Five and a half hours count as five. The button is not there at first, so the click
            // has to wait for it.
            Assert.Contains("+ 50", TextsIn<IdlePopUp>());
            Assert.False(CanPress("Collect"));
            game.Click("Collect");
            // 100 - 40 from the first run, 100 given by the second start and 50 collected.
            Assert.Equal(210, Coins);
        }

        // The first start is 36 seconds after the paid one, too short to earn, and the second is
        // before it. Neither may show the pop-up, so the cards can be pressed at once.
        foreach (var hoursLater in new[] { 5.51, -20 })
            using (AtCards(folder.Path, hoursLater))
                Assert.True(CanPress("Card1"));
    }

    [Fact]
    public void Closing_keeps_the_income_and_a_watched_video_triples_it_once()
    {
        using var game = AtCards();
        game.Click("Card1");
        Reopen();
        // Closing does not collect. The second visit offers both hours, 2 x 10 = 20.
        game.Click("IdlePopUp/Panel/Close");
        Reopen();

        game.WatchVideo("Triple", StandInFault.Fail);
        Assert.Equal(60, Coins);
        game.WatchVideo("Triple");
        // A failed video leaves the 60 coins and the offer alone. A watched one pays 3 x 20 on top
        // of them.
        Assert.Equal(120, Coins);
        Assert.True(CanPress("Card1"));

        void Reopen()
        {
            // The pop-up comes when the idle screen is opened, so the cards have to be closed
            // first.
            game.Now += TimeSpan.FromHours(1);
            game.Click("IdleMainExampleUi/Panel/Close");
            game.Click("Idle");
        }
    }

    [Fact]
    public void A_card_costs_coins_or_now_and_then_a_video_until_its_last_level()
    {
        using var game = AtCards();
        game.Run(3);
        game.Click("Card2");
        // The two levels cost 40 and 60 and use up the 100 coins, which is why the click on Card1
        // further down buys nothing.
        game.Click("Card2");
        Assert.Equal(["40", "FREE", "40"], Prices());

        game.Click("Card1");
        game.WatchVideo("Card2");
        Assert.Equal(
            (0, 0, 3),
            (Coins, Idle.GetIdleLevel(IdleTypes.IdleMoneys), Idle.GetIdleLevel(IdleTypes.Force))
        );
        game.Run(5);
        // The level is written straight into the save, past the controller, and refreshing the
        // balance makes the cards read their prices again.
        SaveStore.File("IdleData.es3").Save("idle_level_Speed", 70);
        MainMoneyHandler.Instance.RefreshBalance();
        Assert.Equal(["40", "100", "MAX"], Prices());

        // After a free level the card asks for coins again, and half a minute later it offers the
        // next video.
        game.Now += TimeSpan.FromSeconds(30);
        MainMoneyHandler.Instance.RefreshBalance();
        Assert.Equal(["40", "FREE", "MAX"], Prices());

        // Titles and other labels are dropped, which leaves one price for each card in order.
        static IEnumerable<string> Prices() =>
            TextsIn<IdleMainExampleUi>().Where(text => text is "FREE" or "MAX" || int.TryParse(text, out _));
    }

    [Fact]
    public void A_card_in_a_slot_that_is_not_there_is_left_out()
    {
        const string config =
            "{ type: IdleConfig, idleCardConfigs: [{ idleType: Force, positionIndex: 7 }, { idleType: Speed, positionIndex: 1 }] }";
        using var game = AtCards(null, 0, ("Configs/Examples/Idle", config));

        game.ExpectError("'Force' cannot have the position 7");
        game.ExpectError("no idle card of the type 'Moneys'");
        Assert.Equal(
            IdleTypes.Speed,
            Assert.Single(SceneDirector.Current.FindAll<IdleCardUi>()).CardData!.StaticData.Type
        );
    }

    private static TestGame AtCards(
        string? folder = null,
        double hoursLater = 0,
        params (string, string)[] files
    )
    {
        var game = new TestGame(folder, files: files);
        game.Now += TimeSpan.FromHours(hoursLater);
        game.Launch(new(Examples: true)).Click("Idle");
        game.Run(0.7);
        return game;
    }
}
