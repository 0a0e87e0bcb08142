/*
 * Fills a plate with a toast's text and look, then times its stay and its hide animation in a
 * routine before raising OnShowed. The owner calls ApplyRect and subscribes before Show, and may
 * reuse the plate as soon as the event arrives.
 */
using AnimatorUtills;

namespace Tumblerail.Game.Ui;

/// <summary>The visible plate of one toast.</summary>
public sealed class ToastUiElement : Component
{
    [Authored]
    private Animator _animator = null!;

    [Authored]
    private Text _text = null!;

    /// <summary>Raised when the toast is over, after its hide animation.</summary>
    public event Action<ToastUiElement>? OnShowed;

    [Authored]
    public Widget RectTransform { get; private set; } = null!;

    /// <summary>
    /// The cast drops the fraction of the size, so 24.7 is read as 24.
    /// </summary>
    public ToastExtendedTextInfo Current => new(_text.Color, (int)_text.Size);

    public void Show(TextualToastInfo info, ToastExtendedTextInfo textInfo)
    {
        _text.Value = info.Text;
        ApplyTextInfo(textInfo);
        _animator.SceneObject.SetActive(true);
        DelayManager.Instance.ExecuteRoutine(Leave(info));
    }

    public void ApplyRect(Widget rect)
    {
        Transform.LocalScale = rect.Transform.LocalScale;
        RectTransform.AnchorMin = rect.AnchorMin;
        RectTransform.AnchorMax = rect.AnchorMax;
        RectTransform.SizeDelta = rect.SizeDelta;
    }

    public void ApplyTextInfo(ToastExtendedTextInfo textInfo) =>
        (_text.Color, _text.Size) = (textInfo.TextColor, textInfo.FontSize);

    private IEnumerator<Wait> Leave(TextualToastInfo info)
    {
        yield return Wait.RealSeconds(info.DelayToHide);
        _animator.SetTrigger(AnimatorConstants.HIDE_KEY);
        // With the default times the plate is over after 1 + 0.5 = 1.5 real seconds.
        yield return Wait.RealSeconds(info.HideDuration);
        // Must come before the event: its handler may take this same plate from the pool for the
        // next toast, and switching off afterwards would hide that one.
        _animator.SceneObject.SetActive(false);
        OnShowed?.Invoke(this);
    }
}
