namespace Tumblerail.Game.Ui;

public sealed partial class ScreensManager
{
    private const float PreloadPause = 0.5f;

    [Authored]
    private ResourceAssetLink? fpsCounterAsset;

    /// <summary>Each template's file is named after the class of its screen.</summary>
    [Authored]
    private List<ResourceAssetLink> screensAssets = [];

    [Authored]
    private Transform? screensTransform;

    private readonly List<ScreenBase> existedScreens = [];
    private FpsCounterScreen? fpsCounterScreen;

    public bool IsFpsCounterAvailable
    {
        set
        {
            if (fpsCounterAsset is not { IsEmpty: false })
                return;
            if (fpsCounterScreen is null)
            {
                fpsCounterScreen = CreateScreen(fpsCounterAsset.GetLoadedAssetAs<FpsCounterScreen>());
                fpsCounterScreen?.Show();
            }
            fpsCounterScreen?.SwitchActivity(value);
        }
    }

    /// <summary>Makes the screen at its first request. One that is not registered is an error.</summary>
    public T? GetScreen<T>()
        where T : ScreenBase => GetScreenByType(typeof(T)) as T;

    /// <inheritdoc cref="GetScreen"/>
    public ScreenBase? GetScreenByType(Type type)
    {
        if (!type.IsAssignableTo(typeof(ScreenBase)))
        {
            Log.Error($"{type} must derived from ScreenBase. Or:\n{type.Name} is not a screen class");
            return null;
        }
        if (existedScreens.Find(screen => screen.Name == type.Name) is { } existing)
            return type.IsInstanceOfType(existing) ? existing : null;
        if (screensAssets.Find(link => link.Name == type.Name) is not { } link)
        {
            Log.Error($"Can't find screen {type.Name}");
            return null;
        }
        var template = link.GetLoadedAssetAs<ScreenBase>();
        return type.IsInstanceOfType(template) ? CreateScreen(template) : null;
    }

    /// <summary>
    /// Why the game could never open the screen on the top of this template; none when it can, or when the
    /// template lies in none of the folders of the listed screens, where screens are opened by what refers to them.
    /// A listed screen is found by the name of its class or of a class it derives from.
    /// </summary>
    /// <param name="ownPath">The resource path of this manager's template, which the answer names.</param>
    public string? WhyUnreachable(string resourcePath, ScreenBase screen, string ownPath)
    {
        var name = screen.GetType().Name;
        if (screensAssets.Find(link => link.ResourcePath == resourcePath) is { } listed)
            return NamesOf(screen.GetType()).Contains(listed.Name)
                ? null
                : $"The screen {name} must be in a file named {name}, since the game finds it by its class's name";

        var isOwn =
            fpsCounterAsset?.ResourcePath == resourcePath
            || screen.SceneObject == universalScreenPrefab?.SceneObject
            || screen.SceneObject == uiBlockerPrefab?.SceneObject;
        return isOwn || !screensAssets.Exists(link => FolderOf(link.ResourcePath) == FolderOf(resourcePath))
            ? null
            : $"The screen {name} cannot be opened, since the screensAssets of {ownPath} do not list it";

        static string FolderOf(string path) => path[..Math.Max(path.LastIndexOf('/'), 0)];

        static IEnumerable<string> NamesOf(Type? type)
        {
            for (; type is not null && type != typeof(Component); type = type.BaseType)
                yield return type.Name;
        }
    }

    /// <summary>Makes every registered screen in the background, one at a time.</summary>
    public void LoadAllScreensAsync() => StartRoutine(LoadAllScreens());

    private IEnumerator<Wait> LoadAllScreens()
    {
        foreach (var link in screensAssets)
        {
            var isLoaded = false;
            link.LoadAsync(() => isLoaded = true);
            yield return Wait.Until(() => isLoaded);
            yield return Wait.Seconds(PreloadPause);
            if (!existedScreens.Exists(screen => screen.ScreenName == link.Name))
                CreateScreen(link.GetLoadedAssetAs<ScreenBase>());
            yield return Wait.Seconds(PreloadPause);
        }
    }

    private T? InstanceOf<T>(T screen)
        where T : ScreenBase => screen.Transform.Parent is null ? GetScreen<T>() : screen;

    private T? CreateScreen<T>(T? template)
        where T : ScreenBase
    {
        if (template?.Instantiate(screensTransform ?? Transform) is not { } screen)
            return null;

        screen.SceneObject.Name = screen.SceneObject.OriginalName();
        existedScreens.Add(screen);
        screen.Create();
        screen.Hide(new ScreenBaseHideInfo { IsCreationHide = true, ShouldHideWithAnimation = false });
        WidgetPainter.Prepare(screen.SceneObject);
        return screen;
    }
}
