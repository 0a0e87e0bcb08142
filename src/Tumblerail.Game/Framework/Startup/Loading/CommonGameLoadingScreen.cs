/*
 * Feeds a set of progress elements from the controller's OnGameLoading event, dropping any value
 * that is not higher than the last. Initialize subscribes and sets the picture, Show draws zero,
 * and Hide unsubscribes through the show info, so the controller stops calling a hidden screen.
 */
using Tumblerail.Game.Ui;

namespace GameLoading;

/// <summary>Whose progress the loading screen shows, and over which picture.</summary>
public sealed class CommonGameLoadingScreenShowInfo(ILoadingGameController controller, Sprite? sprite)
    : ScreenBaseShowInfo
{
    public ILoadingGameController LoadingGameController => controller;
    public Sprite? LoadingSprite => sprite;
}

/// <summary>A picture and a bar that follows start-up and never moves backwards.</summary>
public sealed class CommonGameLoadingScreen : ScreenBase
{
    /// <summary>
    /// Lies below the 0 to 1 range, so that the first 0 passes the test in RefreshProgress and is
    /// drawn.
    /// </summary>
    private const float NothingShown = -1;

    [Authored]
    private List<ProgressUiElementBase> _progressElements = [];

    [Authored]
    private Image? _loadingSprite;

    [Authored]
    private ImageScaler? _loadingSpriteScaler;

    public float CurrentProgress { get; private set; } = NothingShown;

    public override void Initialize(ScreenBaseShowInfo? info)
    {
        base.Initialize(info);
        CurrentProgress = NothingShown;
        if (info is not CommonGameLoadingScreenShowInfo loading)
            return;

        loading.LoadingGameController.OnGameLoading += RefreshProgress;
        _loadingSprite?.Sprite = loading.LoadingSprite;
        _loadingSpriteScaler?.Refresh();
    }

    public override void Show()
    {
        base.Show();
        RefreshProgress(0);
    }

    public override void Hide(ScreenBaseHideInfo? info)
    {
        base.Hide(info);
        if (showData is CommonGameLoadingScreenShowInfo loading)
            loading.LoadingGameController.OnGameLoading -= RefreshProgress;
    }

    public void RefreshProgress(float progress)
    {
        // After 0.4, a report of 0.3 or another 0.4 is ignored, while 0.41 reaches the elements.
        if (progress <= CurrentProgress)
            return;

        CurrentProgress = progress;
        foreach (var element in _progressElements)
            element.ApplyProgress(progress);
    }
}
