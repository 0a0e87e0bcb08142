/*
 * Claims daily rewards through the menu and checks when the calendar's button is there. InMenu
 * sets the clock before launch and waits for the menu, and Calendar replaces the shipped rewards
 * with a short list. A save folder carries the claimed days and the coins from one start to the
 * next, and other tests move the clock within a single run.
 */
using Tumblerail.Game.Framework.Core;
using Tumblerail.Game.Meta;
using static Tumblerail.Tests.Game.Meta.MetaGame;

namespace Tumblerail.Tests.Game.Meta;

public sealed class DailyRewardTests
{
    /// <summary>
    /// Ten minutes before midnight, so a few minutes change the day, the month and the year
    /// together.
    /// </summary>
    private static readonly DateTime NewYearsEve = new(2030, 12, 31, 23, 50, 0);

    [Fact]
    public void The_menu_pays_once_a_calendar_date_across_restarts_midnight_a_year_and_a_clock_set_back()
    {
        // Each row holds a start time and the balance expected after it. Fifteen minutes cross
        // midnight and pay 50 more, while twenty hours stay on that next date and pay nothing. The
        // sixth start takes the fourth reward, the first of the second page.
        using var folder = new TempFolder();
        (DateTime Now, float Coins)[] starts =
        [
            (NewYearsEve, 25),
            (NewYearsEve.AddMinutes(5), 25),
            (NewYearsEve.AddMinutes(15), 75),
            (NewYearsEve.AddHours(20), 75),
            // The same day and month a year on is another date.
            (NewYearsEve.AddMinutes(15).AddYears(1), 150),
            // So is a day that the clock was set back to, once.
            (NewYearsEve.AddDays(-3), 175),
            (NewYearsEve.AddDays(-3).AddMinutes(5), 175),
        ];

        foreach (var (now, coins) in starts)
        {
            using var game = InMenu(
                now,
                folder.Path,
                Calendar(3, "Coins25", "Coins50", "Coins75", "Coins25", "Coins50", "Coins75")
            );
            // The menu has a calendar button only while there is a reward to take.
            if (CanPress("DailyReward"))
            {
                game.Click("DailyReward");
                game.Click("Claim");
            }
            game.Run(0.5);

            // The time stands on both sides so that a failure shows which start it belongs to.
            Assert.Equal((now, coins), (now, Coins));
            Assert.False(CanPress("DailyReward") || CanPress("Claim"));
        }
    }

    [Fact]
    public void It_opens_only_from_its_menu_button_which_is_there_only_while_today_is_not_claimed()
    {
        // The shipped calendar is used here: it shows nine days at once, and its first two days
        // pay 100 and 75.
        using var game = new TestGame { Now = NewYearsEve }.Launch();
        game.Run(1);
        Assert.False(CanPress("Claim"));
        // It is made when it first opens.
        Assert.Empty(SceneDirector.Current.FindAll<DailyRewardScreenElement>(includeInactive: true));

        game.Click("DailyReward");
        Assert.Equal(9, SceneDirector.Current.FindAll<DailyRewardScreenElement>().Count);
        game.Click("Claim");
        Assert.Equal(100, Coins);

        game.Run(0.5);
        Assert.False(CanPress("DailyReward"));

        // Midnight, with the menu up.
        game.Now += TimeSpan.FromMinutes(10);
        // The button has to come back by itself while the game runs, as the menu is not reopened
        // after midnight.
        game.Click("DailyReward");
        game.Click("Claim");
        Assert.Equal(175, Coins);
    }

    [Fact]
    public void A_short_last_page_shows_what_there_is_and_nothing_is_claimed_past_it()
    {
        // Three rewards on pages of two leave a last page with one day, which is reported as an
        // error but still works.
        using var game = InMenu(NewYearsEve, null, Calendar(2, "Coins25", "Coins50", "Coins100"));
        game.Click("DailyReward");
        game.ExpectError("amount of rewards must be a multiple of 2");
        game.Click("Claim");
        // Claiming straight through the manager takes day 2 on the same date, so 25 + 50 = 75
        // coins are paid before the last page opens.
        DailyRewardManager.Instance.RewardClaimed();

        // Today is already claimed, so without turning the check off the page would not open.
        DailyRewardManager.Instance.StartDailyReward(checkIsReceivedToday: false);
        game.Step();
        var day = Assert.Single(SceneDirector.Current.FindAll<DailyRewardScreenElement>());
        Assert.Equal(["Day", "3", "100"], day.GetComponentsInChildren<Text>().Select(text => text.Value));

        game.Click("Claim");
        // With the third day taken, this call has nothing to pay: the total stays 25 + 50 + 100 =
        // 175.
        DailyRewardManager.Instance.RewardClaimed();
        Assert.Equal(175, Coins);

        // A finished calendar leaves its button out for good.
        game.Now += TimeSpan.FromDays(1);
        game.Run(0.5);
        Assert.False(CanPress("DailyReward"));
    }

    [Fact]
    public void A_chest_day_pays_what_the_chest_rolls_and_stays_in_the_menu()
    {
        using var game = InMenu(NewYearsEve, null, Calendar(1, "Chest"));

        game.Click("DailyReward");
        game.Click("Claim");
        game.Run(0.5);

        // The roll is random, so only its range is fixed.
        Assert.InRange(Coins, 75, 1500);
        Assert.True(CanPress("GameDragArea"));
    }

    /// <summary>
    /// The separator carries the folder name, and the first entry gets it from the text before it,
    /// so callers pass bare reward names.
    /// </summary>
    private static (string, string) Calendar(int page, params string[] rewards) =>
        (
            "Configs/DailyRewards",
            $"{{ type: DailyRewardGameDataSO, amountRewardsInStack: {page}, rewards: [Rewards/{string.Join(", Rewards/", rewards)}] }}"
        );

    private static TestGame InMenu(DateTime now, string? folder, params (string, string)[] files)
    {
        var game = new TestGame(folder, files: files) { Now = now }.Launch();
        game.Run(1);
        return game;
    }
}
