/*
 * Plays short rides along a rail to check how fight zones, trigger volumes and hints hold and
 * release the player. Arena builds each scene from text, with enemies and volumes placed by their
 * distance along the rail, and tests look objects up by name. Entering an AttackTrigger stops
 * PlayerMovement, and killing the zone's enemies gives it back after a delay. Hints add a slowed
 * clock and a tutorial screen, so those tests also read the shared Clock and ScreensManager. Most
 * waits are conditions passed to RunUntil, which spares the tests from knowing exact frames.
 */
using Tumblerail.Game.Framework.Core;
using Tumblerail.Game.Gameplay.Characters;
using Tumblerail.Game.Gameplay.Levels;
using Tumblerail.Game.Gameplay.Obstacles;
using Tumblerail.Game.Gameplay.Screens;
using Tumblerail.Game.Gameplay.Settings;
using Tumblerail.Game.Ui;
using Tumblerail.Tests.Game.Gameplay.Characters;

namespace Tumblerail.Tests.Game.Gameplay.Levels;

public class FightZoneTests
{
    /// <summary>
    /// A stands nearer on the rail than B, at 16 against 20; the focus test relies on that order.
    /// </summary>
    private static readonly string Pair = $"{Arena.Enemy("A", 0, 16)}\n{Arena.Enemy("B", 3, 20)}";

    [Fact]
    public void A_fight_holds_the_player_until_a_moment_after_its_last_kill()
    {
        using var arena = Arena.Fight(Pair, scenery: Arena.Volume("Finish", 5, "FinishTrigger: {}"));
        var (game, movement) = (arena.Game, arena.Player.PlayerMovement);

        arena.Find<Enemy>("A").Hit(10);
        game.Run(1);
        // Entry is called by hand between the two kills, when one listed enemy is already dead.
        // The player must still be held for B.
        arena.Find<AttackTrigger>("Zone").PlayerCharacterTrigger(arena.Player);
        arena.Find<Enemy>("B").Hit(10);
        game.Run(0.45);
        // Checking at 0.45 s and again at 0.55 s after the last kill brackets the release delay
        // between those two times.
        Assert.False(movement.IsActive);
        game.Run(0.1);
        Assert.True(movement.IsActive);

        // The finish volume lies further along the rail, so winning shows that the ride really
        // resumed and not just that the flag was set.
        game.RunUntil(() => arena.Level.IsOver, 2);
        Assert.True(arena.Level.FinishInfo.IsWin);
    }

    [Fact]
    public void A_two_second_stall_in_a_fight_is_played_as_one_short_frame_and_the_fight_ends_as_ever()
    {
        using var arena = Arena.Fight(Pair);
        var (game, enemies) = (arena.Game, new[] { arena.Find<Enemy>("A"), arena.Find<Enemy>("B") });
        arena.Find<AttackTrigger>("Zone").PlayerCharacterTrigger(arena.Player);
        game.Run(0.5);
        var (time, player, hips) = (
            Clock.Current.Time,
            arena.Player.MainTransform.Position,
            enemies[0].HipsPosition
        );

        // One step is given a frame of two seconds, then the usual 1/60 s returns. Game time may
        // advance by no more than MaxFrameTime for it.
        game.FrameTime = 2;
        game.Step();
        game.FrameTime = 1 / 60.0;

        Assert.Equal(Clock.Current.MaxFrameTime, Clock.Current.Time - time, 0.001);
        Assert.True(Vector3.Distance(player, arena.Player.MainTransform.Position) < 0.5f);
        Assert.True(Vector3.Distance(hips, enemies[0].HipsPosition) < 0.5f);
        // Finite positions matter here because a physics step that blows up can leave NaN or
        // infinity, which would spoil everything computed from it later.
        Assert.All(enemies, enemy => Assert.True(enemy.IsAlive && enemy.HipsPosition.AllFinite));
        Assert.True(arena.Player.IsAlive);

        Assert.False(arena.Player.PlayerMovement.IsActive);
        foreach (var enemy in enemies)
            enemy.Hit(10);
        game.RunUntil(() => arena.Player.PlayerMovement.IsActive, 2);
    }

    [Fact]
    public void A_fight_with_nobody_left_in_it_does_not_stop_the_ride()
    {
        // The enemy list holds an empty entry as well as A, who is killed before the start, so the
        // zone has nobody to wait for.
        using var arena = new Arena($"{Arena.Rail}\n{Arena.Enemy("A", 3, 16)}\n{Arena.Zone(3, "null, A")}");
        arena.Find<Enemy>("A").HealthComponent.Kill(useTimeScaleOnKill: false);

        arena.Start();
        arena.Game.Run(1);

        Assert.True(arena.Find<AttackTrigger>("Zone").IsEntered);
        // The zone stands at 3, so a player it had stopped could not have reached 6.
        Assert.Equal(6, arena.Player.Transform.Position.Z, 0.2f);
    }

    [Fact]
    public void Enemies_woken_early_are_not_started_again_when_the_player_arrives()
    {
        var alarm = Arena.Volume("Alarm", 2, "PreAttackTrigger: { attackTrigger: Zone }");
        using var arena = new Arena($"{Arena.Rail}\n{Pair}\n{alarm}\n{Arena.Zone(6, "A, B")}");
        var (enemy, zone) = (arena.Find<Enemy>("A"), arena.Find<AttackTrigger>("Zone"));
        arena.Start();
        arena.Game.RunUntil(() => enemy.CharacterMovementBase.IsActive);
        Assert.False(zone.IsEntered);

        // A hit of zero damage with a strong push leaves the enemy alive but switches its movement
        // off. If the zone started its enemies again on entry, movement would be back on, which
        // the last check rules out.
        enemy.Hit(0, Vector3.Forward * 90);
        arena.Game.RunUntil(() => zone.IsEntered);

        Assert.False(enemy.CharacterMovementBase.IsActive);
    }

    [Fact]
    public void A_volume_is_used_up_only_by_the_teams_it_names()
    {
        var volume = Arena.Volume("Line", 10, "TriggerBase: { disableAfterTriggerTeams: Player }");
        using var arena = Arena.Fight(Arena.Enemy("A", 3, 12), scenery: volume);
        var (enemy, line) = (arena.Find<Enemy>("A"), arena.Find<TriggerBase>("Line").TriggerCollider);

        // The enemy starts at 12 and the line is at 10, so by 9 it has crossed. Its team is not
        // named, and the collider must remain enabled.
        arena.Game.RunUntil(() => enemy.MainTransform.Position.Z < 9);
        Assert.True(line.Enabled);

        enemy.Hit(10);
        // With the enemy dead the ride goes on, and the player's own crossing is what disables the
        // collider.
        arena.Game.RunUntil(() => !line.Enabled, 4);
    }

    [Fact]
    public void The_player_faces_the_nearest_enemy_that_is_not_alight()
    {
        using var arena = Arena.Fight(Pair);
        var (near, far) = (arena.Find<Enemy>("A"), arena.Find<Enemy>("B"));
        arena.Game.Step(2);
        Assert.Same(near.TargetLookPoint, arena.Player.FocusedTarget);

        // The nearer enemy stays where it is and alive; the burning flag alone has to move the
        // focus to the farther one.
        near.IsBurning = true;
        arena.Game.Step(2);

        Assert.Same(far.TargetLookPoint, arena.Player.FocusedTarget);
    }

    [Fact]
    public void An_unarmed_player_gets_through_a_fight()
    {
        using var arena = Arena.Fight(Arena.Enemy("A", 0, 16));
        arena.Player.WeaponControllerBase.HideWeapon(info: null, isForce: true);
        arena.Game.Run(1);
        Assert.Null(arena.Player.WeaponControllerBase.CurrentWeapon);
        // As a hint does: the holder listens again, with nothing in hand.
        arena.Player.WeaponControllerBase.IsBlockWeapon = true;
        arena.Player.WeaponControllerBase.IsBlockWeapon = false;
        // A whole press is sent with no weapon held, so the handlers must cope with a null current
        // weapon and leave the fight able to finish.
        EventsManager.Instance.Send(EventKeys.GameDraggingStart);
        EventsManager.Instance.Send(EventKeys.GameDraggingEnd);

        arena.Find<Enemy>("A").Hit(10);

        arena.Game.RunUntil(() => arena.Player.PlayerMovement.IsActive, 1);
    }

    [Fact]
    public void A_second_touch_of_a_fight_in_progress_changes_nothing()
    {
        var zone = "AttackTrigger: { enemies: [A], isVerticalLook: true, afterKillsDelay: 0.5 }";
        using var arena = new Arena(
            $"{Arena.Rail}\n{Arena.Enemy("A", 0, 16)}\n{Arena.Volume("Zone", 1, zone)}"
        );
        var (player, trigger) = (arena.Player, arena.Find<AttackTrigger>("Zone"));
        arena.Start();
        arena.Game.RunUntil(() => trigger.IsEntered);
        Assert.True(player.IsVerticalLook);

        // The first entry has already turned vertical look on. If a second entry saved that value
        // as the one to restore, the player would keep vertical look after the fight.
        trigger.PlayerCharacterTrigger(player);
        arena.Find<Enemy>("A").Hit(10);
        arena.Game.RunUntil(() => player.PlayerMovement.IsActive, 2);

        Assert.False(player.IsVerticalLook);
    }

    [Fact]
    public void A_hint_slows_time_until_the_next_press()
    {
        using var arena = WithDelayedHint();
        // Both conditions are needed, because the screen can be up before the clock has finished
        // slowing down.
        arena.Game.RunUntil(() => ShowsHint && Clock.Current.TimeScale < 0.1f, 4);

        arena.Game.Drag(new Vector2(500, 1500));
        arena.Game.Run(0.6);

        Assert.False(ShowsHint);
        Assert.Equal(1, Clock.Current.TimeScale);
    }

    [Theory]
    [InlineData(0.5)]
    [InlineData(2.5)]
    public void Neither_a_hint_nor_the_press_that_closes_it_replaces_the_result(double finishAfter)
    {
        using var arena = WithDelayedHint();
        // The hint waits two seconds after its volume is entered. At 0.5 s it cannot have appeared
        // yet, while 2.5 s leaves time for it to be on screen when the level ends.
        arena.Game.Run(finishAfter);

        arena.Level.FinishLevel(isWin: false);
        // Four seconds outlast whatever remains of the hint's delay, so a hint still pending would
        // appear now and cover the result.
        arena.Game.Run(4);
        arena.Game.Drag(new Vector2(50, 1500));
        arena.Game.Run(1);

        Assert.NotNull(ScreensManager.Instance.GetCurrentScreen<LoseScreen>());
        Assert.Equal(1, Clock.Current.TimeScale);
    }

    // The hint comes with the first entry, even into a fight cleared on the approach.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_fight_shows_its_hint_on_entry_whether_or_not_it_is_cleared(bool isCleared)
    {
        const string Lesson =
            "CommonInputReader: {}, AttackTrigger: { enemies: [A], isTutor: true, tutorialType: BulletWeapon, inputReader: . }";
        using var arena = new Arena(
            $"{Arena.Rail}\n{Arena.Enemy("A", 3, 20)}\n{Arena.Volume("Zone", 5, Lesson)}"
        );
        arena.Start();
        // A dies before the player arrives, so the zone is entered with no living enemy and must
        // show its lesson all the same.
        if (isCleared)
            arena.Find<HealthComponent>("A").Kill(DamageType.Default, false);

        arena.Game.RunUntil(() => arena.Find<AttackTrigger>("Zone").IsEntered);
        arena.Game.Run(1);

        Assert.True(ShowsHint);
    }

    /// <summary>
    /// Asks for the base type, so any tutorial screen counts. It is evaluated anew at each read and
    /// can therefore be used inside a RunUntil condition.
    /// </summary>
    private static bool ShowsHint =>
        ScreensManager.Instance.GetCurrentScreen<TutorialScreenBase>() is not null;

    /// <summary>
    /// Returns an arena whose ride has already started, with the hint volume close ahead at 1. The
    /// caller owns it and must dispose it.
    /// </summary>
    private static Arena WithDelayedHint()
    {
        const string Hint =
            "CommonInputReader: {}, SelectionWeaponTrigger: { isTutor: true, tutorialType: BulletWeapon, showTutorDelay: 2, inputReader: . }";
        var arena = new Arena($"{Arena.Rail}\n{Arena.Volume("Hint", 1, Hint)}");
        arena.Start();
        return arena;
    }
}
