namespace Tumblerail.Game.Ui;

public sealed partial class ScreensManager
{
    // The last is the top of the stack.
    private readonly List<ShowedPopupInfo> showedPopups = [];
    private PopupBase? uiBlocker;

    /// <summary>A popup that is on the stack already only comes to the front.</summary>
    public T? ShowPopup<T>(ScreenBaseShowInfo? info = null)
        where T : PopupBase => GetScreen<T>() is { } popup ? ShowPopup(popup, info) : null;

    /// <inheritdoc cref="ShowPopup{T}(ScreenBaseShowInfo)"/>
    public T? ShowPopup<T>(T popup, ScreenBaseShowInfo? info = null)
        where T : PopupBase
    {
        if (InstanceOf(popup) is not { } instance)
            return null;

        instance.FinishPendingHide();
        instance.Transform.SetAsLastSibling();
        if (IndexOnStack(instance) < 0)
        {
            showedPopups.Add(new(instance.Transform, instance));
            FinishShowScreen(instance, info);
        }
        return instance;
    }

    public void HidePopup<T>(ScreenBaseHideInfo? info = null)
        where T : PopupBase
    {
        if (GetScreen<T>() is { } popup)
            HidePopup(popup, info);
    }

    /// <summary>A popup that is not on the stack is left alone.</summary>
    public void HidePopup(PopupBase popup, ScreenBaseHideInfo? info = null)
    {
        if (IndexOnStack(popup) is not (>= 0 and var index))
            return;

        showedPopups.RemoveAt(index);
        info ??= GetDefaultHideInfo();
        popup.Hide(info);
        if (info.ShouldUnBlockUiOnHide)
            UnBlockUi();
        RefreshSiblingIndexes();
    }

    /// <summary>Not counted: one <see cref="UnBlockUi"/>, or any hide with the default record, undoes every call.</summary>
    public void BlockUi()
    {
        if (uiBlocker is not null)
            ShowPopup(uiBlocker);
    }

    public void UnBlockUi()
    {
        if (uiBlocker is { IsActive: true })
            HidePopup(uiBlocker);
    }

    private void RefreshSiblingIndexes()
    {
        universalScreen?.Transform.SetAsLastSibling();
        if (showedPopups is [.., { Popup: var top }])
        {
            if (!screensNamesWithUniversalScreen.Contains(top.ScreenName))
                top.Transform.SetAsLastSibling();
        }
        else if (
            currentScreen is not null
            && !screensNamesWithUniversalScreen.Contains(currentScreen.ScreenName)
        )
            universalScreen?.Hide(null);
    }

    private int IndexOnStack(PopupBase popup) =>
        showedPopups.FindIndex(entry => entry.Transform == popup.Transform);

    /// <summary>An entry of the popup stack, known by the popup's transform.</summary>
    private readonly record struct ShowedPopupInfo(Transform Transform, PopupBase Popup);
}
