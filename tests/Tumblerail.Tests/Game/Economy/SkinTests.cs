/*
 * Checks the life of a skin: handed out by default, earned by progress, worn, taken away, saved
 * and offered as the next goal. Start builds a game from two texts, the skins themselves and a
 * manager whose configuration lists them. State is read through the current handler by id, and
 * analytics events through Unlocks. Restart tests end the first game before they start the second
 * on the same folder. The last two tests build their own content, to cover a missing configuration
 * and a faulty one.
 */
using Quendral.ResourcesFramework;
using Tumblerail.Engine.Saving;
using Tumblerail.Engine.Services;
using Tumblerail.Game.Economy.Skins;

namespace Tumblerail.Tests.Game.Economy;

public class SkinTests
{
    /// <summary>
    /// What stands above the library holds for all its skins: each can be earned with 3 videos or
    /// with 100 percent progress.
    /// </summary>
    private const string Skins = """
        type: HandsSkinReward
        skinType: hands
        skinGetInfos: [[Ads, 3], [PercentProgress, 100]]
        library: { Bare: {}, Plain: {}, First: {}, Red: { skinRarity: epic }, Blue: {} }
        """;

    private const string Manager = """
        GameManager:
          gameConfigs:
            - { type: AnalyticsConfig, availableAnalytics: [{ type: MetricsAnalyticsSettings }] }
            - { type: MetricsAnalyticsConfig }
            - type: SkinsResourcesConfig
              defaultSkins: [Test/Bare, Test/Plain]
              availableSkins: [Test/Bare, Test/Plain, Test/First, Test/Red, Test/Blue]
              firstPriorityProgressSkins: [Test/First]
              availableProgressSkins: [Test/Red, Test/Blue]
        """;

    /// <summary>
    /// Looked up on each use, so it follows a restart instead of holding on to the old game's
    /// handler.
    /// </summary>
    private static HandsSkinResourceHandler Hands => HandsSkinResourceHandler.Instance;

    [Fact]
    public void A_first_start_hands_over_the_default_skins_quietly()
    {
        using var game = Start();

        Assert.Equal(
            [SkinState.Used, SkinState.Unlocked, SkinState.Locked],
            new[] { "Bare", "Plain", "Red" }.Select(id => Skin(id).CurrentSkinState)
        );
        // Being unlocked by default neither marks a skin as new nor writes an unlock event.
        Assert.False(Skin("Plain").IsNew);
        Assert.Empty(Unlocks());
    }

    [Fact]
    public void Progress_outlasts_a_restart_and_buys_the_skin_once_it_is_enough()
    {
        using var folder = new TempFolder();
        var video = new SkinValue(1, SkinGetType.Ads, "specific_ads");
        // Leaves Red at 2 of 3 videos and 20 of 100 percent. The two ways are counted apart, so
        // neither is enough yet.
        using (Start(folder.Path))
        {
            Skin("Red").Collect(video, true);
            Skin("Red").Collect(new SkinValue(20, SkinGetType.PercentProgress, "percent_progress"), true);
            Skin("Red").Collect(video, true);
        }

        using var restarted = Start(folder.Path);
        Assert.Equal(SkinState.Locked, Skin("Red").CurrentSkinState);
        Skin("Red").Collect(video, true);
        // Collecting a skin that is already owned must not write a second unlock event, which
        // Single checks below.
        Skin("Red").Collect();

        Assert.True(Skin("Red") is { CurrentSkinState: SkinState.Unlocked, IsNew: true });
        Assert.Equal(0, Skin("Red").GetSkinProgressInfo(SkinGetType.PercentProgress).Value);
        // The last value is the source given with the third video, so the event belongs to that
        // video and not to the bare Collect after it.
        Assert.Equal(["hands", "red", "epic", "specific_ads"], Assert.Single(Unlocks()).Parameters.Values);
    }

    [Fact]
    public void What_is_worn_and_what_was_taken_away_outlast_a_restart()
    {
        using var folder = new TempFolder();
        using (Start(folder.Path))
        {
            var worn = new List<string>();
            Hands.OnChangeUsedSkin += skin => worn.Add(skin.Id);
            Hands.Config.UnlockAll();
            Skin("Red").Use();
            Skin("Red").Use();
            Hands.RemoveResource(new SkinValue("Blue"));

            // Wearing the same skin twice is reported twice, while unlocking all the skins reports
            // nothing here.
            Assert.Equal(["Red", "Red"], worn);
        }

        using var restarted = Start(folder.Path);
        Assert.Equal("Red", Hands.UsedSkin);
        Assert.Equal("Blue", Assert.Single(Hands.NotPurchasedSkins).Id);
    }

    [Fact]
    public void A_broken_entry_in_the_saved_skins_costs_only_itself()
    {
        using var folder = new TempFolder();
        // Three of the six entries are not text: null, 5 and {}. Blue stands behind them to show
        // that reading goes on after a bad entry.
        File.WriteAllText(
            folder[SaveStore.DefaultFileName],
            """{ "hands_purchased_skins_key": ["Bare", "Red", null, 5, {}, "Blue"] }"""
        );

        using var game = Start(folder.Path);
        Assert.Equal(
            [SkinState.Used, SkinState.Unlocked, SkinState.Unlocked, SkinState.Locked],
            new[] { "Bare", "Red", "Blue", "First" }.Select(id => Skin(id).CurrentSkinState)
        );
        Assert.Contains(game.Logged, entry => entry.Message.Contains("3 of 6 entries"));
    }

    [Fact]
    public void The_offer_starts_with_the_first_priority_and_moves_on_until_nothing_is_left()
    {
        using var game = Start();
        Assert.Equal("First", Hands.GetProgressSkin()?.Id);

        Skin("First").Collect();
        // May be Red or Blue; the test holds for either. Once chosen, the offer stays the same
        // until it is reset or collected.
        var offered = Hands.GetProgressSkin()!;
        Assert.Same(offered, Hands.GetProgressSkin());

        Skin(offered.Id).ResetProgressSkin();
        // A reset passes the offer on to the other skin, as long as one is left.
        Assert.NotSame(offered, Hands.GetProgressSkin());

        Hands.GetProgressSkin()!.Collect();
        Skin(offered.Id).ResetProgressSkin();
        // With the other skin collected this is the last one, so it comes back even right after a
        // reset.
        Assert.Same(offered, Hands.GetProgressSkin());

        offered.Collect();
        Assert.Null(Hands.GetProgressSkin());
    }

    [Fact]
    public void A_family_without_a_configuration_refuses_and_answers_none()
    {
        using var game = new TestContent(("Prefabs/GameManager", "GameManager:"));

        // None of these calls may throw without a configuration: they change nothing and log
        // errors, and the getters answer null or false.
        Hands.AddResource(new SkinValue("Ghost"));
        Hands.UseDefault();
        Hands.UnlockRandom();

        Assert.False(Hands.HasResource(new SkinValue("Ghost")));
        Assert.Null(Hands.UsedSkinReward);
        Assert.Null(Hands.GetProgressSkin());
        game.ExpectError("Config not found");
        game.ExpectError("no skin 'Ghost'");
    }

    [Fact]
    public void Validation_names_each_mistake()
    {
        const string Config = """
            type: SkinsResourcesConfig
            availableSkins: [Test/Red, { type: MainCurrencyRewardSO, name: Coins }, Test/Red]
            availableProgressSkins: [Test/Red, { type: HandsSkinReward, name: Free }]
            """;
        using var game = new TestContent(("Test", Skins), ("Config", Config));

        // The text is compared in full, line breaks included. Indexes count from 0, so Coins is at
        // 1. Red passes the progress check because its library gives it a PercentProgress entry,
        // while Free has no entries at all.
        Assert.Equal(
            "Coins in index 1 in not SkinRewardSO\nDuplicate id: Red in 'Red' and 'Red'\nNo setup progress info in progress skin Free\n",
            game.Load<SkinsResourcesConfig>("Config").ValidateSkinsListWithResult()
        );
    }

    private static ISkinReward Skin(string id) => Hands.SkinForId(id)!;

    private static IEnumerable<JournalEntry> Unlocks() =>
        OutsideServices.Current.Journal.Recent.Where(entry => entry.Event == "skin_unlock");

    /// <summary>
    /// With a folder the game saves there, and a second Start on it continues from what the first
    /// one left.
    /// </summary>
    private static TestContent Start(string? saveFolder = null) =>
        new(
            options => options with { SaveFolder = saveFolder },
            ("Test", Skins),
            ("Prefabs/GameManager", Manager)
        );
}
