using Tumblerail.Playtest.Playing;

namespace Tumblerail.Playtest.Touring;

/// <summary>The way to every screen. A new one that opens from the menu needs one more line of clicks in <see cref="Menu"/>.</summary>
internal static class Itinerary
{
    private const int MostLevels = 30;

    // Those that only playing leads to.
    private static readonly string[] AlongTheWay =
    [
        "TutorialScreenBase",
        "WinScreen",
        "TransitionPopup",
        "CommonProgressSkinScreen",
        "RatePopup",
    ];

    public static void Whole(Tourist tourist)
    {
        Menu(tourist);
        for (
            var played = 0;
            AlongTheWay.FirstOrDefault(screen => !tourist.HasSeen(screen)) is { } missing;
            played++
        )
        {
            if (played == MostLevels)
                throw new StuckException($"{missing} did not appear in {MostLevels} levels");
            tourist.PlayLevel();
        }
        tourist.FinishLevel(isIdle: true);
        // The clicks to what opens from the lose screen go here, before the way on leaves it.
        tourist.ReachMenu();
        if (!tourist.HasSeen("LoseScreen"))
            throw new StuckException("Standing idle did not lead to LoseScreen");
    }

    public static void Menu(Tourist tourist)
    {
        tourist.WaitFor("Accept");
        tourist.Photograph("PrivacyNotice");
        tourist.ReachMenu();

        tourist.Click("Gear");
        tourist.Photograph("Settings");
        tourist.Click("Outside", "NoAds");
        tourist.Photograph("Purchase");
        tourist.Click("Cancel");

        Shops(tourist);
    }

    private static void Shops(Tourist tourist)
    {
        tourist.Click("HandsShop", "UnlockRandom");
        tourist.Photograph("TooFewCoins", afterSeconds: 0.3);
        tourist.Click("FreeCoins");
        tourist.Photograph("Video");
        tourist.Click("FreeCoins", "UnlockRandom");
        tourist.Photograph("RandomSearch", afterSeconds: 0.3);
        tourist.Photograph("RandomSkin", afterSeconds: 3);
        tourist.Click("Close", "WeaponsShop", "SwordsTab");
        tourist.Photograph("Swords");
        tourist.Click("Close");
    }
}
