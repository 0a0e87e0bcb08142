/*
 * The location row creates one such element for each end, hands it a location on every show, and
 * reads the position of its Rect to size the background. The derived types show either the
 * location's picture or a level number.
 */
namespace Tumblerail.Game.Gameplay.Screens;

/// <summary>What stands for a location at one end of the location row.</summary>
public class CommonLocationUiSideElement : Component
{
    [Authored]
    private Widget _rect = null!;

    public Widget Rect => _rect;

    /// <summary>
    /// Looks the widget up only where none has been assigned.
    /// </summary>
    public override void Validate() => _rect ??= GetComponent<Widget>()!;

    public virtual void Initialize(CommonLocationInfo locationInfo) { }
}

public sealed class CommonLocationImageUiElement : CommonLocationUiSideElement
{
    [Authored]
    private Image _locationImage = null!;

    public override void Initialize(CommonLocationInfo locationInfo) =>
        _locationImage.Sprite = locationInfo.LocationSprite;
}

public sealed class CommonLocationUiSideLevelNumber : CommonLocationUiSideElement
{
    [Authored]
    private LevelNumberUiElementBase _uiLevelNumber = null!;

    /// <summary>
    /// The location is not used: the label gets its number from its own Index.
    /// </summary>
    public override void Initialize(CommonLocationInfo locationInfo) => _uiLevelNumber.Show();
}
