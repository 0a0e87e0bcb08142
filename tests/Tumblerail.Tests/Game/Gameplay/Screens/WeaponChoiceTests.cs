/*
 * Tests the choice of a free weapon offered before a level. Most of them start the campaign on the
 * mystery level, wait for the cards or for the game screen, take a weapon or play on, and then
 * check which one the player holds. Some replace the pool of weapons with their own content files,
 * in order to offer an odd weapon or none at all. The logged errors are part of the expected
 * result there.
 */
using Quendral.ResourcesFramework;
using Tumblerail.Game.Economy.Skins;
using Tumblerail.Game.Gameplay.Levels;
using Tumblerail.Game.Gameplay.Screens;
using static Tumblerail.Tests.Support.SmallCampaign;

namespace Tumblerail.Tests.Game.Gameplay.Screens;

public sealed class WeaponChoiceTests
{
    /// <summary>
    /// Searches the scene on each read, so the list is empty once the cards are gone.
    /// </summary>
    private static List<WeaponRewardUiElement> Cards =>
        [.. SceneDirector.Current.FindAll<WeaponRewardUiElement>()];
    /// <summary>
    /// Gives null both when the player has no weapon controller and when the controller holds no
    /// weapon, so a test can ask for empty hands at any time.
    /// </summary>
    private static WeaponSkinInfo? InHand =>
        Level.Player.PlayerWeaponController is { CurrentWeapon: not null } hands
            ? hands.WeaponSkinInfo
            : null;

    [Fact]
    public void The_chosen_weapon_is_granted_outlasts_a_loss_and_is_forgotten_at_a_win()
    {
        using var game = new SmallCampaign("Mystery");
        game.WaitFor<WeaponChooseScreen>();
        Assert.Equal(["Hose", "Sponsored"], Cards.Select(card => card.Reward!.Id));
        Assert.Null(InHand);

        game.Click("Take");
        // A second card is collected after the choice was made. It must change nothing: the second
        // weapon stays locked and the first stays in hand.
        Cards[1].Collect(shouldCollectReward: false);
        game.WaitFor<GameScreen>();
        game.Run(0.5);
        Assert.Equal(
            (SkinState.Unlocked, SkinState.Locked),
            (Skin("Hose").CurrentSkinState, Skin("Sponsored").CurrentSkinState)
        );
        Assert.True(Says<GameScreen>("HOLD TO FIRE"));
        Assert.Empty(Cards);

        game.Lose();
        game.GoOn();
        // The granted weapon is kept when the same level is tried again; only the win further down
        // brings the starter weapon back.
        Assert.Same(Skin("Hose").SkinInfo, InHand);

        game.Win();
        game.GoOn();
        Assert.Same(Skin("Starter").SkinInfo, InHand);
    }

    [Fact]
    public void A_choice_made_after_the_level_under_it_was_lost_leaves_the_lose_screen_to_go_on_from()
    {
        using var game = new SmallCampaign("Mystery");
        // The choice blocks the screens below it. Lifting the block lets the level be started, and
        // here lost, while the cards are still up.
        Tumblerail.Game.Ui.ScreensManager.Instance.UnBlockUi();
        game.Begin();
        game.Lose();
        Cards[0].Collect(shouldCollectReward: false);
        game.Run(2);

        // Closing the choice must not put the game screen over the lose screen, or there would be
        // no way to go on.
        Assert.NotNull(Tumblerail.Game.Ui.ScreensManager.Instance.GetCurrentScreen<LoseScreen>());
        game.GoOn();
        Assert.Equal(CommonLevelState.Initialized, Level.CurrentState);
    }

    [Fact]
    public void A_press_before_the_choice_starts_the_level_the_choice_still_arms_the_player_and_a_video_must_be_watched_to_its_end()
    {
        using var game = new SmallCampaign("Mystery");
        Tumblerail.Game.Ui.ScreensManager.Instance.UnBlockUi();
        game.Begin();
        Assert.Equal(CommonLevelState.Started, Level.CurrentState);
        game.Run(3);
        game.WaitForVideo();
        // The point is stored once and used for both presses, so the card has to stay in its place
        // after the video is broken off.
        var button = WidgetFinder.PointOn(Cards[1].GetComponentInChildren<Button>()!.Widget)!.Value;

        game.Drag(button);
        game.Click("CloseAd");
        game.Run(2);
        Assert.Null(InHand);

        game.WaitForVideo();
        game.Drag(button);
        game.WaitFor<GameScreen>();
        Assert.Same(Skin("Sponsored").SkinInfo, InHand);
    }

    [Fact]
    public void A_weapon_of_the_pool_that_no_family_lists_is_offered_and_held_all_the_same()
    {
        using var game = new SmallCampaign(
            "Mystery",
            files:
            [
                (
                    "Prefabs/WeaponsManager",
                    "WeaponsManager: { freeWeaponsCount: 2, freeWeaponsRewards: [Small/Odd] }"
                ),
                ("Small/Odd", OddSkin("Ui/Cards/Weapon", "Weapons/Handgun")),
            ]
        );
        game.WaitFor<WeaponChooseScreen>();
        // Two weapons are asked for but the pool holds one, so there is one card.
        var offered = Assert.IsType<WeaponSkinReward>(Assert.Single(Cards).Reward);

        game.Click("Take");
        game.WaitFor<GameScreen>();

        Assert.Equal("Odd", offered.Id);
        Assert.Same(offered.SkinInfo, InHand);
        // The missing entry in the family is logged, yet it does not keep the weapon from being
        // offered or held.
        game.ExpectError("The family 'weapons' has no skin 'Odd'");
    }

    /// <summary>
    /// The rows are an empty pool, a weapon without a card, one whose card is of the wrong kind,
    /// and one whose prefab does not load. The strings after the weapon are the errors to expect,
    /// and the first row has none.
    /// </summary>
    [Theory]
    [InlineData("[]", "Ui/Cards/Weapon", "Weapons/Handgun")]
    [InlineData("[Small/Odd]", null, "Weapons/Handgun", "The weapon 'Odd' has no weapon card")]
    [InlineData("[Small/Odd]", "Ui/Cards/Currency", "Weapons/Handgun", "The weapon 'Odd' has no weapon card")]
    // Its weapon cannot be loaded, so there would be nothing to put in the hand.
    [InlineData(
        "[Small/Odd]",
        "Ui/Cards/Weapon",
        "Weapons/Handgn",
        "Unknown resource 'Weapons/Handgn'",
        "is passed over"
    )]
    public void With_nothing_to_choose_the_level_goes_on_with_the_used_weapon(
        string pool,
        string? card,
        string weapon,
        params string[] errors
    )
    {
        // Unlike in the test above, the family lists the odd skin here, so the expected errors are
        // about its card or its weapon alone.
        using var game = new SmallCampaign(
            "Mystery",
            files:
            [
                (
                    "Prefabs/WeaponsManager",
                    $"WeaponsManager: {{ freeWeaponsCount: 2, freeWeaponsRewards: {pool} }}"
                ),
                ("Small/Odd", OddSkin(card, weapon)),
                ("Configs/Skins/weapons", ListingOdd),
            ]
        );

        game.Run(1.5);
        game.Begin();

        Assert.Equal(CommonLevelState.Started, Level.CurrentState);
        Assert.Same(Skin("Starter").SkinInfo, InHand);
        // Looks for the base type, so that a currency card put up by mistake is found as well.
        Assert.Empty(SceneDirector.Current.FindAll<RewardUIElementBase>());
        foreach (var error in errors)
            game.ExpectError(error);
    }

    /// <summary>The weapon family with one more skin, Small/Odd.</summary>
    private const string ListingOdd = """
        type: SkinsResourcesConfig
        defaultSkins: [Small/Skins/Starter]
        availableSkins: [Small/Skins/Starter, Small/Odd]
        """;

    /// <summary>
    /// With two dollar signs only double braces insert a value, and the single braces of the
    /// content stay as they are. A null card leaves out the uiElement key altogether.
    /// </summary>
    private static string OddSkin(string? card, string weapon) =>
        $$"""
            type: WeaponSkinReward
            skinType: weapons
            skin: { skinId: Odd }
            {{(card is null ? "" : $"uiElement: {card}")}}
            skinInfo: { weaponInfo: { weaponPrefab: {{weapon}} } }
            """;

    [Fact]
    public void With_nothing_to_choose_the_hint_follows_a_weapon_put_on_in_the_shop()
    {
        using var game = new SmallCampaign(
            "Mystery",
            files: (
                "Prefabs/WeaponsManager",
                "WeaponsManager: { freeWeaponsCount: 2, freeWeaponsRewards: [] }"
            )
        );
        // No cards come up, so the game screen is reached by waiting alone and its shop button can
        // be used.
        game.Run(1.5);
        Assert.True(Says<GameScreen>("TAP TO SHOOT"));

        game.Click("WeaponsShop");
        game.Run(1);
        Skin("Hose").Use();
        game.Click("Close");
        game.Run(1.5);

        Assert.True(Says<GameScreen>("HOLD TO FIRE"));
        Assert.Same(Skin("Hose").SkinInfo, InHand);
    }
}
