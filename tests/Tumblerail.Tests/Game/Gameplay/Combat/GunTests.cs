/*
 * Exercises the guns from the player's side: killing power, projectiles made ahead of time,
 * reloads, spin-up and kill effects, plus the enemy's fist. Most tests open a one-enemy arena
 * through Shooting.Duel, send pointer drags, step the game and then look at what is in flight.
 * Fires is the shared probe for whether a gun shoots at this moment; it really pulls the trigger,
 * so calling it changes the state that later lines see.
 */
using Tumblerail.Engine.Particles;
using Tumblerail.Engine.Physics;
using Tumblerail.Game.Gameplay.Characters;
using Tumblerail.Game.Gameplay.Combat;

namespace Tumblerail.Tests.Game.Gameplay.Combat;

public sealed class GunTests
{
    public static TheoryData<string> Guns =>
        ["Handgun", "Shotgun", "GrenadeLauncher", "Crossbow", "BurgerGun", "RayGun", "Minigun"];

    [Theory]
    [MemberData(nameof(Guns))]
    public void Every_gun_clears_a_fight_with_every_kind_of_enemy(string gun)
    {
        string[] kinds = ["ShieldGrunt", "HelmetGrunt", "Brute"];
        // The enemies are named A, B and C and stand at x of -3, 0 and 3, all 15 units ahead and
        // unable to walk.
        var enemies = kinds.Select(
            (kind, i) =>
                Arena.Enemy($"{(char)('A' + i)}", 3 * i - 3, 15, kind, "EnemyMovement: { moveSpeed: 0 }")
        );
        using var arena = Arena.Fight(string.Join('\n', enemies));
        arena.Arm(gun);

        // ToList fixes the set of enemies before the shooting starts, so a kill cannot disturb the
        // loop.
        foreach (var enemy in arena.Level.Characters.OfType<Enemy>().ToList())
        {
            for (var taps = 0; enemy.IsAlive && taps < 12; taps++)
            {
                // The pointer is held for 36 frames instead of tapped, because the minigun fires
                // nothing during a hold as short as 12 frames. The aim is worked out anew for each
                // hold.
                arena.Game.Drag([.. Enumerable.Repeat(arena.OnScreen(enemy.CenterPoint.Position), 36)]);
                arena.Game.Run(0.4);
            }
            Assert.False(enemy.IsAlive, $"{enemy.Name} outlived twelve shots");
        }
    }

    [Theory]
    [InlineData("Handgun", "Bullet")]
    [InlineData("Handgun", "Casing")]
    [InlineData("Minigun", "Tracer")]
    public void A_gun_finds_its_first_shot_made_before_it_fires(string gun, string projectile)
    {
        using var arena = Shooting.Duel(gun);

        var made = SceneDirector.Current.FindAll<Transform>(includeInactive: true);

        // The name is matched by its beginning, and the object must be inactive: made, but not yet
        // in use.
        Assert.Contains(made, each => each.Name.StartsWith(projectile) && !each.SceneObject.IsActive);
    }

    [Theory]
    [InlineData("Handgun", true)]
    [InlineData("Shotgun", false)]
    [InlineData("GrenadeLauncher", false)]
    public void A_reload_holds_back_all_but_the_handgun_and_only_for_a_while(string gun, bool firesAtOnce)
    {
        using var arena = Shooting.Duel(gun);

        arena.Holder.CurrentWeapon!.Reload();
        // Fires shoots if it can, so the handgun has already spent a round here before the later
        // check.
        Assert.Equal(firesAtOnce, Fires(arena));

        arena.Game.Run(1.5);
        Assert.True(Fires(arena));
    }

    // The wait ends in a reload whether or not the launcher is in view then.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_launcher_asked_to_reload_is_heard_reloading_after_its_wait(bool isShown)
    {
        using var arena = Shooting.Duel("GrenadeLauncher");
        var launcher = arena.Holder.CurrentWeapon!;
        // Listening has to begin before the reload is asked for, or its sound could be missed.
        var heard = new HeardSounds(arena.Game);

        launcher.Reload();
        launcher.SceneObject.SetActive(isShown);
        arena.Game.Run(0.5);

        Assert.Equal(1, heard["Reload"]);
    }

    [Fact]
    public void The_shotgun_fires_its_pellets_aimed_and_must_be_pumped_before_the_next_load()
    {
        using var arena = Shooting.Duel("Shotgun");

        Assert.True(Fires(arena));
        var pellets = arena.InFlight<ShotgunBullet>();
        // Seven pellets with seven different directions show a real spread, while the range on Y
        // keeps each one pointing upward at the sky.
        Assert.Equal(7, pellets.Count);
        Assert.Equal(7, pellets.DistinctBy(each => each.Transform.Forward).Count());
        Assert.All(pellets, each => Assert.InRange(each.Transform.Forward.Y, 0.1f, 0.3f));

        // No time has passed since the first shot, so the gun is still unpumped; half a second
        // later it fires again.
        Assert.False(Fires(arena));
        arena.Game.Run(0.5);
        Assert.True(Fires(arena));
    }

    [Fact]
    public void The_minigun_spins_up_first_then_fires_steadily_until_it_is_let_go()
    {
        using var arena = Shooting.Duel("Minigun");

        arena.Game.Drag([.. Enumerable.Repeat(Shooting.Sky, 12)]);
        arena.Game.Run(0.5);
        Assert.Empty(arena.InFlight<BulletBase>());

        // A hold of 63 frames covers the spin-up and the firing. The count is a range because it
        // depends on how many bullets are still flying.
        arena.Game.Drag([.. Enumerable.Repeat(Shooting.Sky, 18 + 45)]);
        Assert.InRange(arena.InFlight<BulletBase>().Count, 7, 10);

        // An empty sky after 1.5 seconds means the earlier bullets are gone and no new ones
        // followed the release.
        arena.Game.Run(1.5);
        Assert.Empty(arena.InFlight<BulletBase>());
    }

    // Its kill effect marks a body going: one that cannot die stays, and shows none.
    [Theory]
    [InlineData("RayGun", "Vanish")]
    [InlineData("Crossbow", "RedBurst")]
    public void One_shot_makes_a_body_vanish_unless_it_cannot_die(string gun, string killEffect)
    {
        using var arena = Shooting.Duel(gun);
        var body = arena.Foe.HipsRigidbody!;
        var shows = () =>
            SceneDirector.Current.FindAll<ParticleSystem>().Exists(each => each.Name == killEffect);

        // The blocked case must come first: a kill effect left by a real death would spoil the
        // check that none is shown.
        arena.Foe.IsBlocked = true;
        arena.TapFoe();
        arena.Game.Run(2);
        Assert.True(arena.Foe.IsAlive);
        Assert.True(body.IsActiveAndEnabled);
        Assert.False(shows());

        arena.Foe.IsBlocked = false;
        arena.TapFoe();
        arena.Game.RunUntil(() => !body.IsActiveAndEnabled, withinRealSeconds: 2);
        arena.Game.RunUntil(shows, withinRealSeconds: 2);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_fist_kills_the_player_unless_it_is_blocked_and_never_an_enemy(bool isBlocked, bool kills)
    {
        using var arena = Shooting.Duel("Handgun");
        var fist = arena.Game.Spawn<Punch>();
        fist.IsBlockWeapon = isBlocked;
        // Both bodies now share a layer, so the layer cannot be what makes the fist spare the
        // enemy.
        arena.Player.SceneObject.Layer = arena.Foe.HipsRigidbody!.SceneObject.Layer;

        // The trigger callback is called directly, so no physics step or overlap is needed.
        fist.OnTriggerEnter(arena.Foe.HipsRigidbody!.SceneObject.AddComponent(new SphereCollider()));
        fist.OnTriggerEnter(arena.Player.MainCollider!);

        Assert.True(arena.Foe.IsAlive);
        Assert.Equal(kills, !arena.Player.IsAlive);
    }

    private static bool Fires(Arena arena)
    {
        // Bullets already flying are remembered and subtracted, so an earlier shot still in the
        // air is not taken for a new one.
        var before = arena.InFlight<BulletBase>();
        arena.Game.Drag(Shooting.Sky);
        arena.Game.Step(2);
        return arena.InFlight<BulletBase>().Except(before).Any();
    }
}
