namespace Marketing;

/// <summary>The button that opens the debug menu. It can be dragged out of the way.</summary>
public sealed class MarketingMenuElement : Component, IDraggable
{
    [Authored]
    private Canvas _canvas = null!;

    [Authored]
    private CanvasGroup _canvasGroup = null!;

    [Authored]
    private Widget _rectTransform = null!;

    [Authored]
    private Button _button = null!;

    public event Action? OnClicked;

    /// <summary>Unseen, it can still be pressed.</summary>
    public void SwitchVisibility(bool isVisible) => _canvasGroup.Alpha = isVisible ? 1 : 0;

    public void SwitchActivity(bool isActive) => _canvas.SceneObject.SetActive(isActive);

    void IDraggable.OnDragStart(PointerEvent pointer) => _button.Interactable = false;

    // A mouse can leave the window, where the button would be lost.
    void IDraggable.OnDrag(PointerEvent pointer) =>
        _rectTransform.Transform.Position = new Vector3(
            Vector2.Clamp(pointer.Position, Vector2.Zero, Screen.Size),
            0
        );

    void IDraggable.OnDragEnd(PointerEvent pointer) => _button.Interactable = true;

    protected override void OnEnabled() => _button.Clicked.Raised += RaiseClicked;

    protected override void OnDisabled() => _button.Clicked.Raised -= RaiseClicked;

    private void RaiseClicked() => OnClicked?.Invoke();
}
