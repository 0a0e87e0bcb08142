/*
 * Starts the real game on a small set of inline levels, skins and settings, and offers steps for
 * playing through it. The constructor launches the game, so a test can go straight to Win or Lose,
 * which begin the level and wait for the result screen, and then to GoOn, which leaves that screen
 * for another level. The static members look up the current level, screens and balance on every
 * call, so they stay right after a level change.
 */
using Quendral.ResourcesFramework.Demo;
using Tumblerail.Game.Economy.Skins;
using Tumblerail.Game.Framework.Core;
using Tumblerail.Game.Gameplay.Characters;
using Tumblerail.Game.Gameplay.Levels;
using Tumblerail.Game.Gameplay.Screens;
using Tumblerail.Game.Monetization;
using Tumblerail.Game.Ui;

namespace Tumblerail.Tests.Support;

/// <summary>
/// The real game and its screens, over a few bare levels and skins of its own. A level has two enemies, worth ten
/// coins each, and the Prize takes four wins.
/// </summary>
public sealed class SmallCampaign : TestGame
{
    /// <summary>One tutorial level, then locations of two, none and one.</summary>
    private const string Locations = """
        type: CommonLocationsSettings
        useAnotherCounterForBonusLevel: true
        tutorialLocationInfos:
          - { locationName: School, levelInfos: [{ name: Lesson, levelTemplateAsset: Small/Levels/FIRST }] }
        locationInfos:
          - locationName: Park
            levelInfos:
              - { name: Lawn, levelTemplateAsset: Small/Levels/Plain }
              - { name: Pond, Type: Bonus, levelTemplateAsset: Small/Levels/Bonus }
          - { locationName: Nowhere }
          - { locationName: Keep, levelInfos: [{ name: Throne, Type: Boss, levelTemplateAsset: Small/Levels/Boss }] }
        """;

    /// <summary>
    /// The library entries are variants of the body above them and are addressed by path, as in
    /// Small/Levels/Boss. All have the same floor, rail and two enemies, and differ only in type or
    /// game mode.
    /// </summary>
    private const string Levels = """
        use: Levels/_Level
        /Ground: { layer: Ground, position: [0, -0.5, 50], BoxCollider: { size: [20, 1, 120] } }
        /Rails:
          Spline: { moveSpeed: 0.1, bezierData: [Start, Middle, End, 20] }
          /Start:
          /Middle: { position: [0, 0, 50] }
          /End: { position: [0, 0, 100] }
        /Near: { use: Enemies/Grunt, position: [3, 0, 15] }
        /Far: { use: Enemies/Grunt, position: [-3, 0, 30] }
        library:
          Plain: {}
          Bonus: { LevelBase: { levelType: Bonus } }
          Boss: { LevelBase: { levelType: Boss } }
          Mystery: { LevelBase: { levelGameMode: mystery } }
          Sword: { LevelBase: { levelGameMode: sword } }
        """;

    /// <summary>
    /// Entries take over what they do not set: Hose changes the tutorial and keeps the handgun.
    /// Prize costs 100 percent and Configs/ProgressSkins adds 25 a time, which makes the four wins,
    /// so change the two numbers together.
    /// </summary>
    private const string Skins = """
        type: WeaponSkinReward
        skinType: weapons
        uiElement: Ui/Cards/Weapon
        skinInfo: { tutorialType: Tap, weaponInfo: { weaponPrefab: Weapons/Handgun } }
        library:
          Starter: {}
          Hose: { skinInfo: { tutorialType: Hold } }
          Sponsored: { skinGetInfos: [[Ads, 1]] }
          Prize: { skinGetInfos: [[PercentProgress, 100]] }
        """;

    /// <summary>
    /// The paths must match entries of the Skins library. Prize alone has priority for progress, so
    /// that the progress of wins has a known target.
    /// </summary>
    private const string Weapons = """
        type: SkinsResourcesConfig
        defaultSkins: [Small/Skins/Starter]
        availableSkins: [Small/Skins/Starter, Small/Skins/Hose, Small/Skins/Sponsored, Small/Skins/Prize]
        firstPriorityProgressSkins: [Small/Skins/Prize]
        """;

    private const string Swords = """
        type: SkinsResourcesConfig
        defaultSkins: [Small/Stick]
        availableSkins: [Small/Stick]
        """;

    private const string Stick = """
        type: SwordSkinReward
        skinInfo: { tutorialType: Swipe, weaponInfo: { weaponPrefab: Weapons/Handgun } }
        """;

    /// <summary>
    /// Hose is the free reward and Sponsored the one for an ad, in line with the Ads price that
    /// Sponsored carries.
    /// </summary>
    private const string Pools = """
        WeaponsManager:
          freeWeaponsCount: 5
          adWeaponsCount: 1
          freeWeaponsRewards: [Small/Skins/Hose]
          adWeaponsRewards: [Small/Skins/Sponsored]
        """;

    /// <param name="first">The first level: Plain, Bonus, Boss, Mystery or Sword.</param>
    public SmallCampaign(
        string first = "Plain",
        string? saveFolder = null,
        params (string Path, string Text)[] files
    )
        : base(saveFolder, files: [.. files.Concat(OwnFiles(first)).DistinctBy(file => file.Path)])
    {
        // Daily rewards are switched off before the launch, so that none can come up between a
        // test and its first level.
        WithoutDailyRewards().Launch();
    }

    public static LevelBase Level => LevelBase.Current!;
    public static StatisticsManager Statistics => StatisticsManager.Instance;
    public static float Coins => MainMoneyHandler.Instance.Balance;
    /// <summary>
    /// True only while the blocker is active and not already hiding, as ScreenOf leaves out screens
    /// on their way out.
    /// </summary>
    public static bool IsUiBlocked => ScreenOf<UiBlocker>() is not null;

    /// <summary>The screen or popup of that class, while it is up.</summary>
    public static T? ScreenOf<T>()
        where T : ScreenBase =>
        SceneDirector.Current.FindAll<T>().FirstOrDefault(screen => screen.IsActive && !screen.IsHiding);

    /// <summary>Whether an active label of a screen that is up says this.</summary>
    public static bool Says<T>(string text)
        where T : ScreenBase =>
        ScreenOf<T>()!.GetComponentsInChildren<Text>().Exists(label => label.Value == text);

    public static ISkinReward Skin(string id) => WeaponSkinResourceHandler.Instance.SkinForId(id)!;

    /// <summary>
    /// The limit is in real seconds, not game time.
    /// </summary>
    public void WaitFor<T>()
        where T : ScreenBase => RunUntil(() => ScreenOf<T>() is not null, withinRealSeconds: 10);

    public void WaitForVideo() => RunUntil(() => AdvertisementManager.Instance.IsVideoAdAvailable);

    public void Begin() => Click("GameDragArea");

    /// <summary>Plays up to the win screen.</summary>
    public void Win()
    {
        Begin();
        // The enemies die before the level is finished, so a win includes the coins for both: 2 x
        // 10 = 20.
        foreach (var enemy in Level.Characters.OfType<Enemy>())
            enemy.HealthComponent.Kill();
        // Ends the level directly, without waiting for the player to travel the rail.
        Level.FinishLevel(isWin: true);
        WaitFor<WinScreen>();
    }

    /// <summary>Plays up to the lose screen.</summary>
    public void Lose()
    {
        Begin();
        // Nothing finishes the level here: the player's death has to bring up the lose screen by
        // itself.
        Level.Player.HealthComponent.Kill();
        WaitFor<LoseScreen>();
    }

    /// <summary>Presses a button that leaves a result, and waits until the curtain has opened on another level.</summary>
    public void GoOn(string button = "Next")
    {
        // Kept before the click, because Level gives the new level as soon as there is one.
        var finished = Level;
        Click(button);
        // The first condition also holds while there is no level at all, so the wait needs the
        // second one too.
        RunUntil(() => LevelBase.Current != finished && ScreenOf<TransitionPopup>() is null);
        Run(0.6);
    }

    /// <summary>
    /// Static because the constructor calls it for its base call, before the object is ready. The
    /// caller's files are put ahead of these and DistinctBy keeps the first of each path, so a test
    /// can replace any of them. The name given as first takes the place of FIRST in a path, so it
    /// must be an entry of the Levels library.
    /// </summary>
    private static (string Path, string Text)[] OwnFiles(string first) =>
        [
            ("Configs/Locations", Locations.Replace("FIRST", first)),
            ("Configs/Combat/Game", "{ type: GameSettings, mainCurrencyPerKilledCharacter: 10 }"),
            ("Configs/ProgressSkins", "{ type: ProgressSkinSettings, progressForAdd: 25 }"),
            ("Configs/Skins/weapons", Weapons),
            ("Configs/Skins/swords", Swords),
            ("Prefabs/WeaponsManager", Pools),
            ("Small/Levels", Levels),
            ("Small/Skins", Skins),
            ("Small/Stick", Stick),
        ];
}
