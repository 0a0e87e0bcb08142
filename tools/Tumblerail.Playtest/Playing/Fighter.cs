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
    private const float SwipeReach = 380;

    private static readonly Vector2 Sky = Screen.Size * new Vector2(0.5f, 0.8f);

    private readonly Sight _sight = new(level);
    private bool _isAlert;
    private float _swipeSide = 1;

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

    private void Swipe(Vector2 through)
    {
        var reach = new Vector2(SwipeReach, SwipeReach / 4) * (_swipeSide = -_swipeSide);
        if (!hand.IsDown)
            hand.Press(through - reach);
        hand.DragTo(through + reach, Hand.ReactionSeconds);
    }
}
