/*
 * Shows the control at its start scale, waits, then tweens it to its end scale. The base show
 * makes it visible at once, but the playing flag keeps CanShown false, so the shown event is held
 * until the tween completes and calls TryInvokeShowEvent again. Hide stops both the pending start
 * and the tween.
 */
namespace Tumblerail.Game.Ui;

/// <summary>A control element that grows into place, and counts as appeared only when it has.</summary>
public class TweenScaleScreenControlElement : ScreenControlElementBase
{
    [Authored]
    private float _delay;

    /// <summary>Added when none of the elements it waits for held it back.</summary>
    [Authored]
    private float _additionalShowDelay;

    [Authored]
    private float _startValue;

    [Authored]
    private float _endValue = 1;

    [Authored]
    private float _showDuration;

    [Authored]
    private bool _shouldIgnoreTimeScale = true;
    private Routine? _delayedStart;
    private Tween? _tweener;
    private bool _isPlaying;

    [Authored]
    public Curve? ShowCurve { get; set; }

    public override bool CanShown => CanShow && !_isPlaying;

    public override void Show()
    {
        // Must be set before the base show, which would otherwise raise the shown event before the
        // growth has begun.
        _isPlaying = true;
        base.Show();
        Transform.LocalScale = new Vector3(_startValue);
        _delayedStart?.Stop();
        // A restart replaces the earlier wait, so Grow is not started twice.
        _delayedStart = DelayManager.Instance.ExecuteInTimeUnscaled(
            _delay + (IsSkipWaitElements ? _additionalShowDelay : 0),
            Grow
        );
    }

    public override void Hide()
    {
        base.Hide();
        StopTweener();
        _delayedStart?.Stop();
    }

    public void StopTweener() => _tweener?.Kill();

    private void Grow()
    {
        StopTweener();
        _tweener = Transform
            .TweenScale(_endValue, _showDuration)
            .Eased(ShowCurve)
            .InRealTime(_shouldIgnoreTimeScale)
            .OnComplete(() =>
            {
                _isPlaying = false;
                TryInvokeShowEvent();
            });
    }
}
