/*
 * Gives a carousel child its focused and unfocused states. ScrollFocus, ScrollUnFocus and
 * RefreshFocused all end in SwitchFocus, which stores the state first because Sort reads it, then
 * applies the canvas order and the switchers chosen by the flags, and raises the event last. Flags
 * can be combined.
 */
namespace Tumblerail.Game.Ui;

/// <summary>An element of a carousel.</summary>
public interface IScrollChild
{
    Widget Rect { get; }

    void ScrollFocus();
    void ScrollUnFocus();
}

[Flags]
public enum SwitchFocusType
{
    None = 0,
    CanvasOverrideSorting = 1,
    CanvasSortingOrder = 2,
    GoSwitcher = 4,
    UiElementSwitcher = 8,
}

/// <summary>A carousel element that comes to the front, or changes its look, while it is the current one.</summary>
public class DefaultScrollChild : Component, IScrollChild
{
    [Authored]
    private Widget? _rect;

    [Authored]
    private SwitchFocusType _switchFocusType;

    [Authored]
    private SceneObjectsSwitcher _sceneObjectsSwitcher = new();

    [Authored]
    private SwitchableUiElementBase? _switchableUiElement;

    [Authored]
    private Canvas? _canvas;

    // Remembered while the canvas follows the order of the one around it.
    private int _ownSortOrder;

    public event Action<bool>? OnSwitchFocusEvent;

    public virtual Widget Rect => _rect ?? Widget.Of(this);
    public bool IsFocused { get; private set; }

    public virtual void ScrollFocus() => SwitchFocus(true);

    public virtual void ScrollUnFocus() => SwitchFocus(false);

    /// <summary>
    /// Applies the present state again in full, so listeners of the event are called too.
    /// </summary>
    public void RefreshFocused() => SwitchFocus(IsFocused);

    public virtual void SwitchFocus(bool isFocused)
    {
        IsFocused = isFocused;
        if (_canvas is not null)
            Sort(_canvas);
        if (_switchFocusType.HasFlag(SwitchFocusType.GoSwitcher))
            _sceneObjectsSwitcher.SwitchActivity(isFocused);
        if (_switchFocusType.HasFlag(SwitchFocusType.UiElementSwitcher))
            _switchableUiElement?.SwitchActivity(isFocused);
        OnSwitchFocusEvent?.Invoke(isFocused);
    }

    private void Sort(Canvas canvas)
    {
        // A null order means the canvas follows the one around it, so the last known order is
        // kept. With only CanvasOverrideSorting and an order of 5, losing focus stores 5 and
        // writes null, and gaining focus writes 5 back.
        _ownSortOrder = canvas.SortOrder ?? _ownSortOrder;
        if (_switchFocusType.HasFlag(SwitchFocusType.CanvasSortingOrder))
            _ownSortOrder = IsFocused ? 1 : 0;
        var hasOwnOrder = _switchFocusType.HasFlag(SwitchFocusType.CanvasOverrideSorting)
            ? IsFocused
            : canvas.SortOrder is not null;
        canvas.SortOrder = hasOwnOrder ? _ownSortOrder : null;
    }
}
