/*
 * Shows or hides the panel's canvas and passes presses of the close button on as OnClose, which
 * MarketingManager answers by hiding the panel and bringing the menu button back.
 */
namespace Marketing;

/// <summary>The debug menu's panel.</summary>
public sealed class MarketingSettingsElement : Component
{
    [Authored]
    private Canvas _canvas = null!;

    [Authored]
    private Button _closeButton = null!;

    public event Action? OnClose;

    public void SwitchActivity(bool isActive) => _canvas.SceneObject.SetActive(isActive);

    protected override void OnEnabled() => _closeButton.Clicked.Raised += RaiseClose;

    protected override void OnDisabled() => _closeButton.Clicked.Raised -= RaiseClose;

    private void RaiseClose() => OnClose?.Invoke();
}
