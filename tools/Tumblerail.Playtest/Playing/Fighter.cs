using Tumblerail.Engine.Rendering;
using Tumblerail.Game.Economy.Skins;
using Tumblerail.Game.Gameplay.Characters;
using Tumblerail.Game.Gameplay.Levels;
using Tumblerail.Game.Gameplay.Screens;
using Tumblerail.Game.Ui;

namespace Tumblerail.Playtest.Playing;

/// <summary>Plays one level from the first press to its end, using each weapon the way its hint says.</summary>
internal sealed class Fighter(Session session, Hand hand, LevelBase level, bool isIdle)
{
    private const double LongestLevelSeconds = 180;
    private const double SecondsBetweenGlances = 0.1;

    // A swipe carries the blade's tip this far past the enemy, and a little off where it was meant to cross.
    private const float SwipeOvershoot = 160;
    private const float SwipeAimingError = 30;
    private const double SwipeSeconds = 0.18;

    private static readonly Vector2 Sky = Screen.Size * new Vector2(0.5f, 0.8f);

    private readonly Sight _sight = new(level);
    private bool _isAlert;

    /// <summary>"Tap", "Hold" or "Swipe".</summary>
    private string? Technique
    {
        get
        {
            var inHand = level.Player.WeaponControllerBase.CurrentWeaponInfo?.WeaponPrefab;
            return Wardrobe
                .Arms.Select(skin => skin.SkinInfo)
                .OfType<WeaponSkinInfo>()
                .FirstOrDefault(skin => skin.WeaponInfo.WeaponPrefab.GetType() == inHand?.GetType())
                ?.TutorialType;
        }
    }

    public void Play()
    {
        Start();
        session.Until("the level to end", LongestLevelSeconds, () => level.IsOver, Act);
        hand.Release();
    }

    /// <summary>Sets off from the start of a level.</summary>
    public void Start() =>
        session.Until(
            "the level to start",
            5,
            () => level.CurrentState != CommonLevelState.Initialized,
            () => hand.Click(Sky)
        );

    /// <summary>Fights on in a level that has started, for so many seconds at the most.</summary>
    public void PlayFor(double seconds)
    {
        for (var end = session.Seconds + seconds; session.Seconds < end && !level.IsOver; )
            Act();
    }

    private void Act()
    {
        if (ScreensManager.Instance.GetCurrentScreen<TutorialScreenBase>() is not null)
        {
            hand.Release();
            session.Wait(2 * Hand.ReactionSeconds);
            hand.Click(Sky);
        }
        // A finger held while the weapon is swapped fires nothing after it, so a player waits for the new one.
        else if (
            isIdle
            || level.Player.WeaponControllerBase.IsBlockWeapon
            || _sight.ChooseEnemy() is not { } enemy
        )
        {
            _isAlert = false;
            hand.Release();
            session.Wait(SecondsBetweenGlances);
        }
        else if (!_isAlert)
        {
            _isAlert = true;
            session.Wait(Hand.ReactionSeconds);
        }
        else
        {
            Attack(enemy);
        }
    }

    private void Attack(CharacterBase enemy)
    {
        var lastSeen = _sight.PointOn(enemy);
        switch (Technique)
        {
            case "Hold":
                // A press held since before the weapon was up fires nothing: let go and press again.
                if (hand.IsDown && level.Player.WeaponControllerBase.CurrentWeapon is { IsShooting: false })
                    hand.Release();
                hand.Hold(Aim, Hand.ReactionSeconds);
                break;
            case "Swipe":
                Swipe(lastSeen);
                break;
            default:
                hand.Tap(Aim);
                break;
        }

        Vector2 Aim() =>
            lastSeen =
                enemy.Exists() && _sight.PointOn(enemy) is var point && Screen.Area.Contains(point)
                    ? point
                    : lastSeen;
    }

    // Looks where the tip of the blade is and draws it through the enemy and on past it. The tip follows the
    // finger and stays where a stroke leaves it, so the stroke is the way from the tip to past the enemy.
    private void Swipe(Vector2 through)
    {
        if (_sight.SwordTip() is { } tip)
            Stroke(tip, through);
        session.Wait(SecondsBetweenGlances);
    }

    private void Stroke(Vector2 tip, Vector2 through)
    {
        var goal = through + hand.Missed(SwipeAimingError);
        var way = goal - tip;
        var across = way.Length() > 1 ? way.Normalized : new Vector2(goal.X < Screen.Width / 2 ? 1 : -1, 0);
        hand.Stroke(way + across * SwipeOvershoot, SwipeSeconds);
    }
}
