/*
 * ChangeVisibility runs two tweens in turn, a plain wait and then the alpha fade, and _tween holds
 * whichever is running, so StopTweeners can end either one. A new request kills the old one first.
 */
namespace Tumblerail.Game.Ui;

/// <summary>Fades a branch of widgets in or out after a wait in real time. It takes clicks once it starts to show.</summary>
public sealed class DelayedShowUiElement : Component, IScreenComponent
{
    /// <summary>Shows itself whenever its screen does.</summary>
    [Authored]
    private bool _isAutomaticControl = true;

    [Authored]
    private CanvasGroup _canvasGroup = null!;

    private Tween? _tween;

    [Authored]
    public float DelayToShowButton { get; set; }

    [Authored]
    public float DurationToShowButton { get; set; }

    public override void Validate() => _canvasGroup ??= GetComponent<CanvasGroup>()!;

    public void Show()
    {
        if (_isAutomaticControl)
            ShowElement();
    }

    public void Hide() => StopTweeners();

    public void StopTweeners() => _tween?.Kill();

    public void ShowElement() => ShowElement(DelayToShowButton, DurationToShowButton);

    public void ShowElement(float delay, float duration) => ChangeVisibility(true, delay, duration);

    public void HideElement(float delay, float duration) => ChangeVisibility(false, delay, duration);

    private void ChangeVisibility(bool isVisible, float delay, float duration)
    {
        StopTweeners();
        // Until the wait ends the branch keeps the opposite state: one about to hide still takes
        // clicks, one about to show does not. Alpha jumps to its starting end even if an earlier
        // fade was halfway.
        _canvasGroup.Interactable = !isVisible;
        _canvasGroup.Alpha = isVisible ? 0 : 1;
        _tween = Tween.Interval(delay).InRealTime().Targeting(this).OnComplete(Fade);

        void Fade()
        {
            _canvasGroup.Interactable = isVisible;
            // Alpha is still the 0 or 1 set before the wait, so this gives the opposite end.
            _tween = _canvasGroup.TweenAlpha(1 - _canvasGroup.Alpha, duration).InRealTime();
        }
    }
}
