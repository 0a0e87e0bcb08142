/*
 * Lets the player choose stars and reports the outcome through RateManager. Create builds the
 * stars once, and each Show clears the previous choice and records the showing. A star click goes
 * through Choose, which updates the number, the buttons and the star pictures together. The rate
 * button then sends the mark, settles whether the store page opens, and closes the popup.
 */
namespace Tumblerail.Game.Monetization;

/// <summary>Asks for a number of stars. Any rating ends the asking; only a top one leads to the store page.</summary>
public sealed class RatePopup : PopupBase
{
    private readonly List<RateStarUiElement> _starUiElements = [];

    [Authored]
    private Button _rateButton = null!;

    /// <summary>Stands in for the rate button until a star is chosen, and brings up a hint.</summary>
    [Authored]
    private Button _notRateButton = null!;

    [Authored]
    private RateStarUiElement _starTemplate = null!;

    [Authored]
    private Transform _starRoot = null!;

    [Authored]
    private int _starsCount = 5;

    /// <summary>
    /// Must not exceed the number of stars, or no choice could reach the store page.
    /// </summary>
    [Authored]
    private int _minStarsCountToCompleteRate = 5;

    [Authored]
    private SceneObjectsSwitcher _rateSwitcher = new();

    [Authored]
    private CanvasGroup _notRatedCanvasGroup = null!;

    [Authored]
    private float _timeToShowNotRated;
    private int _chosenStars;
    private Tween? _showNotRatedTweener;

    public bool IsRated => _chosenStars > 0;

    public override void Create()
    {
        base.Create();
        _rateButton.Clicked.Raised += RateClicked;
        _notRateButton.Clicked.Raised += NotRateClicked;
        for (var i = 0; i < _starsCount; i++)
        {
            var star = _starTemplate.Instantiate(_starRoot);
            star.Initialize();
            // The list counts from 0, so the third star is found at 2 and chooses 3 stars.
            star.OnStarClicked += clicked => Choose(_starUiElements.IndexOf(clicked) + 1);
            _starUiElements.Add(star);
        }
    }

    public override void Show()
    {
        base.Show();
        Choose(stars: 0);
        // A fade still running would raise the hint's alpha again after the reset below.
        _showNotRatedTweener?.Kill();
        _notRatedCanvasGroup.Alpha = 0;
        // Recorded here, so every showing counts however the popup was opened, and before any
        // event is sent, since the default reason reads the count.
        RateManager.Instance.ShowsCount++;
        RateManager.Instance.LastShowedRateDate = Clock.Current.Now;
    }

    public override void Hide(ScreenBaseHideInfo? info)
    {
        base.Hide(info);
        _showNotRatedTweener?.Kill();
    }

    protected override void CloseButtonClicked()
    {
        base.CloseButtonClicked();
        // Closing reports a mark but leaves IsGameRated alone, so the popup can come due again.
        RateManager.Instance.InvokeRateEvent(AnalyticsKeys.RateUs.Values.CloseMark);
    }

    private void Choose(int stars)
    {
        _chosenStars = stars;
        _rateSwitcher.SwitchActivity(IsRated);
        // Lights the chosen star and those before it: 3 stars light indexes 0 to 2.
        for (var i = 0; i < _starUiElements.Count; i++)
            _starUiElements[i].Refresh(i < stars);
    }

    private void RateClicked()
    {
        RateManager.Instance.InvokeRateEvent(_chosenStars);
        // With the defaults, 4 stars only count the game as rated, while 5 also open the store
        // page. Force is needed there because the game may already count as rated.
        if (_chosenStars < _minStarsCountToCompleteRate)
            RateManager.Instance.IsGameRated = true;
        else
            RateManager.Instance.TryRateApp(force: true);
        ClosePopup();
    }

    private void NotRateClicked()
    {
        // Clicks during a running fade are ignored, so it is not restarted.
        if (_showNotRatedTweener is not { IsRunning: true })
            _showNotRatedTweener = Tween
                .To(
                    () => _notRatedCanvasGroup.Alpha,
                    alpha => _notRatedCanvasGroup.Alpha = alpha,
                    1f,
                    _timeToShowNotRated
                )
                .InRealTime();
    }
}
