/*
 * Wires one button to the base screen's guarded exit while the screen is up; each Show needs its
 * Hide, or the handler stays attached.
 */
namespace Tumblerail.Game.Gameplay.Screens;

/// <summary>Offers another try at the level.</summary>
public sealed class LoseScreen : ResultScreenBase
{
    [Authored]
    private Button _nextButton = null!;

    public override void Show()
    {
        base.Show();
        _nextButton.Clicked.Raised += NextButtonClicked;
    }

    public override void Hide(ScreenBaseHideInfo? info)
    {
        base.Hide(info);
        _nextButton.Clicked.Raised -= NextButtonClicked;
    }
}
