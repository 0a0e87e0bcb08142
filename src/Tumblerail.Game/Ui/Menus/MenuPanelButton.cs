/*
 * Keeps a tab's highlight in a flag that its image reads back. Show sets it by comparing the
 * game's state with that of the paired button, and a click sets it and raises OnSelected, on which
 * MenuPanelPopupBase clears the other tabs.
 */
namespace Tumblerail.Game.Ui;

/// <summary>A tab of a menu panel, highlighted while it is the selected one.</summary>
public sealed class MenuPanelButton : Component, IScreenComponent
{
    [Authored]
    private SwitchableUiImage _selectSwitchableUiImage = null!;

    [Authored]
    private ChangeGameStateButton _changeGameStateButton = null!;

    private bool _isSelected;

    public event Action<MenuPanelButton>? OnSelected;

    public void Initialize(ScreenBaseShowInfo? info) =>
        _selectSwitchableUiImage.Initialize(Select, () => _isSelected);

    public void Show() =>
        SwitchSelectionActivity(GameStateManager.Instance.GameState == _changeGameStateButton.SwitchState);

    public void SwitchSelectionActivity(bool isActive)
    {
        _isSelected = isActive;
        // The image does not watch the flag, so it must be refreshed after the change.
        _selectSwitchableUiImage.Refresh();
    }

    private void Select()
    {
        SwitchSelectionActivity(true);
        OnSelected?.Invoke(this);
    }
}
