/*
 * Runs the end of a won level. A plain button, a watched video and a completed skin progress all
 * lead to the base's NextButtonClicked, which lets only the first of them through to Finish.
 * Finish pays the reward with the multiplier held at that moment, so the multiplier has to be set
 * before the click is passed on. When the skin popup takes over, a flag is raised, and the
 * callback handed to the levels manager uses it to hide that popup.
 */
namespace Tumblerail.Game.Gameplay.Screens;

public sealed class WinScreenInfo : ResultScreenShowInfo, IUiProgressSkinInfo
{
    public ISkinReward? Reward { get; set; }
}

/// <summary>Pays the level's coins, offers to multiply them for a video, and fills the bar of the next skin.</summary>
public sealed class WinScreen : ResultScreenBase
{
    [Authored]
    private Button[] _nextButtons = [];

    [Authored]
    private Button _nextButtonSpecial = null!;

    [Authored]
    private ProgressSkinUiController _progressSkinUiController = null!;

    [Authored]
    private ResultRewardUiController _resultRewardUiController = null!;

    /// <summary>The video is offered at every so many wins; at 0, never.</summary>
    [Authored]
    private int _spicialButtonFrequency;

    [Authored]
    private int _specialMultiplier;

    [Authored]
    private SwitchableUiElementBase _specialButtonSwitcher = null!;

    private bool _shouldHideProgressSkinScreen;
    private float _currentRewardMultiplier;

    public override void Show()
    {
        base.Show();
        // Set back at each showing, so that a multiplier earned on an earlier win is not paid
        // again.
        _currentRewardMultiplier = 1;
        _progressSkinUiController.OnShowProgressScreen += MakeWayForSkin;
        _progressSkinUiController.OnProgressScreenCompleted += NextButtonClicked;
        foreach (var button in _nextButtons)
            button.Clicked.Raised += NextButtonClicked;
        _nextButtonSpecial.Clicked.Raised += NextButtonSpecialClicked;
        // When the next fill completes the skin, this win neither counts toward the video offer
        // nor asks for a rating.
        if (_progressSkinUiController.IsNextFillIsFinal)
            return;
        CountTowardSpecialButton();
        RateManager.Instance.TryShowRatePopup();
    }

    public override void Hide(ScreenBaseHideInfo? info)
    {
        base.Hide(info);
        _progressSkinUiController.OnShowProgressScreen -= MakeWayForSkin;
        _progressSkinUiController.OnProgressScreenCompleted -= NextButtonClicked;
        foreach (var button in _nextButtons)
            button.Clicked.Raised -= NextButtonClicked;
        _nextButtonSpecial.Clicked.Raised -= NextButtonSpecialClicked;
    }

    public void NextButtonSpecialClicked() =>
        AdvertisementManager.Instance.ShowVideo(
            isWatched =>
            {
                if (!isWatched)
                    return;
                // A multiplier left at nought would take the level's coins away for the video.
                _currentRewardMultiplier = Math.Max(_specialMultiplier, 1);
                NextButtonClicked();
            },
            SnakeCaseScreenName
        );

    public void TryHideProgressSkinScreen()
    {
        if (!_shouldHideProgressSkinScreen)
            return;
        _shouldHideProgressSkinScreen = false;
        ScreensManager.Instance.HidePopup<CommonProgressSkinScreen>();
    }

    protected override void Finish()
    {
        base.Finish();
        // The base has only scheduled the exit, so the coins are paid at the start of the delay
        // and not after it.
        _resultRewardUiController.Collect(_currentRewardMultiplier);
    }

    protected override void CreateNextLevelCallback() => TryHideProgressSkinScreen();

    private void CountTowardSpecialButton()
    {
        var count = ++StatisticsManager.Instance.SpecialButtonCounter;
        // With a frequency of 3 the counter runs 1, 2, 3; the third win offers the video and puts
        // it back to 0. The test for 0 comes first because a remainder by zero would throw.
        var isDue = _spicialButtonFrequency != 0 && count % _spicialButtonFrequency == 0;
        _specialButtonSwitcher.SwitchActivity(isDue);
        if (isDue)
            StatisticsManager.Instance.SpecialButtonCounter = 0;
    }

    private void MakeWayForSkin()
    {
        _shouldHideProgressSkinScreen = true;
        HideControlElements();
    }
}
