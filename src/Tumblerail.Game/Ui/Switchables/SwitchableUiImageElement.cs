/*
 * Writes the on or off variant of an image's colour and sprite, as the flags in _type select,
 * whenever SwitchActivity passes a state to SetActivity. Changing the variants writes nothing to
 * the image by itself.
 */
namespace Tumblerail.Game.Ui;

/// <summary>Swaps an image's colour, its picture, or both.</summary>
public sealed class SwitchableUiImageElement : SwitchableUiElementBase
{
    [Authored]
    private Image _image = null!;

    /// <summary>
    /// With None a switch leaves the image as it is; Color and Sprite together give 3, which passes
    /// both checks in SetActivity.
    /// </summary>
    [Authored]
    private SwitchType _type;

    [Authored]
    private Color _enableColor = Color.White;

    [Authored]
    private Color _disableColor = Color.White;

    [Authored]
    private Sprite? _enableSprite;

    [Authored]
    private Sprite? _disableSprite;

    [Flags]
    public enum SwitchType
    {
        None = 0,
        Color = 1,
        Sprite = 2,
    }

    public SwitchType Type => _type;
    public Image Image => _image;

    public override void Validate() => _image ??= GetComponent<Image>()!;

    /// <summary>They show from the next switch on.</summary>
    public void SetupCustomSprites(Sprite? enableSprite, Sprite? disableSprite) =>
        (_enableSprite, _disableSprite) = (enableSprite, disableSprite);

    public override void SetActivity(bool isActive)
    {
        if (_type.HasFlag(SwitchType.Color))
            _image.Color = isActive ? _enableColor : _disableColor;
        // A null sprite is assigned like any other, so a state without one replaces the picture
        // with null.
        if (_type.HasFlag(SwitchType.Sprite))
            _image.Sprite = isActive ? _enableSprite : _disableSprite;
    }
}
