namespace Tumblerail.Game.Ui;

/// <summary>
/// Shows one current screen at a time, a stack of popups over it, and the top bar beside those that are
/// listed for it. Wherever a record is left out, the default is used: animated, and unblocking input.
/// </summary>
public sealed partial class ScreensManager : SingletonSceneObject<ScreensManager>
{
    [Authored]
    private ScreenBase? universalScreenPrefab;

    [Authored]
    private PopupBase? uiBlockerPrefab;

    [Authored]
    private List<ResourceAssetLink?> screensAssetsWithUniversalScreen = [];

    [Authored]
    private SceneObject? eventSystem;

    private HashSet<string> screensNamesWithUniversalScreen = [];
    private ScreenBase? universalScreen;
    private ScreenBase? currentScreen;
    private int _showRequests;

    /// <summary>Raised at every set of <see cref="IsUiActive"/>, changed or not.</summary>
    public event Action<bool>? OnUiActivityChanged;

    [Authored]
    public Camera? GuiCamera { get; private set; }

    [Authored]
    public Canvas? MainCanvas { get; private set; }

    [Authored]
    public CanvasGroup? MainCanvasGroup { get; private set; }

    /// <summary>Whether the screens can be seen. They take input either way.</summary>
    public bool IsUiActive
    {
        get;
        set
        {
            field = value;
            MainCanvasGroup?.Alpha = value ? 1 : 0;
            OnUiActivityChanged?.Invoke(value);
        }
    } = true;

    public static ScreenBaseShowInfo GetDefaultShowInfo() => new();

    public static ScreenBaseHideInfo GetDefaultHideInfo() => new();

    public override void Initialize()
    {
        base.Initialize();
        screensNamesWithUniversalScreen =
        [
            .. screensAssetsWithUniversalScreen.OfType<ResourceAssetLink>().Select(link => link.Name),
        ];
        universalScreen = CreateScreen(universalScreenPrefab);
        universalScreen?.Hide(null);
        uiBlocker = CreateScreen(uiBlockerPrefab);
    }

    public T? GetCurrentScreen<T>()
        where T : ScreenBase => currentScreen as T;

    public T? GetUniversalScreen<T>()
        where T : ScreenBase => universalScreen as T;

    public void SetActiveEventSystem(bool isActive) => eventSystem?.SetActive(isActive);

    /// <summary>The screen is shown, and becomes the current one, only when the previous one has finished hiding.</summary>
    public T? ShowScreen<T>(ScreenBaseShowInfo? info = null)
        where T : ScreenBase => GetScreen<T>() is { } screen ? ShowScreen(screen, info) : null;

    /// <inheritdoc cref="ShowScreen{T}(ScreenBaseShowInfo)"/>
    public T? ShowScreen<T>(T screen, ScreenBaseShowInfo? info = null)
        where T : ScreenBase
    {
        if (InstanceOf(screen) is not { } instance)
            return null;

        var request = ++_showRequests;
        HideCurrentScreen(instance == currentScreen ? FinishAtEndOfFrame : Finish);
        return instance;

        // A screen that is shown again must first get through the rest of its own hide.
        void FinishAtEndOfFrame() =>
            DelayManager.Instance.ExecuteInEndOnFrame(() =>
            {
                if (request == _showRequests)
                    Finish();
            });

        void Finish()
        {
            instance.FinishPendingHide();
            DropCurrentScreen();
            currentScreen = instance;
            FinishShowScreen(instance, info);
        }
    }

    public void HideScreen<T>(ScreenBaseHideInfo? info = null)
        where T : ScreenBase
    {
        if (GetScreen<T>() is not { } screen)
            return;
        if (screen == currentScreen)
            currentScreen = null;
        FinishScreenHide(screen, info ?? GetDefaultHideInfo());
    }

    /// <summary>Calls back when the hide has completed, or at once when no screen is shown.</summary>
    public void HideCurrentScreen(Action? callback = null, ScreenBaseHideInfo? info = null)
    {
        if (currentScreen is not { IsActive: true } screen)
        {
            Hidden();
            return;
        }
        screen.OnHide += Hidden;
        FinishScreenHide(screen, info ?? GetDefaultHideInfo());

        void Hidden()
        {
            DropCurrentScreen();
            callback?.Invoke();
        }
    }

    // When several requests wait for one hide, an earlier one has put a screen up by the time a later one runs.
    private void DropCurrentScreen()
    {
        var dropped = currentScreen;
        currentScreen = null;
        if (dropped is { IsActive: true })
            FinishScreenHide(dropped, new ScreenBaseHideInfo { ShouldHideWithAnimation = false });
    }

    private void FinishScreenHide(ScreenBase screen, ScreenBaseHideInfo info)
    {
        if (screensNamesWithUniversalScreen.Contains(screen.Name))
            universalScreen?.Hide(null);
        screen.Hide(info);
        if (info.ShouldUnBlockUiOnHide)
            UnBlockUi();
    }

    private void FinishShowScreen(ScreenBase screen, ScreenBaseShowInfo? info)
    {
        screen.Initialize(info ?? GetDefaultShowInfo());
        screen.Show();
        if (universalScreen is null || !screensNamesWithUniversalScreen.Contains(screen.Name))
            return;

        universalScreen.Show();
        RefreshSiblingIndexes();
    }
}
