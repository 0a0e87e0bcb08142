/*
 * Plays the chest room from its menu button down to the manager behind it. WithRoom starts a game
 * whose room settings are replaced by a line of YAML, so a test fixes the rewards while the
 * manager chooses where the best one lies. The first and third tests press the room's widgets and
 * check coins and keys, while the other two call the manager directly, with no key paid through
 * the menu. What a visit hands over lasts within a game, so a later visit can offer another best
 * reward.
 */
using Tumblerail.Content.Hosting;
using Tumblerail.Engine.Services;
using Tumblerail.Game.Economy.Skins;
using Tumblerail.Game.Meta;
using Tumblerail.Game.Monetization;
using static Tumblerail.Tests.Game.Meta.MetaGame;

namespace Tumblerail.Tests.Game.Meta;

public sealed class ChestRoomTests
{
    /// <summary>
    /// The best rewards form two lists: the Gold hands come first, and the 500 coins take over once
    /// that skin is owned.
    /// </summary>
    private const string Rewards =
        "baseRewards: [Rewards/Coins25], firstPriorityBestRewards: [Skins/Hands/Gold], infinityCollectionBestRewards: [Rewards/Coins500]";

    private static ChestRoomManager Room => ChestRoomManager.Instance;

    [Fact]
    public void Keys_open_three_chests_and_each_video_three_more_until_the_best_is_found()
    {
        using var game = WithRoom(Rewards);
        // Removing the balance less two leaves exactly 2 keys, one short of the three that a visit
        // needs.
        KeysCurrencyHandler.Instance.RemoveResource(Keys - 2);
        game.Run(1);
        // Too few keys leave the menu without the room's button, and enough bring it back.
        Assert.False(CanPress("ChestRoom"));
        Assert.Equal(2, Keys);
        // This makes 7 keys. The room takes the whole balance here, not just three, which is why
        // the next check finds none left.
        KeysCurrencyHandler.Instance.AddResource(5);
        game.Click("ChestRoom");

        // The fourth click has to do nothing, as an attempt opens three chests: 3 x 25 = 75 coins.
        // Chest 4 stays shut and is opened after the video.
        Open(1, 2, 3, 4);
        Assert.Equal((75, 0), (Coins, Keys));
        // A failed video must neither add openings nor trap the player, so the way out is still
        // there and the same offer can be tried again.
        game.WatchVideo("MoreKeys", StandInFault.Fail);
        Assert.True(CanPress("NoThanks"));
        game.WatchVideo("MoreKeys");
        Open(4, 5, 6);
        Assert.Equal(150, Coins);
        game.WatchVideo("MoreKeys");
        Open(7, 8, 9);

        // Six ordinary chests made 150, so the best reward is among the last three: two of them
        // pay 25 each and the third gives the skin instead of coins.
        Assert.Equal(200, Coins);
        Assert.Equal("Gold", HandsSkinResourceHandler.Instance.UsedSkin);
        Assert.Contains("chest_room", game.Reported("skin_unlock")[^1].Values);
        Assert.False(CanPress("MoreKeys"));
        game.Click("Continue");
        // The level's drag area is pressable only when the menu is back, so the missing button
        // after it is due to the keys and not to a screen still closing.
        game.RunUntil(() => CanPress("GameDragArea"));
        Assert.False(CanPress("ChestRoom"));

        KeysCurrencyHandler.Instance.AddResource(3);
        game.Click("ChestRoom");
        // Gold is owned by now, so the second list supplies the best reward. The first chest of
        // this visit pays an ordinary 25 on top of 200.
        Assert.Equal("500", Room.BestReward!.Text);
        Open(1);
        Assert.Equal(225, Coins);

        void Open(params int[] chests)
        {
            foreach (var chest in chests)
                game.Click($"Chest{chest}");
            game.Run(2);
        }
    }

    [Fact]
    public void The_best_reward_lies_in_exactly_one_of_the_attempts_allowed()
    {
        // The lowest attempt index is 1, which bars the best reward from the first three chests.
        using var game = WithRoom(Rewards + ", bestRewardAttemptIndexMin: 1");
        var found = new List<int>();
        // AttemptsLeft is 2 during the first three openings, 1 after one AddSlots and 0 after two,
        // so 2 minus it is the index of the current attempt. It has to be read inside the event,
        // before a later AddSlots changes it.
        Room.OnOpenSlotEvent += reward =>
            found.AddRange(reward == Room.BestReward ? [2 - Room.CurrentChestData.AttemptsLeft] : []);

        for (var visit = 0; visit < 40; visit++)
        {
            Room.OpenChestRoom();
            // Nine openings are three attempts of three. Slots are added just when none is left,
            // which keeps the index in step with the openings.
            for (var opening = 0; opening < 9; opening++)
            {
                if (Room.CurrentChestData.CanOpenSlotsCount == 0)
                    Room.AddSlots();
                Room.TryOpenSlot();
            }
        }

        // One find for each of the 40 visits means the reward is neither missed nor given twice,
        // and both allowed indices have to turn up among them.
        Assert.Equal(40, found.Count);
        Assert.Equal([1, 2], found.Distinct().Order());
    }

    // The room offers the video only once an attempt is over; the manager itself does not wait for that.
    [Fact]
    public void Videos_add_openings_until_no_attempt_is_left_and_an_empty_room_can_be_left()
    {
        using var game = WithRoom("shouldSpendAllCurrency: false");
        // Adding the difference sets the balance to 7 whatever the game starts with. With
        // shouldSpendAllCurrency off, entering costs three and leaves 4.
        KeysCurrencyHandler.Instance.AddResource(7 - Keys);
        game.Run(3);
        game.Click("ChestRoom");
        game.ExpectError("no base rewards");
        game.ExpectError("no best reward");

        for (var video = 0; video < 3; video++)
        {
            game.RunUntil(() => AdvertisementManager.Instance.IsVideoAdAvailable);
            Room.TryAddSlots();
            game.Run(4);
        }

        // The third request shows no video because two have already used up the attempts: 3
        // openings at the start and 3 for each video make 9.
        Assert.Equal(2, game.Reported("video_ads_watch").Count);
        Assert.Equal((9, 0), (Room.CurrentChestData.CanOpenSlotsCount, Room.CurrentChestData.AttemptsLeft));
        for (var chest = 1; chest <= 9; chest++)
            game.Click($"Chest{chest}");
        game.Click("Continue");
        Assert.Equal((0, 4), (Coins, Keys));
    }

    [Theory]
    [InlineData("Weapons/Handgun", "Extra")]
    // A weapon that cannot be loaded makes the family pass the skin over, so it could not be handed over.
    [InlineData(
        "Weapons/Handgn",
        "Coins500",
        "Unknown resource 'Weapons/Handgn'",
        "The skin 'Extra' is passed over"
    )]
    public void The_best_reward_is_no_skin_that_cannot_be_worn(
        string weapon,
        string best,
        params string[] errors
    )
    {
        // The new skin must be listed in its family to count as available, so the shipped text is
        // read and gets one more entry. The replacement matches the key together with its line
        // break.
        var family = GameHost.Content.ReadText("Configs/Skins/weapons.yaml")!;
        using var game = TestGame.Started(
            null,
            (
                "Configs/ChestRoom",
                "{ type: ChestRoomSettings, baseRewards: [Rewards/Coins25], firstPriorityBestRewards: [Skins/Weapons/Extra], infinityCollectionBestRewards: [Rewards/Coins500] }"
            ),
            (
                "Skins/Weapons/Extra",
                $"{{ use: Skins/Weapons/Handgun, skin: {{ skinId: Extra }}, skinInfo: {{ weaponInfo: {{ weaponPrefab: {weapon} }} }} }}"
            ),
            (
                "Configs/Skins/weapons",
                family.Replace("availableSkins:\n", "availableSkins:\n  - Skins/Weapons/Extra\n")
            )
        );
        foreach (var error in errors)
            game.ExpectError(error);

        Room.OpenChestRoom();

        // The priority list names only Extra. When its weapon cannot be loaded, the choice falls
        // through to the 500 coins.
        Assert.Equal(best, Room.BestReward!.Name);
    }

    /// <summary>
    /// The settings go inside a YAML flow mapping, so callers pass comma-separated pairs without
    /// the outer braces.
    /// </summary>
    private static TestGame WithRoom(string settings) =>
        TestGame.Started(null, ("Configs/ChestRoom", $"{{ type: ChestRoomSettings, {settings} }}"));
}
