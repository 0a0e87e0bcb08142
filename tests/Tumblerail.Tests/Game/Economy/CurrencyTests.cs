/*
 * Checks the main currency: spending, reading a balance back from the save, rounding of rewards
 * and the events that report a change. Start builds a game whose manager sets the default
 * balances, 100 for Main and 1 for Keys. Restart tests dispose the first game before they open a
 * second one on the same folder. Apart from saved values, an expected balance is counted from the
 * default of 100.
 */
using Quendral.ResourcesFramework;
using Quendral.ResourcesFramework.Demo;
using Tumblerail.Engine.Saving;

namespace Tumblerail.Tests.Game.Economy;

public class CurrencyTests
{
    private const string Manager = """
        GameManager:
          gameConfigs:
            - { type: CurrencyDataConfig, name: Keys, defaultValue: 1 }
            - { type: CurrencyDataConfig, name: Main, defaultValue: 100 }
        """;

    /// <summary>
    /// Asks for the instance on each use, so the same name reaches the new handler after a restart.
    /// </summary>
    private static MainMoneyHandler Coins => MainMoneyHandler.Instance;

    [Fact]
    public void Spending_needs_the_whole_price_and_outlasts_a_restart()
    {
        using var folder = new TempFolder();
        using (Start(folder.Path))
        {
            var changes = new List<CurrencyUpdateData>();
            Coins.UpdateBalance += changes.Add;

            Assert.False(Coins.TrySpend(101));
            Assert.True(Coins.TrySpend(100));
            // The pair is the new balance and the one before. The refused 101 leaves no entry.
            Assert.Equal([new(0, 100)], changes);
        }

        using var restarted = Start(folder.Path);
        Assert.Equal((0, 1), (Coins.Balance, KeysCurrencyHandler.Instance.Balance));
    }

    /// <summary>
    /// The largest balance taken is 16,777,216, or 2^24, up to which a float holds every whole
    /// number. Fractions, negative values, text and anything larger fall back to 100.
    /// </summary>
    [Theory]
    [InlineData("250", 250)]
    [InlineData("16777216", 16_777_216)]
    [InlineData("\"lots\"", 100)]
    [InlineData("-500", 100)]
    [InlineData("-0.5", 100)]
    [InlineData("1e30", 100)]
    [InlineData("16777218", 100)]
    [InlineData("1e999", 100)]
    public void A_whole_number_in_the_save_is_a_balance_and_nonsense_is_the_default(
        string stored,
        float balance
    )
    {
        using var folder = new TempFolder();
        // Written before Start, so the game finds it when it loads. The value goes in as raw JSON,
        // hence the inner quotes around lots.
        File.WriteAllText(folder[MainMoneyHandler.SaveFilePath], $$"""{ "CURRENCY_MAIN": {{stored}} }""");
        using var game = Start(folder.Path);

        Assert.Equal(balance, Coins.Balance);
        Assert.Equal(
            balance == 100 ? 1 : 0,
            game.Logged.Count(entry => entry.Message.Contains("'CURRENCY_MAIN'"))
        );
    }

    /// <summary>
    /// 5 * 0.5 = 2.5 pays 2 and 7 * 0.5 = 3.5 pays 4.
    /// </summary>
    [Theory]
    [InlineData(25, 3, 75)]
    [InlineData(5, 0.5f, 2)]
    [InlineData(7, 0.5f, 4)]
    public void A_reward_pays_a_whole_number_with_halves_going_to_even(
        float amount,
        float multiplier,
        float paid
    )
    {
        using var game = Start();

        new MainCurrencyRewardSO { RewardMultiplier = multiplier }
            .With("amountToAdd", amount)
            .Collect();

        Assert.Equal(100 + paid, Coins.Balance);
    }

    [Fact]
    public void A_silent_collection_pays_the_set_amount_and_silences_only_itself()
    {
        using var game = Start();
        var reward = new MainCurrencyRewardSO().With("amountToAdd", 25f);
        var changes = new List<CurrencyUpdateData>();
        Coins.UpdateBalance += changes.Add;

        reward.SetAmount(40);
        Coins.CollectWithoutUpdateBalance(reward);
        reward.Collect();

        // SetAmount replaces the 25. The silent collection takes 100 to 140 unreported, and the
        // normal one then reports 180 after 140.
        Assert.Equal([new(180, 140)], changes);
    }

    private static TestContent Start(string? saveFolder = null) =>
        new(options => options with { SaveFolder = saveFolder }, ("Prefabs/GameManager", Manager));
}
