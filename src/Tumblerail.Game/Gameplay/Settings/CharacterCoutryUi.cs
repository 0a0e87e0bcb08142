/*
 * Fills whichever of its two widgets is assigned; a null name becomes empty text, and a null flag
 * hides the image's object.
 */
namespace Tumblerail.Game.Gameplay.Settings;

/// <summary>Shows a character's name and flag.</summary>
public sealed class CharacterCoutryUi : Component
{
    [Authored]
    private TextUniversal? _name;

    [Authored]
    private Image? _country;

    public void Initialize(CharacterCountryInfo info)
    {
        _name?.Text = info.Name ?? "";
        _country?.Sprite = info.Country;
        _country?.SceneObject.SetActive(info.Country is not null);
    }
}
