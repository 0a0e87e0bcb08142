/*
 * Drives a player into a zone that lends a heavy weapon, and checks what is lent, what is shown
 * meanwhile and how it ends. Enter builds an arena from text, starts the ride and returns at the
 * moment the zone is entered, so the times in the tests count from there. Most tests then kill the
 * listed enemies and look at the state before and after the delay that follows the last kill. The
 * plain zone and the boss entrance share these helpers and differ only in the text that ZoneOf
 * writes.
 */
using Tumblerail.Engine.Particles;
using Tumblerail.Game.Gameplay.Characters;
using Tumblerail.Game.Gameplay.Levels;
using Tumblerail.Game.Gameplay.Screens;
using Tumblerail.Game.Ui;
using Tumblerail.Tests.Game.Gameplay.Characters;

namespace Tumblerail.Tests.Game.Gameplay.Levels;

public sealed class RampageTests
{
    /// <summary>
    /// A fire that is still in the scene but has stopped emitting counts as out, so this turns
    /// false before the last flames have gone.
    /// </summary>
    private static bool IsBurning =>
        SceneDirector
            .Current.FindAll<ParticleSystem>()
            .Where(effect => effect.Name == "ScreenFire")
            .Any(fire => fire.GetComponentsInChildren<ParticleSystem>().Exists(flame => flame.IsEmitting));

    /// <summary>
    /// One visible label is enough. The game screen must already exist, since its absence is not
    /// handled here.
    /// </summary>
    private static bool ShowsProgress =>
        ScreensManager
            .Instance.GetScreen<GameScreen>()!
            .LevelProgressUiComponent.GetComponentsInChildren<Text>()
            .Exists(label => label.SceneObject.IsActive);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_rampage_lends_its_weapon_until_a_moment_after_the_last_kill(bool isContinueLevel)
    {
        using var arena = Enter("Minigun", $"isContinueLevel: {isContinueLevel}");
        var (enemy, zone) = (arena.Find<Enemy>("A"), arena.Find<MiniGunTrigger>("Zone"));
        // Read right after entry, while the player still holds the old weapon; after the run below
        // it would be the lent one.
        var own = arena.Player.WeaponControllerBase.CurrentWeaponInfo;
        arena.Game.Run(1);
        Assert.Equal("Minigun", InHand(arena));
        Assert.False(arena.Player.PlayerMovement.IsActive);
        Assert.True(IsBurning);
        Assert.False(ShowsProgress);

        // Another part of the body touching the zone is no second entry.
        zone.PlayerCharacterTrigger(arena.Player);
        // The zone waits 0.5 seconds after the last kill. At 0.4 the fire still burns, at 1.9
        // everything has to be over. The kill must not slow time, or these figures would shift.
        enemy.HealthComponent.Kill(useTimeScaleOnKill: false);
        arena.Game.Run(0.4);
        Assert.True(IsBurning);
        arena.Game.Run(1.5);

        Assert.False(IsBurning);
        // A continuing rampage hands back the weapon and the movement; the other kind ends the
        // level as a win instead.
        Assert.Equal(isContinueLevel, !arena.Level.IsOver);
        if (isContinueLevel)
        {
            Assert.Same(own, arena.Player.WeaponControllerBase.CurrentWeaponInfo);
            Assert.True(arena.Player.PlayerMovement.IsActive);
            Assert.True(ShowsProgress);
        }
        else
        {
            Assert.True(arena.Level.FinishInfo.IsWin);
        }
    }

    // The hint says "hold": the press that closes it, held, is already the minigun's fire.
    [Fact]
    public void The_press_that_closes_the_hold_hint_fires_the_lent_minigun_while_held()
    {
        using var arena = Enter("Minigun", "isTutor: true, tutorialType: DriveWeapon, inputReader: .");
        // Waits for both the hint and the slowed time, so that the press below meets a hint that
        // is fully in force.
        arena.Game.RunUntil(
            () =>
                ScreensManager.Instance.GetCurrentScreen<TutorialScreenBase>() is not null
                && Clock.Current.TimeScale < 0.1f,
            2
        );
        arena.Game.Run(0.5);

        // The pointer stays down through the whole second that follows. The same press has to
        // close the hint and go on as fire, without being let go and pressed anew.
        arena.Game.Runtime.Pointers.Press(Pointers.Mouse, new Vector2(540, 1100));
        arena.Game.Run(1);

        Assert.Null(ScreensManager.Instance.GetCurrentScreen<TutorialScreenBase>());
        Assert.Equal("Minigun", InHand(arena));
        Assert.True(arena.Player.WeaponControllerBase.CurrentWeapon!.IsShooting);
        arena.Game.Runtime.Pointers.Release(Pointers.Mouse, new Vector2(540, 1100));
        arena.Game.Step();
        Assert.False(arena.Player.WeaponControllerBase.CurrentWeapon!.IsShooting);
    }

    [Fact]
    public void A_rampage_with_a_weapon_nobody_knows_leaves_the_player_armed()
    {
        using var arena = Enter("Minigun", "weapon: Peashooter");
        var own = arena.Player.WeaponControllerBase.CurrentWeaponInfo;
        arena.Game.Run(1);

        // The very same weapon info, with a weapon in hand, shows that the failed lending took
        // nothing from the player. The unknown name still has to be logged.
        Assert.Same(own, arena.Player.WeaponControllerBase.CurrentWeaponInfo);
        Assert.NotNull(arena.Player.WeaponControllerBase.CurrentWeapon);
        arena.Game.ExpectError("'Peashooter'");
    }

    // Its ending is not called off by the player's death: the level stays lost, but the fire goes out and a
    // rampage that would have ridden on gives the old weapon back.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_rampage_that_ends_after_the_player_died_still_ends(bool isContinueLevel)
    {
        using var arena = Enter("Minigun", $"isContinueLevel: {isContinueLevel}");
        var own = arena.Player.WeaponControllerBase.CurrentWeaponInfo;
        arena.Game.Run(1);
        arena.Player.HealthComponent.Kill(useTimeScaleOnKill: false);
        arena.Game.Run(0.5);
        // Taken after the death but before the last kill, so it is the weapon the zone lent. A
        // rampage that does not continue the level never gives the old one back.
        var lent = arena.Player.WeaponControllerBase.CurrentWeaponInfo;

        arena.Find<Enemy>("A").HealthComponent.Kill(useTimeScaleOnKill: false);
        arena.Game.Run(2);

        Assert.False(arena.Level.FinishInfo.IsWin);
        Assert.Same(isContinueLevel ? own : lent, arena.Player.WeaponControllerBase.CurrentWeaponInfo);
        Assert.False(arena.Player.PlayerMovement.IsActive);
        Assert.False(IsBurning);
        Assert.True(ShowsProgress);
    }

    [Fact]
    public void Putting_the_fire_out_takes_its_flames_away_at_once()
    {
        using var arena = Enter("Minigun", "isContinueLevel: true");
        arena.Game.Run(1);
        var fire = SceneDirector
            .Current.FindAll<ParticleSystem>()
            .Single(effect => effect.Name == "ScreenFire");

        arena.Level.SetActiveFireEffect(false);
        arena.Game.Step();

        // Asks whether the effect is gone and not merely whether it emits: one step after being
        // put out, no fading flames may be left.
        Assert.False(fire.Exists());
    }

    [Fact]
    public void An_entrance_shows_off_the_boss_then_lends_the_weapon()
    {
        using var arena = Enter("Giant", "focusOnBossDelay: 0.5, showWeaponDelay: 1");
        var (player, enemy) = (arena.Player, arena.Find<Enemy>("A"));

        // At 0.7 seconds the boss is in focus, since that was due at 0.5, but the weapon is not,
        // since it is due one second later, at 1.5. The player is unarmed and blocked in between.
        arena.Game.Run(0.7);
        Assert.Same(enemy.TargetLookPoint, player.FocusedTarget);
        Assert.True(player.WeaponControllerBase.IsBlockWeapon);
        Assert.Null(player.WeaponControllerBase.CurrentWeapon);

        // Now 1.9 seconds in, past the lending at 1.5. Unlike the plain zone, the entrance has the
        // level progress showing while its weapon is lent.
        arena.Game.Run(1.2);
        Assert.Equal("GoldenMinigun", InHand(arena));
        Assert.False(player.WeaponControllerBase.IsBlockWeapon);
        Assert.True(player.IsDefaultForward);
        Assert.True(ShowsProgress);

        enemy.HealthComponent.Kill(DamageType.None, useTimeScaleOnKill: false);
        arena.Game.Run(1);
        Assert.True(arena.Level.FinishInfo.IsWin);
    }

    // Its steps keep their times whether or not anybody is left to fight: an entrance whose enemies are dead
    // still shows off the first of them, blocks, lends and releases the weapon.
    [Theory]
    [InlineData("A")]
    [InlineData("A, B")]
    public void An_entrance_whose_fight_is_over_still_takes_its_later_steps_in_time(string enemies)
    {
        // Both enemies are always placed, but the zone lists one or both of them. Its own enemies
        // and delay are given here because the fighters must be dead before the ride starts, which
        // Enter leaves no room for.
        using var arena = new Arena(
            $"{Arena.Rail}\n{Arena.Enemy("A", 0, 16)}\n{Arena.Enemy("B", 2, 16)}\n{ZoneOf("Giant", $"enemies: [{enemies}], afterKillsDelay: 5")}"
        );
        var (player, dead) = (arena.Player, arena.Find<Enemy>("A"));
        dead.HealthComponent.Kill(DamageType.None, useTimeScaleOnKill: false);
        arena.Find<Enemy>("B").HealthComponent.Kill(DamageType.None, useTimeScaleOnKill: false);
        arena.Start();
        arena.Game.RunUntil(() => arena.Find<MiniGunTrigger>("Zone").IsEntered);

        arena.Game.Run(0.5);
        Assert.Same(dead.TargetLookPoint, player.FocusedTarget);
        Assert.True(player.WeaponControllerBase.IsBlockWeapon);
        Assert.False(player.IsDefaultForward);
        Assert.Null(player.WeaponControllerBase.CurrentWeapon);

        arena.Game.Run(1.5);
        Assert.Equal("GoldenMinigun", InHand(arena));
        Assert.False(player.WeaponControllerBase.IsBlockWeapon);
        Assert.Null(player.FocusedTarget);
        Assert.True(player.IsDefaultForward);
        // Two seconds after entry the level is still open, and at 5.5 it is won. The delay of 5
        // thus runs from about the entry, alongside the weapon steps and not after them.
        Assert.False(arena.Level.IsOver);
        arena.Game.Run(3.5);
        Assert.True(arena.Level.FinishInfo.IsWin);
    }

    /// <summary>
    /// Strips the "(Clone)" mark that a spawned copy carries in its name, and gives null when the
    /// hand is empty.
    /// </summary>
    private static string? InHand(Arena arena) =>
        arena.Player.WeaponControllerBase.CurrentWeapon?.Name.Replace("(Clone)", "");

    /// <summary>
    /// The component's name has to match the kind: a "Giant" zone is set up through BossTrigger,
    /// others through MiniGunTrigger. The tests find either one as a MiniGunTrigger.
    /// </summary>
    private static string ZoneOf(string kind, string settings) =>
        $"/Zone: {{ use: Zones/{kind}, position: [0, 0, 3], {(kind == "Giant" ? "BossTrigger" : "MiniGunTrigger")}: {{ {settings} }} }}";

    private static Arena Enter(string kind, string settings, string others = "")
    {
        // Settings that mention enemies are taken as they are and must bring their own delay.
        // Otherwise enemy A and a delay of 0.5 seconds are put in front.
        var more = settings.Contains("enemies")
            ? settings
            : $"enemies: [A], afterKillsDelay: 0.5, {settings}";
        var arena = new Arena($"{Arena.Rail}\n{Arena.Enemy("A", 0, 16)}\n{others}\n{ZoneOf(kind, more)}");
        arena.Start();
        arena.Game.RunUntil(() => arena.Find<MiniGunTrigger>("Zone").IsEntered);
        return arena;
    }
}
