using Tumblerail.Game.Ui;

namespace GameLoading;

/// <summary>What follows the splash.</summary>
public sealed class CommonGameSplashScreenShowInfo : ScreenBaseShowInfo
{
    /// <summary>Called when the splash has played to its end.</summary>
    public Action? SplashCallback { get; init; }
}

/// <summary>The first thing on the screen: it plays its sequence once and hides itself.</summary>
public sealed class CommonGameSplashScreen : ScreenBase
{
    [Authored]
    private DynamicUiElementsSequence _showLoadingDynamicElements = null!;
    private CommonGameSplashScreenShowInfo? _showInfo;

    public float Duration => _showLoadingDynamicElements.Duration;

    public override void Create()
    {
        base.Create();
        _showLoadingDynamicElements.Create();
        _showLoadingDynamicElements.ForceSetTargetValue(AnimationTargetValueType.Start);
    }

    public override void Initialize(ScreenBaseShowInfo? info)
    {
        base.Initialize(info);
        _showInfo = info as CommonGameSplashScreenShowInfo;
    }

    public override void Show()
    {
        base.Show();
        _showLoadingDynamicElements.AnimateShow(() =>
        {
            _showInfo?.SplashCallback?.Invoke();
            Hide(null);
        });
    }

    public override void Hide(ScreenBaseHideInfo? info)
    {
        base.Hide(info);
        _showLoadingDynamicElements.Close();
    }
}
