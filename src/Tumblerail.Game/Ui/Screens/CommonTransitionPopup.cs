namespace Tumblerail.Game.Ui;

public class CommonTransitionPopupShowInfo : ScreenBaseShowInfo
{
    /// <summary>Runs when the transition covers the screen.</summary>
    public Action? ShowCallback { get; set; }
}

/// <summary>Covers the screen and blocks input, so that the caller can change the level behind it.</summary>
public class CommonTransitionPopup : PopupBase, IEventHandler
{
    private const string CoveredKey = AnimationEventKeys.CommonTransitionAnimationShowed;

    [Authored]
    private AudioSystemUnit? _showSound;

    [Authored]
    private AudioSystemUnit? _hideSound;
    private CommonTransitionPopupShowInfo? _currentShowInfo;

    public override void Initialize(ScreenBaseShowInfo? info)
    {
        base.Initialize(info);
        _currentShowInfo = info as CommonTransitionPopupShowInfo;
    }

    public override void Show()
    {
        base.Show();
        ScreensManager.Instance.BlockUi();
        SfxAudioSystem.Instance.Play(_showSound);
        EventsManager.Instance.Subscribe(CoveredKey, this, shouldAutoUnsubscribe: false);
        if (ActiveAnimatorsCount == 0 || showData is not { ShouldShowWithAnimation: true })
            OnEvent(CoveredKey, []);
    }

    public override void Hide(ScreenBaseHideInfo? info)
    {
        // Before the hide, because one without animation completes during the call.
        if (IsActive)
            OnHide += ScreensManager.Instance.UnBlockUi;
        base.Hide(info);
        if (info is { IsCreationHide: false })
            SfxAudioSystem.Instance.Play(_hideSound);
        EventsManager.Instance.Unsubscribe(CoveredKey, this);
    }

    public virtual void OnEvent(string eventKey, object[] parameters)
    {
        if (eventKey == CoveredKey)
            InvokeShow();
    }

    protected virtual void InvokeShow() => _currentShowInfo?.ShowCallback?.Invoke();
}
