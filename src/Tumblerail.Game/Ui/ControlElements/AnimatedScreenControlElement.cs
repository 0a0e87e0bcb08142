/*
 * Puts animator triggers and unscaled delays around the base class's show and hide. Show waits,
 * fires the show trigger and only then runs the base show; Hide plays a routine whose last step is
 * the base hide. Both stop the pending routines first, so the latest call wins.
 */
using AnimatorUtills;

namespace Tumblerail.Game.Ui;

/// <summary>A control element that enters and leaves through its animator, after delays in real seconds.</summary>
public class AnimatedScreenControlElement : ScreenControlElementBase
{
    [Authored]
    private float _showDelay;

    /// <summary>Added when none of the elements it waits for held it back.</summary>
    [Authored]
    private float _additionalShowDelay;

    [Authored]
    private Animator _animator = null!;

    [Authored]
    private float _hideStartDelay;

    [Authored]
    private float _hideDuration;
    private Routine? _hideCoroutine;
    private Routine? _showCoroutine;

    public override void Show()
    {
        StopAll();
        // With a show delay of 0.2 and an extra of 0.3, this waits 0.5 s if nothing held it back,
        // otherwise 0.2 s.
        _showCoroutine = DelayManager.Instance.ExecuteInTimeUnscaled(
            _showDelay + (IsSkipWaitElements ? _additionalShowDelay : 0),
            () =>
            {
                FinishShow();
                base.Show();
            }
        );
    }

    public override void Hide()
    {
        StopAll();
        _hideCoroutine = DelayManager.Instance.ExecuteRoutine(Leave());
    }

    public void StopAll()
    {
        _showCoroutine?.Stop();
        _hideCoroutine?.Stop();
    }

    protected virtual void FinishShow() => _animator.SetTrigger(AnimatorConstants.SHOW_KEY);

    private IEnumerator<Wait> Leave()
    {
        yield return Wait.RealSeconds(_hideStartDelay);
        _animator.SetTrigger(AnimatorConstants.HIDE_KEY);
        // The base hide zeroes the alpha, so it has to wait until the leaving animation has had
        // its time.
        yield return Wait.RealSeconds(_hideDuration);
        base.Hide();
    }
}
