namespace Tumblerail.Game.Ui;

/// <summary>A control that appears after its screen, and after the other controls it waits for.</summary>
public class ScreenControlElementBase : Component
{
    [Authored]
    private CanvasGroup _canvasGroup = null!;

    [Authored]
    private ScreenControlElementBase[] _waitElements = [];
    private int _waitTargetCount;

    /// <summary>Raised when it has appeared, after which the subscribers are forgotten.</summary>
    public event Action<ScreenControlElementBase>? OnShown;

    /// <summary>When false it never shows, and nothing waits for it.</summary>
    public bool IsActive { get; set; } = true;
    public bool IsShowed { get; private set; }
    public bool CanShow => SceneObject.IsActiveSelf && IsActive;

    /// <summary>Whether it may count as appeared, which lets those waiting for it go on.</summary>
    public virtual bool CanShown => true;

    /// <summary>It has elements to wait for, but none of them held it back in this show.</summary>
    protected bool IsSkipWaitElements { get; private set; }

    public override void Validate() => _canvasGroup ??= GetComponent<CanvasGroup>()!;

    public virtual void TryShow()
    {
        ForceSwitchAvailability(false);
        StopWaiting();
        _waitTargetCount = 0;
        foreach (var element in _waitElements)
        {
            if (element.IsShowed || !element.CanShow)
                continue;
            _waitTargetCount++;
            element.OnShown += WaitedElementShown;
        }
        TryFinishStartShow();
    }

    public virtual void Show()
    {
        if (!CanShow)
            return;

        ForceSwitchAvailability(true);
        TryInvokeShowEvent();
    }

    public virtual void Hide()
    {
        IsShowed = false;
        ForceSwitchAvailability(false);
        StopWaiting();
    }

    public virtual void TryInvokeShowEvent()
    {
        if (!CanShown)
            return;

        IsShowed = true;
        OnShown?.Invoke(this);
        OnShown = null;
    }

    public void ForceSwitchAvailability(bool isActive)
    {
        _canvasGroup.Interactable = isActive;
        _canvasGroup.Alpha = isActive ? 1 : 0;
    }

    protected virtual void TryFinishStartShow()
    {
        IsSkipWaitElements = _waitTargetCount == 0 && _waitElements.Length > 0;
        TryFinishShow();
    }

    protected void TryFinishShow()
    {
        if (_waitTargetCount == 0)
            Show();
    }

    private void WaitedElementShown(ScreenControlElementBase element)
    {
        element.OnShown -= WaitedElementShown;
        _waitTargetCount--;
        TryFinishShow();
    }

    private void StopWaiting()
    {
        foreach (var element in _waitElements)
            element.OnShown -= WaitedElementShown;
    }
}
