using Tumblerail.Engine.Input;
using Tumblerail.Engine.Rendering;
using Tumblerail.Engine.Widgets;
using Tumblerail.Game.Gameplay.Levels;

namespace Tumblerail.Playtest.Playing;

/// <summary>
/// One sitting of a player who presses anything, looks away and stalls the machine. Now and then it comes to its
/// senses, and must then be able to get to the start of a level.
/// </summary>
internal sealed class Monkey(Session session, Chance chance)
{
    private const double SecondsBetweenChecks = 45;
    private const double LongestStall = 2;

    private readonly Hand _hand = new(session, chance.Range(0, int.MaxValue));

    private Vector2 Anywhere => new Vector2(chance.Value(), chance.Value()) * Screen.Size;

    /// <summary>Ends in the middle of whatever it was doing, as closing the window would.</summary>
    /// <exception cref="StuckException">The game cannot be played on, or something is nowhere.</exception>
    public void Play(double seconds)
    {
        var end = session.Seconds + seconds;
        ComeToSenses();
        while (session.Seconds < end)
        {
            var check = session.Seconds + SecondsBetweenChecks;
            while (session.Seconds < Math.Min(check, end))
                FoolAbout();
            ExpectFinitePoses();
            if (session.Seconds < end)
                ComeToSenses();
        }
    }

    private static void ExpectFinitePoses()
    {
        foreach (var transform in SceneDirector.Current.FindAll<Transform>())
            if (!(transform.Position + transform.Forward).AllFinite)
                throw new StuckException($"'{transform.SceneObject}' is at {transform.Position}");
    }

    private void ComeToSenses()
    {
        _hand.Release();
        if (LevelBase.Current is { CurrentState: CommonLevelState.Started } level)
            new Fighter(session, _hand, level, isIdle: false).Play();
        new Menus(session, _hand).ReachLevel();
    }

    private void FoolAbout()
    {
        Action[] antics =
        [
            PressAButton,
            PressAButton,
            PressAButton,
            PressAButton,
            PressAButton,
            () => _hand.Click(Anywhere),
            () => _hand.Press(Anywhere),
            () => _hand.DragTo(Anywhere, chance.Range(0.05f, 0.8f)),
            () => Pointers.Current.Scroll(chance.InsideUnitCircle() * 5),
            () => session.Wait(chance.Range(0f, 2f)),
            FightAWhile,
            LookAway,
            () => session.Step(chance.Value() * LongestStall),
        ];
        antics[chance.Range(0, antics.Length)]();
        session.Step();
    }

    // Up to three times, as fast as the mouse can.
    private void PressAButton()
    {
        var points = SceneDirector
            .Current.FindAll<Button>()
            .Select(button => WidgetFinder.PointOn(button.GetComponent<Widget>()!))
            .OfType<Vector2>()
            .ToList();
        if (points.Count == 0)
            return;

        var point = points[chance.Range(0, points.Count)];
        for (var left = chance.Range(1, 4); left > 0; left--)
        {
            _hand.Press(point);
            _hand.Release();
        }
        session.Wait(chance.Range(0.1f, 0.8f));
    }

    private void FightAWhile()
    {
        if (LevelBase.Current is { CurrentState: CommonLevelState.Started } level)
            new Fighter(session, _hand, level, isIdle: false).PlayFor(chance.Range(2f, 15f));
    }

    private void LookAway()
    {
        session.Runtime.SetPaused(true);
        session.Runtime.SetPaused(false);
        _hand.Release();
    }
}
