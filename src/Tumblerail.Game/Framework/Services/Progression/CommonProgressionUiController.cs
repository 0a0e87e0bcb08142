/*
 * Draws a progression's level labels and two overlaid bars. Initialize takes the controller from
 * the show record, Show jumps to its value and starts listening, and Hide stops both. A change
 * reaches AnimateTo, which starts FillOneLevel; that routine animates one level and starts itself
 * again for the next until the target level is reached. The value on display is kept apart from
 * the controller's, which is already the new one while the bars still move.
 */
namespace Tumblerail.Game.Framework.Services;

/// <summary>A show record that carries a progression.</summary>
public interface IProgressionScreenShowInfo
{
    CommonProgressionController ProgressionController { get; }
}

/// <summary>Shows a progression's level, and a bar that fills or drains one level at a time.</summary>
public sealed class CommonProgressionUiController : Component, IScreenComponent
{
    // Takes a value from the edge of one level into the next.
    private const float StepOverBoundary = 0.1f;

    [Authored]
    private float _changeFillDuration;

    [Authored]
    private float _changeFillDelay;

    [Authored]
    private string _defaultLevelTextFormat = "Level {0}";

    [Authored]
    private string _maxLevelTextFormat = "Level Max";

    [Authored]
    private string _maxNextLevelTextFormat = "Level Max";

    [Authored]
    private Text _currentLevelText = null!;

    [Authored]
    private Text? _nextLevelText;

    [Authored]
    private Image _currentFillBar = null!;

    /// <summary>Behind the other bar, it shows what is being gained or lost.</summary>
    [Authored]
    private Image _fallingFillBar = null!;

    [Authored]
    private SceneObjectsSwitcher _maxLevelSwitcher = new();

    /// <summary>The last level only counts as reached once its bar is full.</summary>
    [Authored]
    private bool _isFillableMaxLevel;

    /// <summary>
    /// The value the bars show. The tween updates it too, so a change in mid-animation continues
    /// from where the bar stands.
    /// </summary>
    private float _currentValue;
    private CommonProgressionController? _progressionController;
    private Routine? _animationCoroutine;
    private Tween? _changeFillTweener;
    private float _durationPerFullAmount;

    private CommonProgressionController Shown => _progressionController!;

    public void Initialize(ScreenBaseShowInfo? info)
    {
        if (info is IProgressionScreenShowInfo carrier)
            _progressionController = carrier.ProgressionController;
    }

    public void Show()
    {
        if (_progressionController is null)
            return;

        // Needs the matching Hide before the next Show, or AnimateTo would be subscribed twice.
        Shown.OnProgressChanged += AnimateTo;
        StopAnimation();
        JumpTo(Shown.CurrentValue);
    }

    public void Hide()
    {
        StopAnimation();
        _progressionController?.OnProgressChanged -= AnimateTo;
    }

    /// <summary>
    /// Both are needed: the routine runs during the delay, and the tween outlives it.
    /// </summary>
    private void StopAnimation()
    {
        _animationCoroutine?.Stop();
        _changeFillTweener?.Kill();
    }

    private void JumpTo(float value)
    {
        // Set before ShowLevel, which may judge the maximum by this value.
        _currentValue = value;
        ShowLevel(Shown.LevelForValue(value));
        _currentFillBar.FillAmount = _fallingFillBar.FillAmount = Shown.RatioForValue(value);
    }

    private void AnimateTo(float value)
    {
        StopAnimation();
        // Equal values would make the divisor below 0.
        if (Scalar.AboutEqual(value, _currentValue))
        {
            JumpTo(value);
            return;
        }

        // Spreads the duration over the distance in levels. From halfway through level 1 to a
        // quarter through level 3 is 3.25 - 1.5 = 1.75 levels, so 3.5 seconds give 2 seconds per
        // full bar.
        _durationPerFullAmount = _changeFillDuration / MathF.Abs(InLevels(value) - InLevels(_currentValue));
        _animationCoroutine = StartRoutine(FillOneLevel(_currentValue, value, _changeFillDelay));

        float InLevels(float each) => Shown.LevelForValue(each) + Shown.RatioForValue(each);
    }

    private IEnumerator<Wait> FillOneLevel(float start, float end, float delay)
    {
        // The other bar takes the end amount at once. Rising from 0.6 to 0.9, the rear bar jumps
        // to 0.9 and the front one fills up to it; falling, the front bar drops and the rear one
        // drains after it.
        var isRising = start < end;
        var (animated, other) = isRising
            ? (_currentFillBar, _fallingFillBar)
            : (_fallingFillBar, _currentFillBar);
        var (startLevel, endLevel) = (Shown.LevelForValue(start), Shown.LevelForValue(end));
        var startAmount = Shown.RatioForValue(start);
        var endAmount =
            startLevel == endLevel ? Shown.RatioForValue(end)
            : isRising ? 1
            : 0;

        (animated.FillAmount, other.FillAmount) = (startAmount, endAmount);
        ShowLevel(startLevel);
        // Must follow ShowLevel, which sets the switcher by the controller's state.
        if (!isRising)
            _maxLevelSwitcher.SwitchActivity(false);
        if (delay > 0)
            yield return Wait.RealSeconds(delay);

        var span = Shown.MinMaxForLevel(startLevel);
        // A fall from exactly the maximum skips the animation of its first bar.
        var seconds =
            !isRising && start == Shown.MaxValue
                ? 0
                : _durationPerFullAmount * MathF.Abs(endAmount - startAmount);
        _changeFillTweener = Tween
            .Between(startAmount, endAmount, seconds, Fill)
            .InRealTime()
            .Targeting(this)
            .OnComplete(GoOn);

        void Fill(float amount) => (animated.FillAmount, _currentValue) = (amount, span.ValueByRatio(amount));

        void GoOn()
        {
            // A level's lower edge belongs to that level. If level 1 starts at 100, a fall that
            // stops at 100 would begin level 1 again; 99.9 leads into level 0.
            var next = _currentValue + (isRising ? StepOverBoundary : -StepOverBoundary);
            // Once the controller is at its maximum level, no further bar follows and the labels
            // go straight to the end level.
            if (startLevel != endLevel && Shown.CurrentLevel != Shown.MaxLevel)
                _animationCoroutine = StartRoutine(FillOneLevel(next, end, delay: 0));
            else
                ShowLevel(endLevel);
        }
    }

    /// <summary>
    /// Levels count from 0 but are shown from 1: level 2 reads "Level 3", with "Level 4" next.
    /// Whether the maximum texts apply depends on the controller or the shown value, not on the
    /// argument.
    /// </summary>
    private void ShowLevel(int level)
    {
        var isMax = IsMax(Shown.CurrentLevel);
        _maxLevelSwitcher.SwitchActivity(isMax);
        _currentLevelText.Value = string.Format(
            isMax ? _maxLevelTextFormat : _defaultLevelTextFormat,
            level + 1
        );
        _nextLevelText?.Value = string.Format(
            IsMax(Shown.CurrentLevel + 1) ? _maxNextLevelTextFormat : _defaultLevelTextFormat,
            level + 2
        );
    }

    /// <summary>
    /// With a fillable last level the argument has no effect, so both labels change to their
    /// maximum texts together.
    /// </summary>
    private bool IsMax(int level) =>
        _isFillableMaxLevel ? Shown.IsMaxValue(_currentValue) : level == Shown.MaxLevel;
}
