/*
 * Sizes a widget from its sprite, scaled so that the chosen axis matches DefaultSize. Refresh runs
 * when the screen is created and whenever the widget reports a resize. ScreenSizeImageScaler
 * replaces only the reference size.
 */
namespace Tumblerail.Game.Ui;

/// <summary>Keeps a widget in the proportions of an image's picture, fitted to a width or a height.</summary>
public class ImageScaler : Component, IScreenComponent
{
    [Authored]
    private Image _image = null!;

    [Authored]
    private ScaleType _scaleType;

    [Authored]
    private Widget _rectTransform = null!;

    /// <summary>
    /// Refresh listens to Resized and itself changes the size, so this stops it from re-entering.
    /// </summary>
    private bool _isRefreshing;

    public enum ScaleType
    {
        Width,
        Height,
    }

    public virtual Vector2 DefaultSize => _rectTransform.Rect.Size;

    public override void Validate()
    {
        _image ??= GetComponent<Image>()!;
        _rectTransform ??= GetComponent<Widget>()!;
    }

    public virtual void Create() => Refresh();

    public virtual void Initialize(ScreenBaseShowInfo? info) { }

    public virtual void Show() { }

    public virtual void Hide() { }

    public void Refresh()
    {
        if (_isRefreshing || _image.Sprite is not { Size: var size })
            return;

        // The enum's order matters: Width is 0 and Height is 1, the indices of a vector's
        // components.
        var axis = (int)_scaleType;
        _isRefreshing = true;
        // A 200 by 100 sprite fitted to a width of 300 is scaled by 1.5, to 300 by 150.
        _rectTransform.SizeDelta = size * (DefaultSize[axis] / size[axis]);
        _isRefreshing = false;
    }

    protected override void OnCreated()
    {
        _rectTransform ??= Widget.Of(this);
        _rectTransform.Resized += Refresh;
    }

    protected override void OnDestroyed() => _rectTransform.Resized -= Refresh;
}

/// <summary>Fits a picture to the screen's width or height.</summary>
public sealed class ScreenSizeImageScaler : ImageScaler
{
    public override Vector2 DefaultSize => Screen.Size;
}
