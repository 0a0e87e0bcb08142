namespace Tumblerail.Game.Ui;

/// <summary>A way to show one kind of toast.</summary>
public abstract class ToastManagerImplementationBase
{
    /// <summary>A fresh copy, so that the configured one never holds any state.</summary>
    public abstract ToastManagerImplementationBase Duplicate { get; }

    public virtual void Initialize() { }

    /// <summary>True when it took the toast.</summary>
    public abstract bool TryShow(ToastInfoBase info);
}

/// <summary>Shows text toasts in the <see cref="ToastPopup"/>.</summary>
public sealed class TextualToastImplementation : ToastManagerImplementationBase
{
    private ToastPopup? _popup;

    public override ToastManagerImplementationBase Duplicate => new TextualToastImplementation();

    public ToastPopup? Popup =>
        _popup.Exists() ? _popup : _popup = ScreensManager.Instance.GetScreen<ToastPopup>();

    public override bool TryShow(ToastInfoBase info)
    {
        if (info is not TextualToastInfo toast || Popup is not { } popup)
            return false;

        if (!popup.IsActive || popup.IsHiding)
            ScreensManager.Instance.ShowPopup(popup);
        popup.ShowToast(toast);
        return true;
    }
}
