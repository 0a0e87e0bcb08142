using Tumblerail.Content.Hosting;
using Tumblerail.Engine.Slicing;
using Tumblerail.Game.Gameplay.Characters;
using Tumblerail.Game.Gameplay.Levels;

namespace Tumblerail.Tests.Content;

public class ShippedContentTests
{
    [Fact]
    public void All_of_it_loads_without_a_mistake()
    {
        using var game = new TestContent();

        ContentCheck.LoadEverything();

        Assert.Empty(
            game.Logged.Where(entry => entry.Level == LogLevel.Error).Select(entry => entry.Message)
        );
    }

    [Theory]
    [InlineData(
        "Screens/Rate",
        "use: Screens/RatePopup",
        "Screens/Rate.yaml:1: The screen RatePopup cannot be opened, since the screensAssets of Prefabs/ScreensManager do not list it"
    )]
    [InlineData(
        "Screens/RatePopup",
        "use: Screens/ToastPopup",
        "Screens/RatePopup.yaml:1: The screen ToastPopup must be in a file named ToastPopup"
    )]
    [InlineData(
        "Ui/Tip",
        "Canvas:\n/Title:\n  use: Ui/Kit/Label\n  LocalizedText: [rate_titel, Upper]",
        "Ui/Tip.yaml:4: The English texts have no key 'rate_titel'; did you mean 'rate_title'?"
    )]
    [InlineData("Startup/Rate", "use: Screens/RatePopup", null)]
    [InlineData("Ui/Tip", "Canvas:\n/Title: { use: Ui/Kit/Label, LocalizedText: '' }", null)]
    public void The_check_reports_a_screen_the_game_cannot_open_and_a_text_it_does_not_have(
        string path,
        string yaml,
        string? report
    )
    {
        using var game = new TestContent((path, yaml));

        ContentCheck.LoadEverything();

        // Any other error fails the test as the game is disposed.
        if (report is not null)
            Assert.Equal(1, game.ExpectError(report));
    }

    [Theory]
    [InlineData(
        "Configs/Skins/weapons",
        "Configs/Skins/weapons.yaml:6: The skin 'Skins/Weapons/Golden' is never sold, since no section of Shop/Section has a card for it"
    )]
    [InlineData(
        "Shop/Section",
        "Shop/Section.yaml:43: The card of 'Skins/Weapons/Golden' is left out of the shop, since no family lists the skin"
    )]
    [InlineData(
        "Skins/Weapons/Golden",
        "Skins/Weapons/Golden.yaml:3: A skin cannot ask for -210 MainCurrency: below 0, a price would pay the player"
    )]
    public void The_check_reports_a_skin_that_the_shop_would_not_sell_or_would_pay_for(
        string listedIn,
        string report
    )
    {
        var golden =
            "use: Skins/Weapons/Shotgun\nskin: { skinId: Golden }\nskinGetInfos: [[MainCurrency, -210]]";
        (string, string)[] files = listedIn.StartsWith("Skins/")
            ?
            [
                ("Skins/Weapons/Golden", golden),
                WithGolden("Configs/Skins/weapons"),
                WithGolden("Shop/Section"),
            ]
            : [("Skins/Weapons/Golden", golden.Replace("-210", "210")), WithGolden(listedIn)];
        using var game = new TestContent(files);

        ContentCheck.LoadEverything();

        Assert.Equal(1, game.ExpectError(report));
    }

    /// <summary>The shipped file with Golden after the first weapon.</summary>
    private static (string, string) WithGolden(string path)
    {
        var text = GameHost.Content.ReadText(path + ".yaml")!;
        var line = text.Split('\n').First(line => line.TrimEnd().EndsWith("- Skins/Weapons/Handgun"));
        return (path, text.Replace(line, $"{line}\n{line.Replace("Handgun", "Golden")}"));
    }

    [Fact]
    public void The_check_warns_of_a_needed_reference_that_is_left_empty()
    {
        using var game = new TestContent(("Notice", "Canvas:\nGdprPrivacyPolicyIngamePopup:"));

        ContentCheck.LoadEverything();

        var warning = Assert.Single(game.Logged, entry => entry.Message.StartsWith("Notice: "));
        Assert.EndsWith("has no 'acceptButton'", warning.Message);
    }

    // An entrance turns the camera to its first enemy, so every one the game ships has an enemy to show.
    [Fact]
    public void Every_entrance_of_a_level_has_an_enemy_to_show_off()
    {
        using var game = new TestContent();
        var zones = (
            from location in Resources
                .Current.Require<CommonLocationsSettings>("Configs/Locations")
                .AllLocations
            from info in location.LevelInfos
            from zone in info.Load()!.GetComponentsInChildren<BossTrigger>()
            select (Level: info.Load()!.Name, Zone: zone)
        ).ToList();

        Assert.NotEmpty(zones);
        Assert.All(zones, entry => Assert.True(entry.Zone.Enemies.Count > 0, entry.Level));
    }

    [Fact]
    public async Task The_rehearsal_leaves_the_main_scene_and_first_level_nothing_to_build()
    {
        // A folder of its own, so that no other test has made anything for it.
        var content = GameHost.Content.With(GameHost.Content.Types);
        var rehearsal = GameHost.Rehearse(content);
        Assert.Same(rehearsal, GameHost.Rehearse(content));
        // Alone it takes about a second, but its cuts run on the thread pool that the tests beside it keep busy, and
        // in a whole run on a loaded machine it has taken over a minute. The limit only keeps a hang from holding
        // the run.
        await rehearsal.WaitAsync(TimeSpan.FromMinutes(10), TestContext.Current.CancellationToken);
        var made = content.Products.Count;

        using var game = new TestRuntime(options => options with { Content = content });
        GameHost.Prepare();
        SceneDirector.Current.BuildOrder[1].LoadTemplate();
        Resources
            .Current.Require<CommonLocationsSettings>("Configs/Locations")
            .AllLocations.First()
            .LevelInfos[0]
            .Load();

        Assert.InRange(made, 1, int.MaxValue);
        Assert.Equal(made, content.Products.Count);
        Assert.DoesNotContain(game.Logged, entry => entry.Level == LogLevel.Error);
    }

    [Fact]
    public void The_cutting_rehearsal_cuts_a_real_enemy_through_without_a_mistake()
    {
        using var game = new TestRuntime(options => options with { Content = GameHost.Content });
        GameHost.Prepare();

        CuttingRehearsal.Run();

        // Through the legs, then through both halves at least.
        Assert.InRange(SliceCosts.Current.Count, 3, int.MaxValue);
        Assert.Empty(game.Logged.Select(entry => entry.Message));
    }

    /// <summary>A fault here would be swallowed by the rehearsal, and the first shot would stutter again.</summary>
    [Fact]
    public void The_shot_rehearsal_compiles_all_its_code_without_a_fault() =>
        Assert.Null(Record.Exception(ShotRehearsal.Run));
}
