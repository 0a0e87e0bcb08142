/*
 * Draws one star as lit or unlit and reports clicks with itself as the argument. It does not light
 * itself: RatePopup works out its position and refreshes the whole row.
 */
namespace Tumblerail.Game.Monetization;

/// <summary>One star of the rating popup.</summary>
public sealed class RateStarUiElement : Component
{
    [Authored]
    private Button _startButton = null!;

    [Authored]
    private Sprite? _enableStarSprite;

    [Authored]
    private Sprite? _disableStarSprite;

    public event Action<RateStarUiElement>? OnStarClicked;

    public void Initialize() => Refresh(false);

    /// <summary>
    /// The image must sit on the button's own object, otherwise this throws.
    /// </summary>
    public void Refresh(bool isActive) =>
        _startButton.GetComponent<Image>()!.Sprite = isActive ? _enableStarSprite : _disableStarSprite;

    protected override void OnEnabled() => _startButton.Clicked.Raised += RaiseClicked;

    protected override void OnDisabled() => _startButton.Clicked.Raised -= RaiseClicked;

    private void RaiseClicked() => OnStarClicked?.Invoke(this);
}
