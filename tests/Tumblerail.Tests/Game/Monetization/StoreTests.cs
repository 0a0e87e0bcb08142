/*
 * Checks buying from the start of the store to the granting of the reward, including faults,
 * restored purchases and what is reported. Most tests get a game whose store is ready from
 * WithStore or WithCoinPack, then buy through the offer's button or directly through Shop. A
 * direct purchase passes Answer, which adds each outcome to _answers in the order the callbacks
 * come. Some tests skip the dialog and call ProcessPurchase themselves, to control which product
 * is answered and when. Ownership, grants and reports are checked apart, because one may happen
 * without the others.
 */
using System.Globalization;
using Tumblerail.Engine.Saving;
using Tumblerail.Engine.Services;
using Tumblerail.Engine.Widgets;
using Tumblerail.Game.Monetization;
using Tumblerail.Game.Ui;

namespace Tumblerail.Tests.Game.Monetization;

public sealed class StoreTests
{
    /// <summary>
    /// Puts the real offer under a bare screen that can be created and shown by itself. The child's
    /// name gives the click path Offer/NoAds.
    /// </summary>
    private static readonly (string, string) OfferScreen = (
        "Offer",
        """
        Widget: Fill
        Canvas: { sortOrder: 5 }
        ScreenBase:
        /Offer: { use: Ui/NoAdsOffer }
        """
    );

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the list starts empty every
    /// time.
    /// </summary>
    private readonly List<bool> _answers = [];

    /// <summary>
    /// Looked up on each use rather than kept, since a test may start a second game with its own
    /// managers.
    /// </summary>
    private static InAppManager Shop => InAppManager.Instance;
    private static InAppInfo NoAds => Shop.AvailableProducts.Keys.First(info => info.PurchaseId == "no_ads");
    private static bool IsAdFree => AdvertisementManager.Instance.IsAdsDisabled;

    /// <summary>
    /// AnswerTwice belongs with the sold cases: a store that answers the same purchase twice must
    /// still lead to one sale and one report.
    /// </summary>
    [Theory]
    [InlineData(StandInFault.None, "Buy", true)]
    [InlineData(StandInFault.AnswerTwice, "Buy", true)]
    [InlineData(StandInFault.None, "Cancel", false)]
    [InlineData(StandInFault.Fail, "Buy", false)]
    public void The_offer_sells_no_ads_once_or_stays_for_another_try(
        StandInFault fault,
        string choice,
        bool isSold
    )
    {
        using var game = WithStore(files: OfferScreen);
        // Set before the purchase is made, so the price in the report is written while the comma
        // culture is in force.
        using var commas = CommaCulture();
        game.Store.PurchaseFault = fault;
        ShowOffer(game);

        game.Click("Offer/NoAds");
        game.Click("Panel/" + choice);
        game.Step(3);

        Assert.Equal(isSold, IsAdFree);
        // The offer leaves the screen once sold and stays clickable after a cancel or a failure,
        // so the player can try again.
        Assert.Equal(isSold, WidgetFinder.PointOn("Offer/NoAds") is null);
        Assert.DoesNotContain(SceneDirector.Current.FindAll<UiBlocker>(), blocker => blocker.IsActive);
        Assert.Equal(
            isSold
                ?
                [
                    ["no_ads", "2.99", "USD", "no_ads"],
                ]
                : [],
            game.Reported("payment_succeed").Select(report => report.Values)
        );
        Assert.Equal(isSold ? 1 : 0, game.Reported("af_purchase").Count);
    }

    [Fact]
    public void Clicks_before_the_store_has_started_make_one_purchase_when_it_has()
    {
        // WithStore cannot be used here, as it waits for the store to be initialized, which a
        // failing start never brings.
        using var game = new TestGame(files: OfferScreen);
        SaveStore.Default.Save(Gdpr.GdprGameInitializeEntity.AcceptStorageKey, true);
        game.Store.InitializeFault = StandInFault.Fail;
        game.RunUntil(() => game.HasStarted);
        ShowOffer(game);
        // A direct purchase is refused at once while the store is down, and this gives the single
        // false in _answers.
        Shop.PurchaseProduct(NoAds, Answer);
        // Unlike the direct call, clicks on the button wait for the store; three of them must end
        // in one purchase dialog.
        for (var clicks = 0; clicks < 3; clicks++)
            game.Click("Offer/NoAds");

        game.Store.InitializeFault = StandInFault.None;
        Shop.InitializePurchasing();
        game.Step(3);

        Assert.Equal([false], _answers);
        Assert.Single(game.Logged, entry => entry.Message.Contains("Store initialized"));
        Assert.Single(SceneDirector.Current.FindAll<PlaceholderPurchase>());
        Assert.DoesNotContain(game.Logged, entry => entry.Message.Contains("isLocked:True"));
    }

    [Fact]
    public void A_store_that_never_answers_its_start_leaves_the_buy_button_harmless()
    {
        using var game = new TestGame(files: OfferScreen);
        SaveStore.Default.Save(Gdpr.GdprGameInitializeEntity.AcceptStorageKey, true);
        // With Stall the start neither succeeds nor fails, so a waiting click gets no answer at
        // all. It must not leave a dialog or an active blocker over the game.
        game.Store.InitializeFault = StandInFault.Stall;
        game.RunUntil(() => game.HasStarted);
        ShowOffer(game);

        Shop.PurchaseProduct(NoAds, Answer);
        game.Click("Offer/NoAds");
        game.Click("Offer/NoAds");
        game.Run(5);

        Assert.Equal([false], _answers);
        Assert.Empty(SceneDirector.Current.FindAll<PlaceholderPurchase>());
        Assert.DoesNotContain(SceneDirector.Current.FindAll<UiBlocker>(), blocker => blocker.IsActive);
    }

    [Fact]
    public void No_ads_comes_back_from_the_store_when_the_save_is_lost_and_is_not_sold_again()
    {
        using var folder = new TempFolder();
        // The first game must be disposed before the save is deleted, so that it cannot write the
        // files again.
        using (var first = WithStore(folder.Path))
        {
            Shop.PurchaseProduct(NoAds, null);
            first.Click("Panel/Buy");
            first.RunUntil(() => IsAdFree);
        }
        // Only files that begin with the save's name are deleted. What the store itself keeps in
        // the folder remains, and the second game restores no_ads from it.
        foreach (var file in Directory.GetFiles(folder.Path, SaveStore.DefaultFileName + "*"))
            File.Delete(file);

        using var game = WithStore(folder.Path);
        Assert.True(IsAdFree);
        Shop.PurchaseProduct(NoAds, Answer);
        game.Step(2);

        // Asking for a product already owned answers true without a dialog, and the restored
        // purchase is not reported as a new payment.
        Assert.Equal([true], _answers);
        Assert.Equal(["no_ads"], Shop.PurchasedProducts);
        Assert.Empty(game.Reported("payment_succeed"));
    }

    [Fact]
    public void A_bought_product_is_saved_as_owned_before_its_reward_is_granted()
    {
        using var game = WithStore();
        var ownedAtGrant = new List<bool>();
        // Runs at the moment of the grant and notes whether the product is already owned. Were the
        // reward granted first, the list would hold false.
        AdvertisementManager.Instance.OnAdsDisablingChanged += _ =>
            ownedAtGrant.Add(Shop.PurchasedProducts.Contains("no_ads"));

        Shop.PurchaseProduct(NoAds, Answer);
        game.Click("Panel/Buy");
        game.RunUntil(() => IsAdFree);

        Assert.Equal([true], ownedAtGrant);
    }

    [Fact]
    public void A_pending_purchase_locks_the_store_and_is_finished_only_by_its_own_product()
    {
        using var game = WithCoinPack();
        Shop.PurchaseProduct(CoinPack, Answer);
        // The coin pack is still waiting for its answer, so this second purchase is refused at
        // once instead of being queued.
        Shop.PurchaseProduct(NoAds, Answer);
        Assert.Equal([false], _answers);

        // An answer for another product grants its reward but leaves the coin pack's callback
        // waiting and sends no payment report.
        Shop.ProcessPurchase(Shop.AvailableProducts[NoAds].Product!);
        Assert.True(IsAdFree);
        Assert.Equal([false], _answers);

        // A receipt that cannot be parsed does not stop the purchase: it is answered with true and
        // reported.
        Shop.ProcessPurchase(Shop.AvailableProducts[CoinPack].Product! with { Receipt = "{ not json" });
        Assert.Equal([false, true], _answers);
        Assert.Equal("coins", Assert.Single(game.Reported("payment_succeed"))["inapp_id"]);
    }

    [Fact]
    public void A_consumable_is_granted_once_for_each_payment_and_an_unknown_product_fails()
    {
        using var game = WithCoinPack();
        var grants = 0;
        // The coin pack's reward is a NoAdsReward, so every grant raises this event and can be
        // counted here.
        AdvertisementManager.Instance.OnAdsDisablingChanged += _ => grants++;
        game.Store.PurchaseFault = StandInFault.AnswerTwice;
        for (var purchases = 0; purchases < 2; purchases++)
        {
            Shop.PurchaseProduct(CoinPack, Answer);
            game.Click("Panel/Buy");
            game.Step(2);
        }
        // An InAppInfo that is not among the products is refused at once, which gives the first
        // false.
        Shop.PurchaseProduct(new InAppInfo(), Answer);
        Shop.PurchaseProduct(CoinPack, Answer);
        // The coin pack bought just above is pending, and an answer for a product the shop does
        // not know ends it with the second false.
        Shop.ProcessPurchase(new("unknown", ProductType.Consumable, "", 1, "", ""));

        Assert.Equal([true, true, false, false], _answers);
        // Two purchases answered twice each make four answers but only two grants.
        Assert.Equal(2, grants);
        // A consumable is not kept as owned, so it can be bought again.
        Assert.Empty(Shop.PurchasedProducts);
    }

    [Fact]
    public void A_button_sells_the_entry_it_shows()
    {
        using var game = WithCoinPack();
        var screen = game.Spawn<ScreenBase>("Offer");
        screen.Create();
        // Set after Create and before Show, so that the price drawn and the product sold are both
        // those of the coin pack: 99 in the catalogue, shown as $0.99.
        screen.GetComponentInChildren<InAppButton>()!.CurrentInAppInfo = CoinPack;
        screen.Show();
        game.Step();
        Assert.Equal("$0.99", screen.Transform.Find("Offer/NoAds/Price")!.GetComponent<Text>()!.Value);

        game.Click("Offer/NoAds");
        Assert.Equal(
            "Coins",
            SceneDirector
                .Current.FindAll<PlaceholderPurchase>()[0]
                .Transform.Find("Panel/Offer/Product")!
                .GetComponent<Text>()!
                .Value
        );
        game.Click("Panel/Buy");
        game.Step(2);

        Assert.Equal("coins", Assert.Single(game.Reported("payment_succeed"))["inapp_id"]);
        Assert.Empty(Shop.PurchasedProducts);
    }

    [Fact]
    public void A_payment_reports_a_whole_quantity_and_a_duplicate_one_grants_without_a_report()
    {
        using var game = WithCoinPack();
        var coins = Shop.AvailableProducts[CoinPack].Product!;
        foreach (var quantity in new[] { 0.5, 3 })
        {
            Shop.PurchaseProduct(CoinPack, Answer);
            // Each payment has its own transaction id, so the second is not taken for a repeat of
            // the first. A quantity of 0.5 is reported as 1, and 3 stays 3.
            Shop.ProcessPurchase(coins with { PayoutQuantity = quantity, TransactionId = $"t{quantity}" });
        }

        Shop.PurchaseProduct(NoAds, Answer);
        // A duplicate transaction means the product was already paid for, so this failure is
        // treated as success: the answer is true and the reward is granted. The reports stay at
        // two.
        Shop.OnPurchaseFailed(Shop.AvailableProducts[NoAds].Product!, PurchaseFailure.DuplicateTransaction);

        Assert.Equal([true, true, true], _answers);
        Assert.True(IsAdFree);
        Assert.Equal(["1", "3"], game.Reported("af_purchase").Select(report => report["af_quantity"]));
        Assert.Equal(2, game.Reported("payment_succeed").Count);
    }

    [Fact]
    public void An_empty_store_is_tried_again_after_a_wait()
    {
        using var game = TestGame.Started(files: ("StandIns/StoreCatalogue", "type: LocalStoreCatalogue"));
        // Half-second frames get through the wait in fewer steps. One message comes from the first
        // attempt and one from the retry.
        game.FrameTime = 0.5;
        game.Run(15);

        Assert.Equal(2, game.Logged.Count(entry => entry.Message.Contains("NoProductsAvailable")));
    }

    [Fact]
    public void The_logging_back_end_gets_purchases_without_their_receipt_and_no_game_events()
    {
        using var game = TestGame.Started(
            files: (
                "Configs/Monetization/Analytics",
                "{ type: AnalyticsConfig, availableAnalytics: [{ type: EditorAnalyticsSettings }] }"
            )
        );

        AnalyticsManager.Instance.SendEvent("a_game_event");
        // The product id must reach the log while the payload, which can hold a receipt, must not.
        AnalyticsManager.Instance.SendPurchase(
            new() { ProductId = "a_product", Payload = "a_secret" },
            AnalyticsType.All
        );

        Assert.Contains(game.Logged, entry => entry.Message.Contains("a_product"));
        Assert.DoesNotContain(
            game.Logged,
            entry => entry.Message.Contains("a_secret") || entry.Message.Contains("a_game_event")
        );
    }

    private static InAppInfo CoinPack =>
        Shop.AvailableProducts.Keys.First(info => info.PurchaseId == "coins");

    /// <summary>
    /// The catalogue and the store config have to agree on the id coins: the first gives its name
    /// and price in cents, the second its reward. NoAdsReward makes each grant visible through
    /// AdvertisementManager.
    /// </summary>
    private static TestGame WithCoinPack() =>
        WithStore(
            null,
            OfferScreen,
            (
                "StandIns/StoreCatalogue",
                """
                type: LocalStoreCatalogue
                dialog: StandIns/Purchase
                products: { no_ads: [No ads, 299], coins: [Coins, 99] }
                """
            ),
            (
                "Configs/Monetization/Store",
                """
                type: InAppManagerConfig
                inapps:
                  - Configs/Monetization/NoAds
                  - { purchaseIdMultiplatformInfo: { android: coins }, reward: { type: NoAdsReward } }
                """
            )
        );

    /// <summary>
    /// Waits until the store is ready, because a purchase made earlier is refused. The caller must
    /// dispose the game.
    /// </summary>
    private static TestGame WithStore(string? saveFolder = null, params (string, string)[] files)
    {
        var game = TestGame.Started(saveFolder, files);
        game.RunUntil(() => Shop.IsInitialized);
        game.Step(2);
        return game;
    }

    private static void ShowOffer(TestGame game)
    {
        var screen = game.Spawn<ScreenBase>("Offer");
        screen.Create();
        screen.Show();
    }

    /// <summary>
    /// Keeps the outcome alone; tests tell purchases apart by the order of their answers.
    /// </summary>
    private void Answer(bool isSuccess, InAppInfo? info) => _answers.Add(isSuccess);

    /// <summary>A device that writes 2,99 for a price; reports must still say 2.99.</summary>
    private static CultureScope CommaCulture()
    {
        // The invariant culture is read-only, so a clone is changed. Both separators are set, as
        // plain numbers and currency amounts each use their own.
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        culture.NumberFormat.NumberDecimalSeparator = culture.NumberFormat.CurrencyDecimalSeparator = ",";
        return new(culture);
    }

    private sealed class CultureScope : IDisposable
    {
        /// <summary>
        /// Field initializers run before the constructor's body, so this holds the old culture
        /// before the new one is set.
        /// </summary>
        private readonly CultureInfo _previous = CultureInfo.CurrentCulture;

        public CultureScope(CultureInfo culture) => CultureInfo.CurrentCulture = culture;

        public void Dispose() => CultureInfo.CurrentCulture = _previous;
    }
}
