/*
 * Tests the popup that opens a chain of chests: the price of a video for each, skipping, the best
 * reward that ends the chain, and the payment of coins. All but the menu test show the popup with
 * chests from the content below, press its buttons and let the game run until the rewards are
 * paid. A counter records how often the popup calls back, which must be once for a whole chain.
 */
using Quendral.ResourcesFramework;
using Tumblerail.Engine.Services;
using Tumblerail.Game.Meta;
using Tumblerail.Game.Ui;
using static Tumblerail.Tests.Game.Meta.MetaGame;

namespace Tumblerail.Tests.Game.Meta;

public sealed class ChestPopupTests : IDisposable
{
    /// <summary>
    /// Each chest gives exactly two rewards, so a plain one pays 2 * 25 = 50. The entries below
    /// replace the shared list of chances; the lucky chest swaps the two, which makes the 500
    /// certain.
    /// </summary>
    private const string Chests = """
        use: Rewards/Chest
        rewardsCount: [2, 2]
        rewardsChanceInfos:
          - &common { chance: 1, rewards: { rewards: [Rewards/Coins25] } }
          - { chance: 0, rewards: { rewards: [Rewards/Coins500] } }
        library:
          Plain: { chestId: plain }
          Spare: { chestId: spare }
          Lucky:
            chestId: lucky
            rewardsChanceInfos: [{ <<: *common, chance: 0 }, { chance: 1, rewards: { rewards: [Rewards/Coins500] } }]
          Cardless:
            rewardsChanceInfos: [{ chance: 1, rewards: { rewards: [{ type: MainCurrencyRewardSO, amountToAdd: 7 }] } }]
          Instant:
            rewardsChanceInfos: [{ chance: 1, rewards: { rewards: [{ use: Rewards/Coins25, uiElement: Ui/Cards/BestPrize }] } }]
        """;

    private readonly TestGame _game = TestGame.Started(null, ("Chests", Chests));
    private int _callbacks;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_menu_button_opens_a_chain_whose_chests_each_cost_a_video_and_leads_back_to_the_menu()
    {
        _game.Click("Chests");
        _game.Run(0.5);
        Assert.False(CanPress("Open"));
        _game.WatchVideo("OpenForAd", StandInFault.Fail);
        Assert.Equal(0, Coins);

        _game.WatchVideo("OpenForAd");
        _game.Run(8);
        if (CanPress("Skip"))
            _game.Click("Skip");
        _game.RunUntil(() => CanPress("GameDragArea"));

        // A range, because this test opens the game's own chests, whose rewards are not fixed
        // here.
        Assert.InRange(Coins, 75, 700);
    }

    [Fact]
    public void The_chain_ends_at_the_best_reward_and_all_its_chests_start_over()
    {
        // Gives a chest that is never opened a count of its own, so the reset at the end can be
        // seen to reach the whole chain.
        Chest("Spare").OpenTriesCount = 4;
        Show("Plain", "Lucky", "Spare");

        _game.WatchVideo("OpenForAd");
        _game.WatchVideo("OpenForAd", StandInFault.Fail);
        // The failed video neither pays nor counts as a try.
        Assert.Equal((50, 1), (Coins, Chest("Plain").OpenTriesCount));
        _game.WatchVideo("OpenForAd");
        _game.Run(8);

        // The plain chest gave 50 and the lucky one 500 + 25. The spare chest after it is not
        // opened, or 50 more would be here.
        Assert.Equal((575, 1), (Coins, _callbacks));
        Assert.Equal((0, 0), (Chest("Plain").OpenTriesCount, Chest("Spare").OpenTriesCount));
    }

    [Fact]
    public void Skip_counts_once_and_only_while_a_chest_waits()
    {
        // The plain open button is not shown, so it is pressed straight away to catch the chest while it opens.
        var panel = Show("Plain", "Plain", "Spare").Transform.Find("Panel")!;
        var skip = panel.Find("Skip")!.GetComponent<Button>()!;

        panel.Find("Open")!.GetComponent<Button>()!.Clicked.Raise();
        skip.Clicked.Raise();
        _game.Click("Skip");
        _game.Click("Skip");
        _game.Click("OpenForAd");
        _game.Run(8);

        // Only the first chest pays. A skipped chest still counts as a try, so the plain one,
        // opened once and skipped once, ends at 2. The skip raised during the opening adds
        // nothing.
        Assert.Equal((50, 1), (Coins, _callbacks));
        Assert.Equal((2, 1), (Chest("Plain").OpenTriesCount, Chest("Spare").OpenTriesCount));
    }

    [Fact]
    public void The_best_reward_card_is_given_the_chest_itself_and_names_the_prize_not_the_chest()
    {
        var card = Show("Lucky").GetComponentInChildren<RewardUIElementBase>()!;
        _game.Run(1);

        Assert.Same(Chest("Lucky"), card.Reward);
        Assert.Equal(
            ["500"],
            card.GetComponentsInChildren<Text>().Where(text => text.Value != "").Select(text => text.Value)
        );
        Assert.Equal(["CoinPile"], card.GetComponentsInChildren<Image>().Select(image => image.Sprite?.Name));
    }

    [Fact]
    public void A_chest_listed_twice_opens_twice()
    {
        Show("Plain", "Plain");

        _game.WatchVideo("OpenForAd");
        _game.WatchVideo("OpenForAd");
        _game.Run(8);

        Assert.Equal((100, 1), (Coins, _callbacks));
    }

    /// <summary>
    /// Covers a reward without a card, 2 * 7 = 14, and one whose card is of another kind, 2 * 25 =
    /// 50. Neither has coins that fly, so payment may not depend on a flight ending.
    /// </summary>
    [Theory]
    [InlineData("Cardless", 14)]
    [InlineData("Instant", 50)]
    public void Rewards_without_a_flight_are_paid_too(string chest, float coins)
    {
        Show(chest);

        _game.WatchVideo("OpenForAd");
        _game.Run(8);

        Assert.Equal((coins, 1), (Coins, _callbacks));
    }

    /// <summary>
    /// Loading the same name again gives the same object, so a test reads the very counts that the
    /// popup changes.
    /// </summary>
    private ChestReward Chest(string name) => _game.Load<ChestReward>($"Chests/{name}");

    private ChestPopupCommon Show(params string[] chain)
    {
        var popup = ScreensManager.Instance.ShowPopup<ChestPopupCommon>(
            new ChestPopupShowInfo([.. chain.Select(Chest)], () => _callbacks++)
        );
        _game.Run(0.5);
        return popup!;
    }
}
