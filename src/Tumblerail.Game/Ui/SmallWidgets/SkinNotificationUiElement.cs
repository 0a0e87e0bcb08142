namespace Tumblerail.Game.Ui;

/// <summary>A mark that draws the eye to a skin.</summary>
public sealed class SkinNotificationUiElement : Component, IScreenComponent
{
    [Authored]
    private SceneObjectsSwitcher _notificationSwitcher = new();

    public void SetActiveNotification(bool isActive) => _notificationSwitcher.SwitchActivity(isActive);
}
