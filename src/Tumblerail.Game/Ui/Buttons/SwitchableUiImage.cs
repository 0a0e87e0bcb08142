namespace Tumblerail.Game.Ui;

public delegate bool IsActive();

/// <summary>A screen part that shows an on/off state kept elsewhere, and asks for it to be flipped when clicked.</summary>
public class SwitchableUiImage : Component, IScreenComponent
{
    [Authored]
    private Button _button = null!;

    [Authored]
    private SwitchableUiElementBase _switchableUiElement = null!;

    private Action? _clickCallback;
    private IsActive? _activeDelegate;

    public void Initialize(Action? clickCallback, IsActive? activeDelegate) =>
        (_clickCallback, _activeDelegate) = (clickCallback, activeDelegate);

    public virtual void Create() { }

    public virtual void Initialize(ScreenBaseShowInfo? info) { }

    /// <summary>Listens at every show: a show of a shown switch flips twice a click, until it is hidden.</summary>
    public virtual void Show()
    {
        Refresh();
        _button.Clicked.Raised += OnButtonClicked;
    }

    public virtual void Hide() => _button.Clicked.Raised -= OnButtonClicked;

    public void Refresh()
    {
        if (_activeDelegate is not null)
            Refresh(_activeDelegate());
    }

    public virtual void Refresh(bool isActive) => _switchableUiElement.SwitchActivity(isActive);

    private void OnButtonClicked()
    {
        _clickCallback?.Invoke();
        Refresh();
    }
}
