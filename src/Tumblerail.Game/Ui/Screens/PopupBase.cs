namespace Tumblerail.Game.Ui;

/// <summary>A screen that lies over the current one, on the manager's popup stack, until it is closed.</summary>
public class PopupBase : ScreenBase
{
    [Authored]
    protected Button[] closeButtons = [];

    [Authored]
    private AudioSystemUnit? _openSound;

    /// <summary>Not for the hide that every screen is given as it is made.</summary>
    [Authored]
    private AudioSystemUnit? _closeSound;

    public override void Show()
    {
        if (!IsActive && _openSound is not null)
            SfxAudioSystem.Instance.Play(_openSound);
        base.Show();
        foreach (var button in closeButtons)
            button.Clicked.Raised += CloseButtonClicked;
    }

    public override void Hide(ScreenBaseHideInfo? info)
    {
        if (IsActive && info is { IsCreationHide: false } && _closeSound is not null)
            SfxAudioSystem.Instance.Play(_closeSound);
        base.Hide(info);
        foreach (var button in closeButtons)
            button.Clicked.Raised -= CloseButtonClicked;
    }

    public void ClosePopup() => ScreensManager.Instance.HidePopup(this);

    protected virtual void CloseButtonClicked() => ClosePopup();
}
