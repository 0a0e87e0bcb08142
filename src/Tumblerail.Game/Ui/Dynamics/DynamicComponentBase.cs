/*
 * Connects the listed buttons to three virtual handlers that subclasses override for the presses
 * they care about. Subscriptions last only while the component is enabled, so an override of
 * OnEnabled or OnDisabled has to call the base.
 */
namespace Tumblerail.Game.Ui;

/// <summary>Feedback for presses on one or more buttons.</summary>
public abstract class DynamicComponentBase : Component
{
    [Authored]
    private ButtonListener[] _buttonListeners = [];

    protected override void OnEnabled()
    {
        foreach (var listener in _buttonListeners)
        {
            listener.EventPointerDown += OnPointerDown;
            listener.EventPointerClick += OnPointerClick;
            listener.EventPointerUp += OnPointerUp;
        }
    }

    protected override void OnDisabled()
    {
        // Mirrors OnEnabled exactly; a handler left attached would run twice per press after the
        // next enable.
        foreach (var listener in _buttonListeners)
        {
            listener.EventPointerDown -= OnPointerDown;
            listener.EventPointerClick -= OnPointerClick;
            listener.EventPointerUp -= OnPointerUp;
        }
    }

    protected virtual void OnPointerUp() { }

    protected virtual void OnPointerDown() { }

    protected virtual void OnPointerClick() { }
}
