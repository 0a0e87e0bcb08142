/*
 * Plays the skin shops from the outside: a test starts a whole game, clicks widgets by name, lets
 * game time run, then reads balance, skins, reports and scene. InShop is the usual way in,
 * starting a game on the fixed Offers, crediting coins and opening a shop, while tests of broken
 * content call TestGame.Started with files of their own. What they check hangs on the static
 * Instance and Current members, so a game must be started before Coins, Weapons or Hands are read.
 * Animations, videos and the random search take time, hence the Run calls between clicks and
 * checks.
 */
using Quendral.ResourcesFramework.Demo;
using Tumblerail.Content.Hosting;
using Tumblerail.Engine.Services;
using Tumblerail.Game.Economy.Skins;
using Tumblerail.Game.Framework.Core;
using Tumblerail.Game.Gameplay.Levels;
using Tumblerail.Game.Gameplay.Screens;
using Tumblerail.Game.Monetization;
using Tumblerail.Game.Shop;
using Tumblerail.Game.Ui;

namespace Tumblerail.Tests.Game.Shop;

public sealed class ShopTests
{
    private const string BuyShotgun = "Shotgun/Lift/Select/Body/Info/Buy";
    /// <summary>
    /// This card lies further down the list, so the tests call ScrollDown before they click it.
    /// </summary>
    private const string WatchForSheepGun = "SheepGun/Lift/Select/Body/Info/Buy";

    /// <summary>
    /// The balances expected below are worked from these figures: a random skin costs 100, then
    /// 150, then 200 within one section, and a finished video pays 30.
    /// </summary>
    private static readonly (string, string) Offers = (
        "Shop/Offers",
        """
        library:
          RandomSkin: { type: SpendMainCurrencySettings, mainCurrencyValue: 100, increaseDeltaValue: 50 }
          RandomSword: { use: Shop/Offers/RandomSkin }
          CoinsForVideo: { type: MainCurrencyRewardSO, amountToAdd: 30 }
        """
    );

    /// <summary>
    /// Golden stands in both lists, so a test can show that a skin which is passed over drops out
    /// of the lookup by id and out of the progress skins as well.
    /// </summary>
    private static readonly (string, string) WithGolden = (
        "Configs/Skins/weapons",
        """
        type: SkinsResourcesConfig
        defaultSkins: [Skins/Weapons/Handgun]
        availableSkins: [Skins/Weapons/Handgun, Skins/Weapons/Golden, Skins/Weapons/Shotgun]
        availableProgressSkins: [Skins/Weapons/Golden, Skins/Weapons/Shotgun]
        """
    );

    /// <summary>
    /// Evaluated anew at each use, so after a restart it reads the balance of the new game.
    /// </summary>
    private static float Coins => MainMoneyHandler.Instance.Balance;
    private static WeaponSkinResourceHandler Weapons => WeaponSkinResourceHandler.Instance;
    private static HandsSkinResourceHandler Hands => HandsSkinResourceHandler.Instance;

    /// <summary>
    /// With a price p the balance runs p-1 (refused), 2p+7 after the top-up, p+7 after one
    /// purchase, and 7 once p is removed. That odd 7 is what the restarted game has to show.
    /// </summary>
    [Fact]
    public void A_bought_weapon_is_paid_once_held_at_once_and_kept_over_a_restart()
    {
        using var saves = new TempFolder();
        using (var game = InShop("WeaponsShop", coins: 0, saves.Path))
        {
            var price = Weapons.SkinForId("Shotgun")!.GetInfo.Value;
            MainMoneyHandler.Instance.AddResource(price - 1);
            game.Click(BuyShotgun);
            Assert.Equal((price - 1, "Handgun"), (Coins, Weapons.UsedSkin));

            // Leaves enough for two purchases, so if the second click of the double click were
            // charged too, the balance would be 7 and not p+7.
            MainMoneyHandler.Instance.AddResource(price + 8);
            DoubleClick(game, BuyShotgun);
            Assert.Equal(price + 7, Coins);
            // Assert.Single also proves that the double click reported one unlock, not two.
            Assert.Equal("specific_currency", Assert.Single(game.Reported("skin_unlock"))["unlock_type"]);
            MainMoneyHandler.Instance.RemoveResource(price);

            game.Click("Close");
            game.Run(1);
            Assert.Equal("Shotgun", HeldWeapon());
        }

        // The first game is disposed by now, but the folder outlives it. No coins are credited
        // here, so the 7 can come from nowhere but the save.
        using var restarted = InShop(null, coins: 0, saves.Path);
        Assert.Equal((7, "Shotgun"), (Coins, HeldWeapon()));
    }

    [Fact]
    public void The_stand_takes_over_time_and_camera_and_gives_them_back()
    {
        using var game = InShop(null, coins: 0);
        // Kept from before the shop opens, because the test compares camera identity on the way in
        // and on the way out.
        var levelCamera = Camera.Main;

        DoubleClick(game, "WeaponsShop");
        game.Run(1);
        // A drag across the open shop must turn into no input for the level, which is why the
        // level state is checked to be still Initialized.
        game.Drag(new(560, 1500), new(600, 1550));
        Assert.Equal(0, Clock.Current.TimeScale);
        Assert.NotSame(levelCamera, Camera.Main);
        Assert.Equal(CommonLevelState.Initialized, LevelBase.Current!.CurrentState);
        Assert.Same(ModelOf(Weapons.UsedSkinReward), OnStand());

        game.Click("SwordsTab");
        Assert.Same(ModelOf(SwordSkinResourceHandler.Instance.UsedSkinReward), OnStand());

        // A second shop is visited before the check, so time and camera must come back after a
        // change of shop as well.
        game.Click("Close");
        game.Click("HandsShop");
        game.Click("Close");
        game.Run(1);
        Assert.Equal(1, Clock.Current.TimeScale);
        Assert.Same(levelCamera, Camera.Main);
        Assert.NotNull(ScreensManager.Instance.GetCurrentScreen<GameScreen>());

        // Compares meshes because the stand holds a spawned copy of the prefab, whose mesh is
        // still the same object. Assert.Single fails if the model of the previous tab is left on
        // the turntable.
        static Mesh? OnStand() =>
            Assert
                .Single(WeaponShopGameStateEntity.Instance.Transform.Find("Stand/Turntable/Spawn")!.Children)
                .GetComponentInChildren<MeshRenderer>()!
                .Mesh;

        static Mesh? ModelOf(ISkinReward? skin) =>
            ((WeaponSkinInfo)skin!.SkinInfo!)
                .WeaponInfo.WeaponShopPrefab!.GetComponentInChildren<MeshRenderer>(true)!
                .Mesh;
    }

    [Fact]
    public void Only_videos_that_are_watched_to_the_end_count_toward_a_skin()
    {
        using var game = InShop("WeaponsShop", coins: 0);
        var skin = Weapons.SkinForId("SheepGun")!;
        ScrollDown(game);

        // Neither the video closed early nor the one that fails may count. The loop below proves
        // it by expecting its first label to start at 0.
        game.Click(WatchForSheepGun);
        game.Click("CloseAd");
        game.Run(6);
        game.AdNetwork.ShowFault = StandInFault.Fail;
        game.Click(WatchForSheepGun);
        game.Run(6);
        // From here on the network answers twice per video, and the label must still rise by one:
        // for a skin that asks for three videos it reads 0/3, 1/3, 2/3.
        game.AdNetwork.ShowFault = StandInFault.AnswerTwice;
        for (var watched = 0; watched < skin.GetInfo.Value; watched++)
        {
            Assert.Equal($"{watched}/{skin.GetInfo.Value}", LabelOf(WatchForSheepGun));
            game.Click(WatchForSheepGun);
            game.Run(6);
        }

        Assert.True(skin.IsUsed);
        Assert.Equal("specific_ads", Assert.Single(game.Reported("skin_unlock"))["unlock_type"]);
    }

    [Fact]
    public void A_video_that_ends_after_the_shop_closed_counts_toward_its_skin_but_puts_nothing_on()
    {
        using var game = InShop("WeaponsShop", coins: 0);
        var skin = Weapons.SkinForId("SheepGun")!;
        ScrollDown(game);
        // Starts at 1 and so stops one video short of the unlock. The Run in the loop header
        // follows each click and lets that video end.
        for (var watched = 1; watched < skin.GetInfo.Value; watched++, game.Run(6))
            game.Click(WatchForSheepGun);

        game.Click(WatchForSheepGun);
        // The state changes while the last video is still playing, so its reward arrives with the
        // shop closed: the skin becomes Unlocked, yet the Handgun stays on.
        GameStateManager.Instance.GameState = GameState.Menu;
        game.Run(6);

        Assert.Equal((SkinState.Unlocked, "Handgun"), (skin.CurrentSkinState, Weapons.UsedSkin));
        Assert.Equal("specific_ads", Assert.Single(game.Reported("skin_unlock"))["unlock_type"]);
    }

    /// <summary>
    /// The first case leaves the section and returns to it; the second stays, but unlocking a skin
    /// changes the cards. Both must keep the scroll position.
    /// </summary>
    [Theory]
    [InlineData("SwordsTab", "WeaponsTab")]
    [InlineData("UnlockRandom", null)]
    public void The_cards_stay_where_they_were_scrolled_to(string button, string? thenButton)
    {
        using var game = InShop("WeaponsShop", coins: 1000);
        var scroll = SceneDirector
            .Current.FindAll<WeaponSkinShopSection>()[0]
            .GetComponentInChildren<CustomScrollRect>()!;
        ScrollDown(game);
        var scrolled = scroll.normalizedPosition.Y;

        game.Click(button);
        // Long enough for the random search of the second case to finish before the position is
        // read.
        game.Run(4);
        if (thenButton is not null)
            game.Click(thenButton);
        game.Run(1);

        Assert.Equal(scrolled, scroll.normalizedPosition.Y, 0.001f);
    }

    /// <summary>
    /// The weapons section charges 100, 150 and 200: 1000, 900, 750, then 800 with the added 50,
    /// then 600. The hands section still starts at 100, which leaves 500.
    /// </summary>
    [Fact]
    public void Each_section_raises_its_own_price_for_a_random_skin()
    {
        using var game = InShop("WeaponsShop", coins: 1000);

        foreach (var left in new[] { 900, 750 })
        {
            // A second click that bought again would take 100 and 150 at once and leave 750 where
            // 900 is expected.
            DoubleClick(game, "UnlockRandom");
            game.Run(4);
            Assert.Equal(left, Coins);
            // The report carries the skin name in lower case, so the id is lowered before it is
            // compared with the latest report.
            Assert.Equal(Weapons.UsedSkin.ToLowerInvariant(), game.Reported("skin_unlock")[^1]["skin_name"]);
        }
        // The hands shop shares the settings, and is refreshed after this one.
        MainMoneyHandler.Instance.AddResource(50);
        game.Click("UnlockRandom");
        Assert.Equal(600, Coins);

        game.Click("Close");
        game.Click("HandsShop");
        game.Click("UnlockRandom");
        Assert.Equal(500, Coins);
        Assert.All(
            game.Reported("skin_unlock"),
            report => Assert.Equal("random_currency", report["unlock_type"])
        );
    }

    [Fact]
    public void The_last_random_skin_comes_at_once_and_after_it_nothing_is_charged()
    {
        using var game = InShop(null, coins: 1000);
        var last = Hands.NotPurchasedSkins[0];
        // ToList takes a snapshot first, so collecting skins cannot disturb the enumeration.
        Hands.NotPurchasedSkins.Skip(1).ToList().ForEach(skin => skin.Collect());
        game.Click("HandsShop");

        // No Run follows: with a single skin left there is nothing to search through, and it must
        // be worn right after the click. The second click finds no skin to sell, so 1000 - 100 =
        // 900 stands.
        game.Click("UnlockRandom");
        Assert.Equal(last.Id, Hands.UsedSkin);
        game.Click("UnlockRandom");
        Assert.Equal(900, Coins);
    }

    /// <summary>
    /// With five search steps the change to Menu interrupts the search, so the skin is owned but
    /// not worn. With zero steps the skin is put on before the state changes.
    /// </summary>
    [Theory]
    [InlineData(5, false)]
    [InlineData(0, true)]
    public void A_search_that_is_cut_short_leaves_the_skin_owned(int searches, bool isWorn)
    {
        using var game = InShop("HandsShop", coins: 100);
        SceneDirector
            .Current.FindAll<HandsSkinShopSection>()[0]
            .With("searchRandomButtonInfo", new SearchRandomButtonInfo(searches, 1, 0));
        var locked = Hands.NotPurchasedSkins.Count;

        game.Click("UnlockRandom");
        GameStateManager.Instance.GameState = GameState.Menu;
        game.Run(6);

        Assert.Equal((locked - 1, isWorn), (Hands.NotPurchasedSkins.Count, !Hands.IsUseDefaultSkin));
        // The menu button can be pointed on again, so the interrupted search has not left the shop
        // or a blocker in the way.
        Assert.NotNull(WidgetFinder.PointOn("HandsShop"));
    }

    [Fact]
    public void A_linked_skin_takes_the_first_card_once_it_has_been_collected()
    {
        using var game = InShop(null, coins: 0);
        var link = game.Load<ResourceDeepLinkImplementation>("Configs/Monetization/WizardLink");
        var section = SceneDirector
            .Current.FindAll<HandsSkinShopSection>()[0]
            .With("defaultDeepLinkSkin", link);
        Assert.Same(Hands.DefaultSkin, FirstCardAfterAVisit());

        link.Apply();
        Assert.Same(link.Reward, FirstCardAfterAVisit());

        // Visits the shop before reading, so that the section can arrange its cards anew, then
        // takes the first button in the hierarchy.
        object FirstCardAfterAVisit()
        {
            game.Click("HandsShop");
            game.Click("Close");
            return section.GetComponentInChildren<HandsSkinShopButton>()!.Skin;
        }
    }

    /// <summary>
    /// Four videos pay three times 30, so the last try brings nothing. Reopening the shop makes the
    /// offer available again: 90 + 30 = 120.
    /// </summary>
    [Fact]
    public void Coins_for_a_video_run_out_until_the_shop_is_opened_again()
    {
        using var game = InShop("HandsShop", coins: 0);
        for (var tries = 0; tries < 4; tries++, game.Run(6))
            game.Click("FreeCoins");
        Assert.Equal(90, Coins);

        game.Click("Close");
        game.Click("HandsShop");
        game.Click("FreeCoins");
        game.Run(4);
        Assert.Equal(120, Coins);
    }

    [Fact]
    public void A_shop_is_marked_until_its_first_visit_and_then_while_something_is_affordable()
    {
        using var game = InShop(null, coins: 0);
        Assert.True(IsMarked("HandsShop"));

        game.Click("HandsShop");
        game.Click("Close");
        game.Run(1);
        Assert.Equal((false, true), (IsMarked("HandsShop"), IsMarked("WeaponsShop")));

        // Exactly the first random price of 100. No time runs before the check, so the mark has to
        // follow the balance at once.
        MainMoneyHandler.Instance.AddResource(100);
        Assert.True(IsMarked("HandsShop"));

        static bool IsMarked(string button) =>
            SceneDirector
                .Current.FindAll<SkinShopButtonNotificationController>()
                .Single(each => each.Name == button)
                .Transform.Find("Attention/Mark")!
                .SceneObject.IsActive;
    }

    [Theory]
    [InlineData(null)]
    [InlineData("HandsShop")]
    [InlineData("WeaponsShop")]
    public void The_banner_covers_no_button(string? shop)
    {
        using var game = InShop(shop, coins: 0);
        var banner = AdvertisementManager.Instance.BannerHeight;

        // Leaves out buttons that cannot be pointed on and those inside a Clip, since scrolled
        // content may pass behind the banner.
        var buttons = SceneDirector
            .Current.FindAll<Button>()
            .FindAll(button =>
                WidgetFinder.PointOn(button.Widget) is not null && button.GetComponentInParent<Clip>() is null
            );

        // Assert.All passes on an empty list, so this guards against a filter that lets nothing
        // through.
        Assert.NotEmpty(buttons);
        // Y is the lower edge and grows upward, so it must be at or above the top of the banner.
        Assert.All(buttons, button => Assert.True(button.Widget.ScreenRect.Y >= banner, button.Name));
    }

    [Theory]
    [InlineData(
        "weaponPrefab: Weapons/Handgn",
        "Skins/Weapons/Golden.yaml:4: Unknown resource 'Weapons/Handgn'"
    )]
    [InlineData(
        "weaponPrefab: { use: Weapons/Handgn }",
        "Skins/Weapons/Golden.yaml:4: Unknown resource 'Weapons/Handgn'"
    )]
    [InlineData("weaponPrefab: { //Model: { MeshRenderer: 3 } }", "Skins/Weapons/Golden.yaml:4:")]
    public void A_skin_without_a_weapon_to_hold_is_passed_over_and_a_save_that_wears_it_gets_the_default(
        string weapon,
        string mistake
    )
    {
        var skin =
            $"use: Skins/Weapons/Handgun\nskin: {{ skinId: Golden }}\nskinInfo:\n  weaponInfo: {{ {weapon} }}";
        using var saves = new TempFolder();
        // The first game runs on intact content and saves Golden as worn. The second opens the
        // same folder with the broken definition.
        using (var first = TestGame.Started(saves.Path))
            Weapons.Use("Golden");

        using var game = TestGame.Started(saves.Path, ("Skins/Weapons/Golden", skin), WithGolden);

        game.ExpectError(mistake);
        game.ExpectError("The skin 'Golden' is passed over, since it has no weapon to hold");
        Assert.Null(Weapons.SkinForId("Golden"));
        Assert.DoesNotContain(Weapons.Config.ProgressSkins, each => each.Id == "Golden");
        Assert.Equal("Handgun", HeldWeapon());
        // Losing a skin that is not the first of its family must not stop the game.
        Assert.Null(game.Runtime.Failure);
    }

    /// <summary>
    /// In the first case the family lists Golden but its weapon does not exist, which is an error.
    /// In the second the weapon is fine but the family does not list Golden, which is a warning
    /// from the shop.
    /// </summary>
    [Theory]
    [InlineData("Weapons/Handgn", true, "The skin 'Golden' is passed over")]
    [InlineData(
        "Weapons/Handgun",
        false,
        "The shop leaves out the skin 'Golden', since the family 'weapons'"
    )]
    public void A_card_of_a_skin_that_cannot_be_worn_is_not_offered(
        string weapon,
        bool isListed,
        string mistake
    )
    {
        const string BuyGolden = "Golden/Lift/Select/Body/Info/Buy";
        var skin =
            $"use: Skins/Weapons/Handgun\nskin: {{ skinId: Golden }}\nskinGetInfos: [[MainCurrency, 210]]\nskinInfo: {{ weaponInfo: {{ weaponPrefab: {weapon} }} }}";
        using var game = TestGame.Started(
            files:
            [
                Offers,
                ("Skins/Weapons/Golden", skin),
                WithSkinAfterHandgun("Shop/Section", "Golden", isListed: true),
                WithSkinAfterHandgun("Configs/Skins/weapons", "Golden", isListed),
            ]
        );
        // Golden asks for 210, so a missing sale cannot be put down to a lack of coins.
        MainMoneyHandler.Instance.AddResource(1000);
        game.Click("WeaponsShop");
        game.Run(1);

        // If the card is offered after all, it is bought, so that the next check shows what the
        // sale did to coins and weapon.
        if (WidgetFinder.PointOn(BuyGolden) is not null)
            DoubleClick(game, BuyGolden);

        Assert.Equal((1000, "Handgun"), (Coins, Weapons.UsedSkin));
        Assert.Null(WidgetFinder.PointOn(BuyGolden));
        Assert.NotNull(WidgetFinder.PointOn(BuyShotgun));
        if (isListed)
        {
            game.ExpectError("Unknown resource 'Weapons/Handgn'");
            game.ExpectError(mistake);
        }
        else
            Assert.Contains(
                game.Logged,
                entry => entry.Level == LogLevel.Warning && entry.Message.Contains(mistake)
            );
    }

    [Fact]
    public void A_negative_price_is_never_paid_out()
    {
        // Replace returns the text unchanged when it finds no match, so a new price in the shipped
        // file has to be followed here.
        var shotgun = GameHost
            .Content.ReadText("Skins/Weapons/Shotgun.yaml")!
            .Replace("[[MainCurrency, 200]]", "[[MainCurrency, -210]]");
        using var game = TestGame.Started(files: [Offers, ("Skins/Weapons/Shotgun", shotgun)]);
        game.ExpectError("Skins/Weapons/Shotgun.yaml:4: A skin cannot ask for -210 MainCurrency");
        MainMoneyHandler.Instance.AddResource(50);
        game.Click("WeaponsShop");
        game.Run(1);

        Assert.Null(WidgetFinder.PointOn(BuyShotgun));
        Assert.Equal((50, SkinState.Locked), (Coins, Weapons.SkinForId("Shotgun")!.CurrentSkinState));
        // Asks the wallet directly, past the shop: subtracting -210 would raise the balance from
        // 50 to 260.
        Assert.False(MainMoneyHandler.Instance.TrySpend(-210));
        game.ExpectError("MainMoneyHandler refuses to spend -210");
        Assert.Equal(50, Coins);
    }

    /// <summary>
    /// Unlike other skins, the one a family starts with has no default to fall back on, so the game
    /// stops and keeps the reason in Runtime.Failure.
    /// </summary>
    [Fact]
    public void A_first_skin_that_cannot_be_worn_stops_the_game_with_its_name()
    {
        using var game = TestGame.Started(
            files: (
                "Skins/Weapons/Handgun",
                "use: Skins/Weapons/Shotgun\nskinInfo: { weaponInfo: { weaponPrefab: Ghost } }"
            )
        );

        game.ExpectError("Unknown resource 'Ghost'");
        game.ExpectError("The skin 'Handgun' is passed over");
        Assert.Equal(
            "the skin 'Handgun', which the family 'weapons' starts with, cannot be worn",
            game.Runtime.Failure
        );
    }

    /// <summary>A shipped file with one more skin after the first weapon, or as it is.</summary>
    private static (string, string) WithSkinAfterHandgun(string path, string skin, bool isListed)
    {
        var text = GameHost.Content.ReadText(path + ".yaml")!;
        // TrimEnd allows for a carriage return left by the split. First throws if the shipped file
        // no longer has such a line.
        var line = text.Split('\n').First(line => line.TrimEnd().EndsWith("- Skins/Weapons/Handgun"));
        // Copies the whole line and so keeps its indentation: "  - Skins/Weapons/Handgun" is
        // followed by "  - Skins/Weapons/Golden".
        return (path, isListed ? text.Replace(line, $"{line}\n{line.Replace("Handgun", skin)}") : text);
    }

    /// <summary>
    /// A null button stays in the menu. The coins come on top of what the save holds, and the
    /// caller disposes the game.
    /// </summary>
    private static TestGame InShop(string? button, float coins, string? saves = null)
    {
        var game = TestGame.Started(saves, Offers);
        MainMoneyHandler.Instance.AddResource(coins);
        if (button is not null)
            game.Click(button);
        game.Run(1);
        return game;
    }

    private static void ScrollDown(TestGame game)
    {
        // The pointer is placed over the cards before the wheel turns. Each notch gets its own
        // frame, and the last Run lets the list settle.
        Pointers.Current.Move(Pointers.Mouse, new(560, 700));
        for (var notch = 0; notch < 15; notch++, game.Step())
            Pointers.Current.Scroll(new(0, -1));
        game.Run(1);
    }

    private static void DoubleClick(TestGame game, string widget)
    {
        // Looked up once, since the first click may hide or move the widget. The second then lands
        // on the same spot, whatever is there by that time.
        var point = WidgetFinder.PointOn(widget)!.Value;
        game.Drag(point);
        game.Drag(point);
    }

    /// <summary>
    /// Starts from the graphic found at the widget's point, climbs to its button and takes the
    /// first text below, so it reads the label of what is really on top.
    /// </summary>
    private static string LabelOf(string widget) =>
        WidgetSystem
            .Current.GraphicAt(WidgetFinder.PointOn(widget)!.Value)!
            .GetComponentInParent<Button>()!
            .GetComponentInChildren<Text>()!
            .Value;

    /// <summary>
    /// Gives the name of the weapon prefab, which the tests compare with skin ids. It needs a
    /// current level whose player holds a weapon.
    /// </summary>
    private static string HeldWeapon() =>
        LevelBase.Current!.Player.WeaponControllerBase.CurrentWeaponInfo!.WeaponPrefab.Name;
}
