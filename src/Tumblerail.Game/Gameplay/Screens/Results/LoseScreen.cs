namespace Tumblerail.Game.Gameplay.Screens;

/// <summary>Offers another try at the level.</summary>
public sealed class LoseScreen : ResultScreenBase
{
    [Authored]
    private Button _nextButton = null!;

    public override void Create()
    {
        base.Create();
        _nextButton.Clicked.Raised += NextButtonClicked;
    }
}
