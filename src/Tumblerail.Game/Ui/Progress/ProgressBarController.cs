namespace Tumblerail.Game.Ui;

/// <summary>A step progress whose bar fills, after a pause, before the new steps complete.</summary>
public abstract class ProgressBarController : ProgressController
{
    [Authored]
    private Image resultProgress = null!;

    [Authored]
    private float fillDelay;

    [Authored]
    private float fillDuration;

    private Tween? _fill;
    private Routine? _delay;

    /// <summary>Gives the running fill up. Its rewards come with the next fill that ends.</summary>
    public void StopAll()
    {
        _delay?.Stop();
        _fill?.Kill();
        (_delay, _fill) = (null, null);
    }

    protected override void ApplyNextValue(float nextProgressValue, Action applyCallback)
    {
        StopAll();
        _delay = DelayManager.Instance.ExecuteInTime(
            fillDelay,
            () => _fill = resultProgress.TweenFill(nextProgressValue, fillDuration).OnComplete(applyCallback)
        );
    }

    protected override void ApplyProgress(float value) => resultProgress.FillAmount = value / StepCount;

    protected override void OnDestroyed() => StopAll();
}
