/*
 * Keeps the tabs exclusive while the popup is shown, by listening to their selection and to the
 * game's state. Show and Hide must stay paired, since each subscription made in one is dropped in
 * the other.
 */
namespace Tumblerail.Game.Ui;

/// <summary>A row of tabs of which at most one is highlighted, and none in the menu itself.</summary>
public class MenuPanelPopupBase : PopupBase
{
    [Authored]
    private MenuPanelButton[] _menuPanelButtons = [];

    public override void Show()
    {
        base.Show();
        GameStateManager.Instance.OnGameStateChanged += FollowState;
        foreach (var tab in _menuPanelButtons)
            tab.OnSelected += Highlight;
    }

    public override void Hide(ScreenBaseHideInfo? info)
    {
        base.Hide(info);
        GameStateManager.Instance.OnGameStateChanged -= FollowState;
        foreach (var tab in _menuPanelButtons)
            tab.OnSelected -= Highlight;
    }

    public void HideAllPanels() =>
        Array.ForEach(_menuPanelButtons, tab => tab.SwitchSelectionActivity(false));

    private void Highlight(MenuPanelButton tab)
    {
        // This also clears the tab just selected, so it has to be switched on afterwards.
        // Switching raises no OnSelected, so there is no loop.
        HideAllPanels();
        tab.SwitchSelectionActivity(true);
    }

    private void FollowState(GameState state)
    {
        if (state == GameState.Menu)
            HideAllPanels();
    }
}
