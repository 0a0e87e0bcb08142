using Tumblerail.Engine.Widgets;
using Tumblerail.Game.Gameplay.Levels;
using Tumblerail.Game.Gameplay.Screens;
using Tumblerail.Game.Ui;

namespace Tumblerail.Playtest.Playing;

/// <summary>Gets from wherever the game is to the start of the next level, as a player in a hurry would.</summary>
internal sealed class Menus(Session session, Hand hand)
{
    private const double Patience = 60;

    // Whatever goes on without paying or watching a video, the most wanted first: out of a purchase dialog and the
    // settings, and through the chest room while keys are left.
    private static readonly string[] WaysOn =
    [
        "Accept",
        "Claim",
        "Open",
        "Continue",
        "Close",
        "CloseAd",
        "Skip",
        "Cancel",
        "NoThanks",
        "Next",
        "Take",
        "Outside",
        "Chest1",
        "Chest2",
        "Chest3",
        "Chest4",
        "Chest5",
        "Chest6",
        "Chest7",
        "Chest8",
        "Chest9",
    ];

    private static bool IsReady =>
        LevelBase.Current is { CurrentState: CommonLevelState.Initialized }
        && ScreensManager.Instance.GetCurrentScreen<GameScreen>() is { IsHiding: false }
        && WidgetFinder.PointOn("GameDragArea") is not null;

    public LevelBase ReachLevel()
    {
        do
        {
            session.Until("the next level", Patience, () => IsReady, GoOn);
            // A popup may be on its way.
            session.Wait(2 * Hand.ReactionSeconds);
        } while (!IsReady);
        return LevelBase.Current!;
    }

    private void GoOn()
    {
        session.Wait(Hand.ReactionSeconds);
        if (
            !IsReady
            && WaysOn.Select(WidgetFinder.PointOn).FirstOrDefault(point => point is not null) is { } button
        )
            hand.Click(button);
    }
}
