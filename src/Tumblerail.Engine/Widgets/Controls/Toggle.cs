namespace Tumblerail.Engine.Widgets;

/// <summary>A switch that each click flips. It shows one object while on and another while off.</summary>
public sealed class Toggle : Control, IClickable
{
    [Authored]
    private bool _isOn;

    [Authored]
    private SceneObject? _onLook;

    [Authored]
    private SceneObject? _offLook;

    /// <summary>Raised for a change by click and by code alike.</summary>
    public event Action<bool>? Changed;

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value)
                return;
            _isOn = value;
            ShowState();
            Changed?.Invoke(value);
        }
    }

    void IClickable.OnClick(PointerEvent pointer)
    {
        if (IsUsable)
            IsOn = !IsOn;
    }

    protected override void OnEnabled() => ShowState();

    private void ShowState()
    {
        _onLook?.SetActive(_isOn);
        _offLook?.SetActive(!_isOn);
    }
}
