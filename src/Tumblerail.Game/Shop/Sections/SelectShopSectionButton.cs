namespace Tumblerail.Game.Shop;

/// <summary>A section's tab, with a marker for when there is something to buy in it.</summary>
public sealed class SelectShopSectionButton : Component, IScreenComponent
{
    [Authored]
    private Button _selectSectionButton = null!;

    /// <summary>On while the section is open.</summary>
    [Authored]
    private SwitchableUiElementBase _switchable = null!;

    [Authored]
    private SwitchableUiElementBase _switchableAttentionMarker = null!;

    public event Action? OnSectionButtonClicked;

    public void Show() => _selectSectionButton.Clicked.Raised += Click;

    public void Hide() => _selectSectionButton.Clicked.Raised -= Click;

    public void SwitchActivity(bool isActive)
    {
        if (isActive)
            DelayManager.Instance.ExecuteInEndOnFrame(Transform.SetAsLastSibling);
        _switchable.SwitchActivity(isActive);
    }

    public void SwitchAttentionMarkerActivity(bool value) => _switchableAttentionMarker.SwitchActivity(value);

    private void Click() => OnSectionButtonClicked?.Invoke();
}
