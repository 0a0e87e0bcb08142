namespace Tumblerail.Game.Ui;

/// <summary>A screen that lies over the current one, on the manager's popup stack, until it is closed.</summary>
public class PopupBase : ScreenBase
{
    [Authored]
    protected Button[] closeButtons = [];

    public override void Show()
    {
        base.Show();
        foreach (var button in closeButtons)
            button.Clicked.Raised += CloseButtonClicked;
    }

    public override void Hide(ScreenBaseHideInfo? info)
    {
        base.Hide(info);
        foreach (var button in closeButtons)
            button.Clicked.Raised -= CloseButtonClicked;
    }

    public void ClosePopup() => ScreensManager.Instance.HidePopup(this);

    protected virtual void CloseButtonClicked() => ClosePopup();
}
