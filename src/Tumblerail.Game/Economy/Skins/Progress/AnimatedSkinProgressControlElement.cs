namespace Tumblerail.Game.Economy.Skins;

/// <summary>Adds the skin's step as its bar appears. When that fills the bar, it holds back the controls that wait for it and offers the skin.</summary>
public sealed class AnimatedSkinProgressControlElement : AnimatedScreenControlElement
{
    [Authored]
    private ProgressSkinUiController _skinUiController = null!;

    /// <summary>Real seconds from the full bar to the offer.</summary>
    [Authored]
    private float _delayToShowScreen;

    private bool _isWaitSkin;

    public override bool CanShown => CanShow && !_isWaitSkin;

    public override void Hide()
    {
        base.Hide();
        _isWaitSkin = false;
        _skinUiController.OnCompleteFilling -= OfferSkin;
    }

    protected override void FinishShow()
    {
        base.FinishShow();
        if (_skinUiController.IsCollected)
            return;
        _skinUiController.AddProgress();
        _isWaitSkin = _skinUiController.IsTargetCompleted;
        if (_isWaitSkin)
            _skinUiController.OnCompleteFilling += OfferSkin;
    }

    private void OfferSkin() =>
        DelayManager.Instance.ExecuteInTimeUnscaled(
            _delayToShowScreen,
            () => _skinUiController.ShowProgress(StopWaiting)
        );

    private void StopWaiting()
    {
        _isWaitSkin = false;
        TryInvokeShowEvent();
    }
}
