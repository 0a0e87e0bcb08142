namespace Tumblerail.Game.Ui;

/// <summary>Relays the pointer's down, up and click on its widget. Leaving the application counts as an up.</summary>
public sealed class ButtonListener : Component, IPressable, IClickable
{
    public event Action? EventPointerDown;
    public event Action? EventPointerUp;
    public event Action? EventPointerClick;

    public void OnPress(PointerEvent pointer) => EventPointerDown?.Invoke();

    public void OnRelease(PointerEvent pointer) => EventPointerUp?.Invoke();

    public void OnClick(PointerEvent pointer) => EventPointerClick?.Invoke();

    protected override void OnApplicationPause(bool isPaused)
    {
        if (isPaused)
            EventPointerUp?.Invoke();
    }
}
