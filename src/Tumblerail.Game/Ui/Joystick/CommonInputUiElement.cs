namespace Tumblerail.Game.Ui;

/// <summary>The ring and the knob of an on-screen joystick.</summary>
public sealed class CommonInputUiElement : Component
{
    [Authored]
    private Transform _stick = null!;

    [Authored]
    private Image _backgroundImage = null!;

    public Widget Widget => Widget.Of(this);

    public void SetActive(bool isActive) => SceneObject.SetActive(isActive);

    /// <summary>The knob goes no further than the ring's edge.</summary>
    public void SetDirection(Vector2 direction, float magnitude) =>
        _stick.LocalPosition = (
            direction * Scalar.Clamp(magnitude, 0, Widget.Of(_backgroundImage).Rect.Width / 2)
        ).ToVector3();
}
