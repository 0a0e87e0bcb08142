/*
 * Checks shop parts that are assembled from inline YAML: cards, spend buttons and progress bars
 * for skins. Each test starts a full game with its extra content, spawns the part by its key, and
 * then follows the part's own order of Create, Initialize and Show as far as it has them. Outcomes
 * are read from the part's events, the money handlers and the skin handlers. Counters and tuples
 * let one assertion cover both what the player sees and what was paid.
 */
using Quendral.ResourcesFramework.Demo;
using Tumblerail.Engine.Services;
using Tumblerail.Game.Economy;
using Tumblerail.Game.Economy.Skins;
using Tumblerail.Game.Meta;
using Tumblerail.Game.Monetization;
using Tumblerail.Game.Shop;
using Tumblerail.Game.Ui;

namespace Tumblerail.Tests.Game.Shop;

public sealed class ShopPartsTests
{
    /// <summary>
    /// The usual hands card with its info panel swapped for the legacy one. A dot refers to the
    /// object the component sits on, so the panel is its own button and image.
    /// </summary>
    private const string Card = """
        use: Shop/Card/Hands
        HandsSkinShopButton: { infoPanel: Legacy }
        /Legacy:
          ShopButtonInfoPanelLegacy: { textInfo: Plain, textPrice: Price, imagePrice: Currency, button: ., buttonImage: . }
          Button:
          Image:
          /Plain: { use: Ui/Kit/Label }
          /Price: { use: Ui/Kit/Label }
          /Currency: { use: Ui/Kit/Icon }
        """;

    // A skin that a bar offers as soon as it is shown.
    private const string WizardForNothing = """
        use: Skins/Hands/_Hands
        skin: { skinId: Wizard }
        skinGetInfos: [[PercentProgress, 0]]
        sprite: { model: Models/Hands/Wizard }
        inactiveSprite: { model: Models/Hands/Wizard }
        skinInfo: { skinElements: [{ Type: Gloves, mesh: Models/Hands/Wizard }] }
        """;

    /// <summary>
    /// Only the premium price enables the panel's button. The other kinds show a text made from the
    /// kind and its number, and PercentProgress falls back to the skin's name, Odd.
    /// </summary>
    [Theory]
    [InlineData("PremiumCurrency, 50", "50", true)]
    [InlineData("Days, 7", "Day 7", false)]
    [InlineData("Level, 12", "Level 12", false)]
    [InlineData("ChestRoom, 1", "Get in chest room", false)]
    [InlineData("PercentProgress, 100", "Odd", false)]
    public void A_price_that_cannot_be_paid_is_only_shown(string price, string label, bool isButton)
    {
        using var game = TestGame.Started(null, ("Card", Card), ("Odd", SkinFor(price)));
        // Both balances far exceed the dearest price, so a skin that stays locked cannot be put
        // down to lack of money.
        MainMoneyHandler.Instance.AddResource(1000);
        PremiumMoneyHandler.Instance.AddResource(1000);
        var (card, skin) = (game.Spawn<HandsSkinShopButton>("Card"), game.Load<HandsSkinReward>("Odd"));
        card.Initialize(skin);
        card.Show();

        // Raises the click on each button directly, so pointer input and what lies over the card
        // play no part.
        card.GetComponentsInChildren<Button>().ForEach(button => button.Clicked.Raise());

        var panel = card.Transform.Find("Legacy")!;
        Assert.Equal(
            (label, isButton),
            (panel.GetComponentInChildren<Text>()!.Value, panel.GetComponent<Button>()!.Enabled)
        );
        Assert.Equal((SkinState.Locked, false), (skin.CurrentSkinState, card.IsActive));
    }

    [Fact]
    public void A_coin_button_follows_the_balance_and_may_take_all_of_it()
    {
        using var game = TestGame.Started(
            null,
            (
                "Pay",
                """
                use: Shop/_Offer
                Canvas: { sortOrder: 500 }
                SwitchableUiCanvasGroupElement:
                CanvasGroup:
                MainCurrencySpendButton: { cost: 10, increaseDeltaValue: 5, spendText: Label, switchable: .@SwitchableUiCanvasGroupElement }
                """
            )
        );
        var (button, successes) = (game.Spawn<MainCurrencySpendButton>("Pay"), 0);
        // The offset raises the price by steps: 10 + 2 * 5 = 20. It is set before Show, which
        // writes the price on the label.
        button.SpendOffsetMultiplier = 2;
        button.OnSuccess += () => successes++;
        button.Show();
        // With nothing in the balance the button is drawn at half opacity, which marks it as not
        // affordable.
        Assert.Equal(
            ("20", 0.5f),
            (button.GetComponentInChildren<Text>()!.Value, button.GetComponent<CanvasGroup>()!.Alpha)
        );

        // The balance now equals the price exactly, and that is enough. The first click takes all
        // 20; the second finds 0 and buys nothing.
        MainMoneyHandler.Instance.AddResource(20);
        Assert.Equal(1, button.GetComponent<CanvasGroup>()!.Alpha);
        game.Click("Pay");
        game.Click("Pay");
        Assert.Equal((1, 0), (successes, MainMoneyHandler.Instance.Balance));
    }

    [Theory]
    [InlineData(StandInFault.None, 1)]
    [InlineData(StandInFault.Fail, 0)]
    [InlineData(StandInFault.AnswerTwice, 1)]
    public void A_video_pays_once_it_is_watched_and_the_weapon_button_never_pays(
        StandInFault fault,
        int successes
    )
    {
        // The blank last line makes the string end in a line break, so the component appended to
        // it starts on a line of its own.
        const string button = """
            use: Shop/_Offer
            Canvas: { sortOrder: 500 }
            SwitchableUiCanvasGroupElement:
            CanvasGroup:

            """;
        using var game = TestGame.Started(
            null,
            (
                "Video",
                button
                    + "AdSpendButton: { placement: shop, text: Watch, spendText: Label, switchable: .@SwitchableUiCanvasGroupElement }"
            ),
            (
                "Weapon",
                button
                    + "UnlockRandomWeaponButton: { cost: 5, spendText: Label, switchable: .@SwitchableUiCanvasGroupElement }"
            ),
            ("ForVideo", "{ type: SpendForAdSettings, placement: random }")
        );
        // The ad network needs time to load a video, and without one there would be nothing to
        // watch.
        game.RunUntil(() => AdvertisementManager.Instance.IsVideoAdAvailable);
        var (video, weapon) = (
            game.Spawn<AdSpendButton>("Video"),
            game.Spawn<UnlockRandomWeaponButton>("Weapon")
        );
        var (paid, answers) = (0, new List<bool>());
        video.OnSuccess += () => paid++;
        // Adds 100 rather than 1, so a payment by the weapon button could not be mistaken for one
        // by the video.
        weapon.OnSuccess += () => paid += 100;
        video.Show();
        weapon.Show();
        game.AdNetwork.ShowFault = fault;

        Assert.Equal("Watch", video.GetComponentInChildren<Text>()!.Value);
        video.Click();
        weapon.Click();
        // The first video has to finish before the settings below ask for the second.
        game.Run(4);
        game.Load<SpendForAdSettings>("ForVideo").TrySpend(answers.Add);
        game.Run(4);

        // A double answer still pays once. A failed showing pays nothing, and the settings object
        // then answers false.
        Assert.Equal(successes, paid);
        Assert.Equal([successes == 1], answers);
        // Both attempts are reported with their own placement, whether or not the video succeeded.
        Assert.Equal(
            ["shop", "random"],
            game.Reported("video_ads_watch").Select(report => report["placement"])
        );
    }

    /// <summary>
    /// A skin that requires 100 leaves the bar at 0 even after More is clicked; one that requires 0
    /// fills it completely.
    /// </summary>
    [Theory]
    [InlineData(100, 0)]
    [InlineData(0, 1)]
    public void The_tween_bar_is_full_only_for_a_skin_that_requires_nothing(int required, int fill)
    {
        using var game = TestGame.Started(
            null,
            ("Odd", SkinFor($"PercentProgress, {required}")),
            (
                "Bar",
                """
                Canvas: { sortOrder: 500 }
                Image:
                ProgressSkinUiTweenImplementation:
                DynamicUiElement: { animationsSettings: [{ type: ProgressSkinUiTweenSettings, duration: 0.2 }] }
                ProgressSkinUiTweenController:
                  tweenImplementation: .
                  progressSkinDynamicElement: .
                  infoSkinScreenSettings: [{ numberScreenSkinSettings: 0 }]
                  progressImage: .
                  progressText: More/Body/Label
                  addProgressButton: More
                  addProgressCount: 1
                /More: { use: Ui/Kit/GreenButton }
                """
            )
        );
        var (bar, finishes, fills) = (game.Spawn<ProgressSkinUiTweenController>("Bar"), 0, 0);
        bar.OnFinishCompletelyEvent += () => finishes++;
        bar.OnStopFillingEvent += () => fills++;
        bar.Create();
        bar.Initialize(new CommonProgressSkinScreenInfo { Reward = game.Load<HandsSkinReward>("Odd") });
        bar.Show();

        game.Run(1);
        game.Click("More");
        game.Run(5);

        // Filling stops once in both cases, while the complete finish is raised only for the full
        // bar.
        Assert.Equal((fill, fill, 1), (bar.GetComponent<Image>()!.FillAmount, finishes, fills));
        Assert.Null(WidgetFinder.PointOn("More"));
    }

    /// <summary>
    /// The first two cases answer on buttons of the bar itself; the last two answer on the popup
    /// screen that the other implementation opens.
    /// </summary>
    [Theory]
    [InlineData(
        "ProgressSkinUiImplementationWithButtons: { addSkinButton: Take, skipButton: Pass }",
        "Take",
        true
    )]
    [InlineData(
        "ProgressSkinUiImplementationWithButtons: { addSkinButton: Take, skipButton: Pass }",
        "Pass",
        false
    )]
    [InlineData(
        "ProgressSkinUiImplementationWithScreen: { progressSkinScreen: Screens/CommonProgressSkinScreen }",
        "Get",
        true
    )]
    [InlineData(
        "ProgressSkinUiImplementationWithScreen: { progressSkinScreen: Screens/CommonProgressSkinScreen }",
        "Skip",
        false
    )]
    public void A_full_tween_bar_offers_its_skin_on_the_bar_or_in_a_popup(
        string offer,
        string answer,
        bool isTaken
    )
    {
        // The skin in this content requires 0 progress, so the bar fills at once and makes its
        // offer. Its canvas is sorted low so that a popup comes out on top and receives the click.
        using var game = TestGame.Started(
            null,
            ("Skins/Hands/Wizard", WizardForNothing),
            (
                "Bar",
                $$"""
                Canvas: { sortOrder: -10 }
                Image:
                {{offer}}
                DynamicUiElement: { animationsSettings: [{ type: ProgressSkinUiTweenSettings, duration: 0.2 }] }
                ProgressSkinUiTweenController:
                  tweenImplementation: .
                  progressSkinDynamicElement: .
                  infoSkinScreenSettings: [{ numberScreenSkinSettings: 0 }]
                  progressImage: .
                  progressText: Take/Body/Label
                /Take: { use: Ui/Kit/GreenButton, Widget: { at: [0, 300] } }
                /Pass: { use: Ui/Kit/GreenButton }
                """
            )
        );
        var (bar, skin, finishes) = (
            game.Spawn<ProgressSkinUiTweenController>("Bar"),
            game.Load<HandsSkinReward>("Skins/Hands/Wizard"),
            0
        );
        bar.OnFinishCompletelyEvent += () => finishes++;
        bar.Create();
        bar.Initialize(new CommonProgressSkinScreenInfo { Reward = skin });
        bar.Show();
        game.RunUntil(() => AdvertisementManager.Instance.IsVideoAdAvailable);

        game.Click(answer, withinRealSeconds: 3);
        game.Run(5);

        // The bar finishes once whether the skin is taken or declined, but only a taken skin is
        // put on.
        Assert.Equal((isTaken, 1), (HandsSkinResourceHandler.Instance.UsedSkin == "Wizard", finishes));
    }

    /// <summary>
    /// The price becomes one entry in a list of conditions: Days, 7 is written as [[Days, 7]].
    /// </summary>
    private static string SkinFor(string price) =>
        $"type: HandsSkinReward\nskinName: Odd\nskinGetInfos: [[{price}]]";
}
