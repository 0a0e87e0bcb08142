namespace Tumblerail.Playtest.Touring;

/// <summary>The way to the screens that need another day, or a run with an option.</summary>
internal static class SideTrips
{
    private static readonly TimeSpan Day = TimeSpan.FromDays(1);

    /// <summary>The calendar on its third day, the chest room with a new player's keys, and the menu's chest.</summary>
    public static void Rewards(Tourist tourist)
    {
        tourist.ReachMenu();
        tourist.Click("DailyReward", "Claim");
        tourist.SkipAhead(Day);
        tourist.Click("DailyReward", "Claim");
        tourist.SkipAhead(Day);
        tourist.Click("DailyReward");
        tourist.WaitFor("Claim");
        tourist.Photograph("ThirdDay");
        tourist.Click("Panel/Close");
        tourist.Photograph("RewardButtons");

        tourist.Click("ChestRoom", "Chest1", "Chest5", "Chest6");
        tourist.Photograph("NoKeysLeft", afterSeconds: 2);
        tourist.Click("MoreKeys", "Chest2", "Chest3", "Chest4", "MoreKeys", "Chest7", "Chest8", "Chest9");
        tourist.Photograph("AllChestsOpen", afterSeconds: 2);

        tourist.Click("Continue", "Chests");
        // Three seconds of the rewarded stand-in, then the cards are out of the chest.
        tourist.Click("OpenForAd");
        tourist.Photograph("ChestRewards", afterSeconds: 4.7);
        tourist.Photograph("AfterChest", afterSeconds: 4);
        tourist.ReachMenu();
    }

    public static void Examples(Tourist tourist)
    {
        tourist.Click("Accept", "Progress", "Advance", "Advance");
        tourist.Photograph("TwoSteps");
        tourist.Click("Close", "Idle", "Card1", "Card2", "Card1");
        tourist.Photograph("Upgraded", afterSeconds: 0.2);
        tourist.Click("Close");
        tourist.SkipAhead(Day);
        tourist.Click("Idle");
        tourist.WaitFor("Collect");
        tourist.Photograph("Income");
        tourist.Click("Collect", "Close");
    }

    public static void DebugMenu(Tourist tourist)
    {
        tourist.ReachMenu();
        tourist.Click("DebugMenu", "Choice");
        tourist.Photograph("DebugMenu");
    }
}
