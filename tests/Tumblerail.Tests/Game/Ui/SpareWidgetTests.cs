/*
 * Checks widgets by placing each on a small page of its own and looking at what the player would
 * notice: text, image, sound, link or vibration. Page holds the common top of that content, and a
 * test appends its widgets to it before spawning the result. Tests that need a level or loaded
 * sounds start a whole TestGame, while the others make do with a TestContent. Because the page
 * shows itself on spawning, anything its widgets read at that moment has to be set beforehand.
 */
using Tumblerail.Engine.Services;
using Tumblerail.Game.Framework.Core;
using Tumblerail.Game.Framework.Services;
using Tumblerail.Game.Gameplay.Levels;
using Tumblerail.Game.Gameplay.Screens;
using Tumblerail.Game.Gameplay.Settings;
using Tumblerail.Game.Ui;

namespace Tumblerail.Tests.Game.Ui;

/// <summary>Widgets that are there for a screen's author, but that no screen has needed yet.</summary>
public sealed class SpareWidgetTests
{
    // This kind of screen shows itself as soon as it exists.
    private const string Page = """
        Widget: Fill
        Canvas: { sortOrder: 500 }
        DemoHapticScreen:

        """;

    /// <summary>
    /// Six completed levels make the label say 7, the level now being played. The bullet numbers
    /// are compared with the weapon of the running level, so the test does not depend on its
    /// settings.
    /// </summary>
    [Fact]
    public void Labels_tell_the_level_the_bullets_and_a_country()
    {
        using var game = TestGame.Started(
            null,
            (
                "Page",
                Page
                    + """
                    /Level: { use: Ui/Kit/Label, CompletedLevelsNumberUiElement: { levelText: ., shouldUseCustomFormat: true, customFormat: "No. {0}" } }
                    /Ammo:
                      BulletUiComponent: { currentBulletsText: Left, maxBulletsText: Most, root: . }
                      /Left: { use: Ui/Kit/Label }
                      /Most: { use: Ui/Kit/Label }
                    /Tag: { use: Ui/Kit/Label, CharacterCoutryUi: { name: ., country: Flag }, /Flag: { Image: } }
                    /Hints:
                      CommonLevelTutorualUiComponent: { levelTutorialInfos: [[Juggling, Hint]] }
                      /Hint: { use: Ui/Kit/Label }
                    """
            ),
            ("Countries", "{ type: CharacterCountrySettings, names: [Pip] }")
        );
        // Set before the page is spawned, since the level label is filled in when the page shows
        // itself.
        StatisticsManager.Instance.CompletedLevelsCount = 6;
        var page = game.Spawn<SceneObject>("Page");
        var weapon = LevelBase.Current!.Player.WeaponControllerBase.CurrentWeapon!;

        page.GetComponentInChildren<BulletUiComponent>()!.SwitchableUiComponent(true);
        // The settings hold a single name, so even a random pick can only give Pip.
        page.GetComponentInChildren<CharacterCoutryUi>()!
            .Initialize(game.Load<CharacterCountrySettings>("Countries").RandomInfo);

        // The page has five labels but four texts are expected: the hint belongs to Juggling and
        // must stay hidden. The flag must be hidden as well, since the country settings here give
        // no picture for it.
        Assert.Equal(
            ["No. 7", $"{weapon.CurrentBullets}", $"{weapon.MaxBullets}", "Pip"],
            page.GetComponentsInChildren<Text>().Select(text => text.Value)
        );
        Assert.Empty(page.GetComponentsInChildren<Image>());
    }

    /// <summary>
    /// The link opener is replaced by one that notes the host, so no browser opens. The two results
    /// are sorted before comparing, because the order in which the button's two components react
    /// does not matter.
    /// </summary>
    [Fact]
    public void A_button_opens_its_link_and_sends_its_key()
    {
        var heard = new List<string>();
        using var game = new TestContent(
            options => options with { LinkOpener = link => heard.Add(link.Host) },
            (
                "Page",
                Page
                    + """
                    /Link:
                      Widget: { size: 200 }
                      Image:
                      Button:
                      ButtonClickListener: { key: Clicked }
                      OpenUrlButton: { url: { link: ["https://example.org", "https://example.org"] } }
                    """
            )
        );
        EventsManager.Instance.Subscribe("Clicked", new Listener(heard));
        game.Spawn<SceneObject>("Page");

        game.Click("Link");

        Assert.Equal(["Clicked", "example.org"], heard.Order(StringComparer.Ordinal));
    }

    /// <summary>
    /// The started game provides the sound services. The unit can hold several clips, so any
    /// playing source with one of them is accepted.
    /// </summary>
    [Theory]
    [InlineData("SfxSoundButton")]
    [InlineData("MusicSoundButton")]
    public void A_sound_button_plays_its_click(string kind)
    {
        using var game = TestGame.Started(
            null,
            (
                "Page",
                Page
                    + $$"""
                    /Bell: { Widget: { size: 200 }, Image: , Button: , {{kind}}: { clickSound: Sounds/Ui/Win } }
                    """
            )
        );
        game.Spawn<SceneObject>("Page");

        game.Click("Bell");

        var clips = game.Load<AudioSystemUnit>("Sounds/Ui/Win").Clips;
        Assert.Contains(
            SceneDirector.Current.FindAll<Tumblerail.Engine.Audio.SoundSource>(),
            source => source.IsPlaying && clips.Contains(source.Clip!)
        );
    }

    /// <summary>
    /// The backdrop must become a square as wide as the screen. It is the first image on the page,
    /// which is why the plain lookup finds it. The switch is turned off and then on, so its text
    /// and its animator have to follow in both directions.
    /// </summary>
    [Fact]
    public void A_backdrop_fits_the_screen_and_a_switch_spells_its_state_and_runs_its_animator()
    {
        using var game = new TestContent(
            (
                "Page",
                Page
                    + """
                    /Backdrop: { Widget: , Image: Ui/Kit/Icons/Star, ScreenSizeImageScaler: }
                    /Switch:
                      use: Ui/Kit/SettingSwitch
                      SwitchableUiButton: { replaces: SwitchableUiImage, switchableUiElement: Spinner, text: State, enabledText: "On", disabledText: "Off" }
                      /State: { use: Ui/Kit/Label }
                      /Spinner: { Animator: { controller: Animation/Ui/Control }, SwitchableUiAnimator: }
                    """
            )
        );
        var page = game.Spawn<SceneObject>("Page");
        Assert.Equal(new Vector2(Screen.Width), page.GetComponentInChildren<Image>()!.Widget.Rect.Size);

        foreach (var (isOn, state) in new[] { (false, "Off"), (true, "On") })
        {
            page.GetComponentInChildren<SwitchableUiButton>()!.Refresh(isOn);
            game.Step();
            Assert.Equal(
                (isOn, state),
                (page.GetComponentInChildren<Animator>()!.Enabled, page.GetComponentInChildren<Text>()!.Value)
            );
        }
    }

    /// <summary>
    /// The first button adds one buzz. The loop buzzes every 0.5 seconds, so 1.2 seconds add two,
    /// or three if it also buzzes at once, which makes 3 to 4 in total. Without the stop by the
    /// second click, the last five seconds would add about ten more.
    /// </summary>
    [Fact]
    public void Haptic_buttons_buzz_once_or_until_they_are_clicked_again()
    {
        using var game = new TestContent(
            (
                "Page",
                Page
                    + """
                    /Once: { use: Ui/Kit/GreenButton, SfxSoundButton: remove, Widget: { at: [0, 300] }, DemoHapticCallButton: { hapticNameText: Label } }
                    /Loop: { use: Ui/Kit/GreenButton, SfxSoundButton: remove, DemoHapticLoopButton: { loopImpact: [Light, 0.5] } }
                    """
            )
        );
        // Installed before any click, so that the list catches every buzz.
        var motor = Motor.Install();
        Assert.Equal("Medium", game.Spawn<SceneObject>("Page").GetComponentInChildren<Text>()!.Value);

        game.Click("Once");
        Assert.Single(motor);
        game.Click("Loop");
        game.Run(1.2);
        game.Click("Loop");
        game.Run(5);

        Assert.InRange(motor.Count, 3, 4);
    }

    /// <summary>
    /// Loading is made to fail before the launch, so no video is ready when the page appears and
    /// the mark must stay off. Once the fault is lifted, a later load has to turn the mark on by
    /// itself, with no second call to Show. The skin's mark follows its method call directly, both
    /// on and off.
    /// </summary>
    [Fact]
    public void Marks_come_on_with_the_first_loaded_video_and_at_a_skins_call()
    {
        using var game = new TestGame(
            null,
            files: (
                "Page",
                Page
                    + """
                    /Video:
                      AdvertisementAvailableUiController: { advertisementAvaialbleSwitcher: . }
                      SwitchableUiGoElement: { sceneObjectsSwitcher: { enabledSceneObjects: [Mark] } }
                      /Mark: {}
                    /Skin: { SkinNotificationUiElement: { notificationSwitcher: { enabledSceneObjects: [Mark] } }, /Mark: {} }
                    """
            )
        );
        game.AdNetwork.LoadFault = StandInFault.Fail;
        game.WithoutDailyRewards().Launch();
        var page = game.Spawn<SceneObject>("Page");
        var (video, skin) = (
            page.GetComponentInChildren<AdvertisementAvailableUiController>()!,
            page.GetComponentInChildren<SkinNotificationUiElement>()!
        );
        // Both widgets have a child called Mark, so the search starts from the owner and not from
        // the page.
        bool IsMarked(Component owner) => owner.Transform.Find("Mark")!.SceneObject.IsActive;

        video.Show();
        game.Run(1);
        Assert.False(IsMarked(video));
        game.AdNetwork.LoadFault = StandInFault.None;
        game.RunUntil(() => IsMarked(video), withinRealSeconds: 6);

        skin.SetActiveNotification(true);
        Assert.True(IsMarked(skin));
        skin.SetActiveNotification(false);
        Assert.False(IsMarked(skin));
    }

    /// <summary>
    /// Notes only the key, which is enough to tell that the click was sent and how often.
    /// </summary>
    private sealed class Listener(List<string> heard) : IEventHandler
    {
        public void OnEvent(string key, object[] pars) => heard.Add(key);
    }
}
