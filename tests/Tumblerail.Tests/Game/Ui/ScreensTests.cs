/*
 * Checks how ScreensManager changes screens and popups, blocks the pointer and brings in the
 * controls of a page. The constructor content registers four pages and a popup, whose empty types
 * at the end of the class let the tests ask for each one by type. A typical test shows a page,
 * acts while a hide or a show is still under way, advances by frames with Step or by seconds with
 * Run, and then looks at what is active. The manager is reached through its static Instance, and
 * Dispose clears the content after each test.
 */
using Tumblerail.Game.Ui;

namespace Tumblerail.Tests.Game.Ui;

public sealed class ScreensTests : IDisposable
{
    /// <summary>
    /// Only FirstPage is listed as having the universal screen, so leaving it also takes the top
    /// bar away. ThirdPage names Late ahead of Early, although Late waits for Early; the order of
    /// appearance must therefore come from waitElements and not from the list. Absent is inactive
    /// and never appears, so it must not hold Late back.
    /// </summary>
    private readonly TestContent _game = new(
        (
            "Prefabs/ScreensManager",
            """
            ScreensManager:
              screensAssets: [FirstPage, SecondPage, ThirdPage, MenuPage, NotePopup]
              screensAssetsWithUniversalScreen: [FirstPage]
              universalScreenPrefab: { use: Screens/_Screen }
              uiBlockerPrefab: Screens/UiBlocker
            Canvas:
            WidgetEvents:
            """
        ),
        ("FirstPage", "{ use: Screens/_Screen, FirstPage: { replaces: ScreenBase } }"),
        ("SecondPage", "{ use: Screens/_Screen, SecondPage: { replaces: ScreenBase } }"),
        (
            "ThirdPage",
            """
            use: Screens/_Screen
            ThirdPage: { replaces: ScreenBase, controlElements: [Late, Early, Absent] }
            /Early: { CanvasGroup: {}, TweenScaleScreenControlElement: { showDuration: 1 } }
            /Absent: { active: false, CanvasGroup: {}, ScreenControlElementBase: {} }
            /Late: { use: Screens/_Control, AnimatedScreenControlElement: { waitElements: [Early, Absent] } }
            """
        ),
        (
            "MenuPage",
            """
            use: Screens/_Screen
            MenuPage: { replaces: ScreenBase, controlElements: [Menu/Button] }
            /Menu: { /Button: { use: Screens/_Control } }
            """
        ),
        (
            "NotePopup",
            """
            use: Screens/_Popup
            NotePopup: { replaces: PopupBase, closeButtons: [Close] }
            /Panel/Close: { Image: {}, Button: {} }
            """
        )
    );

    private static ScreensManager Screens => ScreensManager.Instance;

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Two frames after the request the old screen is still going, the new one has not begun and
    /// the top bar is already off. Once the second page becomes active the first must be gone, and
    /// the fade has to start from zero. Since the time scale is 0, the hide and the fade can only
    /// finish in real time.
    /// </summary>
    [Fact]
    public void The_next_screen_waits_for_the_hide_even_while_time_stands_still()
    {
        Clock.Current.TimeScale = 0;
        var first = Screens.ShowScreen<FirstPage>()!;
        var topBar = Screens.GetUniversalScreen<ScreenBase>()!;
        Assert.True(first.IsActive && topBar.IsActive);

        var second = Screens.ShowScreen<SecondPage>()!;
        _game.Step(2);
        Assert.Equal((true, false, false), (first.IsActive, second.IsActive, topBar.IsActive));

        _game.RunUntil(() => second.IsActive, 1);
        Assert.False(first.IsActive);
        Assert.Equal(0, second.GetComponent<CanvasGroup>()!.Alpha);
        _game.Run(1);
        Assert.Equal(1, second.GetComponent<CanvasGroup>()!.Alpha);
    }

    /// <summary>
    /// Show is called on a page that is already up, and neither expected string contains "shown",
    /// so that call must not raise OnShown. The closing Hide on an inactive page must add nothing
    /// either.
    /// </summary>
    [Theory]
    [InlineData(true, "start end")]
    [InlineData(false, "end start")]
    public void A_screen_tells_each_step_once_and_a_hide_without_animation_ends_before_it_starts(
        bool isAnimated,
        string order
    )
    {
        var screen = Screens.ShowScreen<FirstPage>()!;
        var heard = new List<string>();
        screen.OnShown += () => heard.Add("shown");
        screen.Show();
        screen.OnStartHide += () => heard.Add("start");
        screen.OnHide += () => heard.Add("end");

        screen.Hide(new ScreenBaseHideInfo { ShouldHideWithAnimation = isAnimated });
        // An animated hide leaves the page active for now; without animation it is off before Hide
        // returns.
        Assert.Equal(isAnimated, screen.IsActive);
        _game.RunUntil(() => !screen.IsActive, 1);
        screen.Hide(null);

        Assert.Equal(order, string.Join(' ', heard));
    }

    /// <summary>
    /// The first page is up when the requests arrive, so "First" asks for the page already shown,
    /// "Second First" goes back to the one that is leaving, and "Second Second" repeats a waiting
    /// request. Whatever came before, exactly one page may be active, and the manager must name the
    /// same one as current.
    /// </summary>
    [Theory]
    [InlineData("Second Third")]
    [InlineData("Second Second")]
    [InlineData("First Third")]
    [InlineData("Second First")]
    [InlineData("First")]
    public void Of_several_requests_during_one_hide_only_the_last_stays_up(string requests)
    {
        ScreenBase[] pages =
        [
            Screens.ShowScreen<FirstPage>()!,
            Screens.GetScreen<SecondPage>()!,
            Screens.GetScreen<ThirdPage>()!,
        ];
        _game.Run(1);

        // Select is lazy; ToList makes every request run, in order and within a single frame,
        // before the last result is picked.
        var last = requests
            .Split()
            .Select(name => Screens.ShowScreen(pages.Single(page => page.Name.StartsWith(name))))
            .ToList()[^1];
        _game.Run(1);

        Assert.Same(last, Assert.Single(pages, page => page.IsActive));
        Assert.Same(last, Screens.GetCurrentScreen<ScreenBase>());
    }

    /// <summary>
    /// The popup is asked for again in the same frame as its close, or three frames into the hide.
    /// The old hide must not switch it off afterwards, and its close button must work again.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void A_popup_shown_while_it_is_hiding_comes_back_and_can_be_closed(int framesBetween)
    {
        var popup = Screens.ShowPopup<NotePopup>()!;
        _game.Run(1);
        popup.ClosePopup();
        _game.Step(framesBetween);

        Screens.ShowPopup<NotePopup>();
        _game.Run(1);
        Assert.True(popup.IsActive);

        Assert.True(WidgetFinder.TryClick("Close"));
        _game.Run(1);
        Assert.False(popup.IsActive);
    }

    /// <summary>
    /// Blocking is not counted: after two calls to BlockUi, one UnBlockUi is enough to let the
    /// pointer reach the button.
    /// </summary>
    [Fact]
    public void The_blocker_takes_the_pointer_until_one_unblock()
    {
        Screens.ShowPopup<NotePopup>();
        _game.Run(1);

        Screens.BlockUi();
        Screens.BlockUi();
        Assert.Null(WidgetFinder.PointOn("Close"));
        Screens.UnBlockUi();

        Assert.NotNull(WidgetFinder.PointOn("Close"));
    }

    /// <summary>
    /// ToastPopup is missing from screensAssets. The lookup has to fail before the current page is
    /// told to hide, or the player would be left without a screen.
    /// </summary>
    [Fact]
    public void A_screen_that_is_not_registered_is_an_error_that_leaves_the_current_one_up()
    {
        var first = Screens.ShowScreen<FirstPage>();

        Assert.Null(Screens.ShowScreen<ToastPopup>());

        _game.ExpectError("Can't find screen ToastPopup");
        Assert.False(first!.IsHiding);
    }

    /// <summary>
    /// Early takes 1 second to show, so Late is still invisible at 0.9 and complete at 1.9. The
    /// second round proves that hiding resets the wait; otherwise Late would be visible too soon.
    /// </summary>
    [Fact]
    public void A_control_appears_after_those_it_waits_for_at_every_show()
    {
        for (var show = 0; show < 2; show++)
        {
            var late = Screens.ShowScreen<ThirdPage>()!.Transform.Find("Late")!;
            _game.Run(0.9);
            Assert.Equal(0, late.GetComponent<CanvasGroup>()!.Alpha);
            _game.Run(1);
            Assert.Equal((1, Vector3.One), (late.GetComponent<CanvasGroup>()!.Alpha, late.LocalScale));

            Screens.HideCurrentScreen();
            _game.Run(1);
        }
    }

    [Fact]
    public void A_control_hidden_and_shown_again_while_its_branch_is_off_is_there_when_the_branch_comes_back()
    {
        var page = Screens.ShowScreen<MenuPage>()!;
        var (menu, button) = (page.Transform.Find("Menu")!.SceneObject, page.Transform.Find("Menu/Button")!);
        _game.Run(1);

        // As the menu of the game screen while a level is played: a hint's screen comes and goes, then the result's.
        menu.SetActive(false);
        for (var cycle = 0; cycle < 2; cycle++)
        {
            Screens.ShowScreen<FirstPage>();
            _game.Run(1);
            Screens.ShowScreen<MenuPage>();
            _game.Run(1);
        }
        menu.SetActive(true);
        _game.Run(1);

        // Both alpha and scale must be back at one, since a show or hide cut short by the inactive
        // branch could leave either of them partway.
        Assert.Equal((1, Vector3.One), (button.GetComponent<CanvasGroup>()!.Alpha, button.LocalScale));
    }

    public sealed class FirstPage : ScreenBase;

    public sealed class SecondPage : ScreenBase;

    public sealed class ThirdPage : ScreenBase;

    public sealed class MenuPage : ScreenBase;

    public sealed class NotePopup : PopupBase;
}
