/*
 * Checks how a chest fills its slots from weighted groups, how its count of tries raises the
 * chance of the best reward, and how groups and reward cards behave on their own. The rewards are
 * written as text under the name Loot and refer to one another by it, while the skins come from
 * the small campaign. Reading Rewards gives a roll, and Collect hands it out and moves
 * OpenTriesCount. Rolls are random, so the first test compares a share over many of them.
 */
using Quendral.ResourcesFramework;
using static Tumblerail.Tests.Support.SmallCampaign;

namespace Tumblerail.Tests.Game.Economy;

public sealed class ChestRewardTests
{
    /// <summary>
    /// A line in rewardsChanceInfos holds a weight, what each try adds to it, and the group. In
    /// Chest, Best starts at 20 and gains 10 a try, while Common stays at 80.
    /// </summary>
    private const string Rewards = """
        library:
          Coins: { type: MainCurrencyRewardSO, amountToAdd: 10 }
          Common: { type: GroupRewardSO, rewards: [Loot/Coins] }
          Empty: { type: GroupRewardSO }
          Best: { type: GroupRewardSO, groupId: best, shouldRememberReward: true, rewards: [Small/Skins/Hose, Small/Skins/Prize] }
          Chest: { type: ChestReward, chestId: gold, rewardsCount: [2, 4], rewardsChanceInfos: [[80, 0, Loot/Common], [20, 10, Loot/Best]] }
          Hollow: { type: ChestReward, chestId: hollow, rewardsChanceInfos: [[1, 0, Loot/Empty]] }
          Broken: { type: ChestReward, chestId: broken }
          Owing: { type: ChestReward, chestId: owing, rewardsCount: [-1, 2], rewardsChanceInfos: [[1, 0, Loot/Common]] }
          Card: { use: Ui/Kit/Icon, CurrencyRewardUIElement: { rewardImage: . } }
        """;

    /// <summary>
    /// Without tries the share is 20 / (80 + 20). After 3 tries Best weighs 20 + 3 * 10 = 50, and
    /// 50 / (80 + 50) is about 0.38.
    /// </summary>
    [Theory]
    [InlineData(0, false, 0.2)]
    [InlineData(3, false, 50 / 130.0)]
    [InlineData(3, true, 0)]
    public void Only_the_first_slot_can_hold_the_best_and_its_chance_grows_with_the_tries(
        int tries,
        bool isBestDisabled,
        double share
    )
    {
        using var game = new SmallCampaign(files: ("Loot", Rewards));
        var chest = game.Load<ChestReward>("Loot/Chest").With("disableBestReward", isBestDisabled);
        List<List<RewardSO>> rolls = [];

        for (var i = 0; i < 2000; i++)
        {
            // Set again in each round, because collecting changes the count and with it the
            // weights.
            chest.OpenTriesCount = tries;
            rolls.Add(chest.Rewards);
            chest.Collected(isCollectBest: false);
        }

        // Over 2000 rolls the share has a standard deviation of about 0.01, so fewer rolls would
        // need a wider tolerance.
        Assert.Equal(share, rolls.Average(roll => roll[0] == Skin("Hose") ? 1 : 0), 0.03);
        Assert.Equal([2, 3, 4], rolls.Select(roll => roll.Count).Distinct().Order());
        Assert.Equal("Coins", Assert.Single(rolls.SelectMany(roll => roll.Skip(1)).Distinct()).Name);
    }

    [Fact]
    public void Skips_count_up_to_the_cap_and_the_best_reward_starts_the_count_again()
    {
        using var game = new SmallCampaign(files: ("Loot", Rewards));
        var chest = game.Load<ChestReward>("Loot/Chest");
        for (var i = 0; i < 20; i++)
            chest.IncreaseChance();
        // 20 + 8 * 10 = 100, so skipping stops counting at 8 however often it is called.
        Assert.Equal((8, 100f), (chest.OpenTriesCount, chest.BestReward.Chance));

        // Runs until Hose has been won. Collecting without the best goes on counting past 8, and
        // with a weight of 100 against 80 the 50 rounds are ample.
        for (var i = 0; i < 50 && game.Load<RewardSO>("Small/Skins/Hose").CanCollect; i++)
        {
            Assert.Equal(8 + i, chest.OpenTriesCount);
            chest.Collect();
        }

        Assert.Equal(0, chest.OpenTriesCount);
        // Hose is owned now, so the group has moved on to its next member.
        Assert.Equal("Prize", chest.BestReward.Reward!.Id);
    }

    [Fact]
    public void An_empty_slot_is_dropped_and_a_chest_without_groups_rolls_nothing()
    {
        using var game = new SmallCampaign(files: ("Loot", Rewards));
        var hollow = game.Load<ChestReward>("Loot/Hollow");

        Assert.Empty(hollow.Rewards);
        hollow.Collect();
        // A collection that gives nothing still counts as a try.
        Assert.Equal(1, hollow.OpenTriesCount);

        Assert.Empty(game.Load<ChestReward>("Loot/Broken").Rewards);
        Assert.Empty(game.Load<ChestReward>("Loot/Owing").Rewards);
        // One message for each chest: Broken lists no groups, and Owing has a group but a count
        // that starts at -1.
        Assert.Equal(2, game.ExpectError("needs a group"));
    }

    [Fact]
    public void A_group_remembers_its_member_across_a_restart()
    {
        using var folder = new TempFolder();
        using (var game = new SmallCampaign(saveFolder: folder.Path, files: ("Loot", Rewards)))
            Assert.Equal("Hose", game.Load<GroupRewardSO>("Loot/Best").Reward!.Id);

        // Picking by position would now give Prize, so Hose can come only from the save. The
        // replaced text must match Rewards exactly, or the order stays as it was and the test
        // proves nothing.
        var reordered = Rewards.Replace(
            "Small/Skins/Hose, Small/Skins/Prize",
            "Small/Skins/Prize, Small/Skins/Hose"
        );
        using var again = new SmallCampaign(saveFolder: folder.Path, files: ("Loot", reordered));

        Assert.Equal("Hose", again.Load<GroupRewardSO>("Loot/Best").Reward!.Id);
    }

    [Fact]
    public void A_coin_card_pays_when_the_first_coin_lands_and_completes_with_the_last()
    {
        using var game = new SmallCampaign(files: ("Loot", Rewards));
        var card = game.Spawn<RewardUIElementBase>("Loot/Card");
        var completions = 0;
        card.Initialize(game.Load<RewardSO>("Loot/Coins"));
        card.OnCollected += _ => completions++;

        card.Collect(shouldCollectReward: false);
        // The call itself pays nothing. The whole amount arrives with the first coin, and the
        // coins that land later add no more.
        Assert.Equal(0, Coins);
        game.RunUntil(() => Coins > 0);
        Assert.Equal(0, completions);
        game.Run(2);

        Assert.Equal((10f, 1), (Coins, completions));
    }
}
