/*
 * Checks when a tank fires, which weapons leave it unharmed, and how it sounds and breaks apart
 * when destroyed. The tests place the same tank from one line of level text and drive it by the
 * fire event, by pointer input or by direct damage. Those about firing look for bullets in flight,
 * and those about destruction read its parts straight after the blow.
 */
using Tumblerail.Engine.Input;
using Tumblerail.Engine.Physics;
using Tumblerail.Game.Framework.Core;
using Tumblerail.Game.Gameplay.Characters;
using Tumblerail.Game.Gameplay.Combat;
using Tumblerail.Game.Gameplay.Levels;
using Tumblerail.Tests.Game.Gameplay.Combat;

namespace Tumblerail.Tests.Game.Gameplay.Characters;

public sealed class TankTests
{
    private const string FireSignal = "Game/StaticCharacterReady";

    [Fact]
    public void A_tank_fires_at_the_player_only_while_it_faces_him_and_not_once_the_level_is_over()
    {
        using var arena = new Arena($"{Arena.Rail}\n{Tank}\n{Arena.Zone(1, "T")}");
        arena.Start();
        // Sent by hand before the player has entered the zone, so that the tank has its cue to
        // fire and still must not.
        EventsManager.Instance.Send(FireSignal);
        arena.Game.Step();
        Assert.Empty(arena.InFlight<BulletBase>());

        arena.Game.RunUntil(() => arena.Find<AttackTrigger>("Zone").IsEntered);
        arena.Game.RunUntil(() => arena.InFlight<BulletBase>().Count > 0, 6);
        arena.Game.RunUntil(() => arena.Player.HealthComponent.HealthRation < 1, 2);

        arena.Level.FinishLevel(isWin: false);
        // Gives shots already in the air time to be gone, so that the last check sees only what
        // the new signal might fire.
        arena.Game.Run(3);
        EventsManager.Instance.Send(FireSignal);
        arena.Game.Step();
        Assert.Empty(arena.InFlight<BulletBase>());
    }

    /// <summary>
    /// The throwers and the SheepGun are held for 3 seconds, while the BurgerGun is tapped 8 times.
    /// The inner loop includes its end value, so a hold of 0 still runs one step.
    /// </summary>
    [Theory]
    [InlineData("Flamethrower", 1, 3.0)]
    [InlineData("IceThrower", 1, 3.0)]
    [InlineData("SheepGun", 1, 3.0)]
    [InlineData("BurgerGun", 8, 0.0)]
    public void Fire_ice_sheep_and_fat_take_only_humanoids_and_leave_a_tank_whole(
        string weapon,
        int presses,
        double held
    )
    {
        using var arena = Arena.Fight(Tank);
        var tank = arena.Find<Tank>("T");
        arena.Player.IsBlocked = true;
        arena.Arm(weapon);

        for (var press = 0; press < presses; press++)
        {
            Pointers.Current.Press(Pointers.Mouse, arena.OnScreen(tank.CenterPoint.Position));
            for (var time = 0.0; time <= held; time += arena.Game.FrameTime)
            {
                // The tank's place on the screen is worked out again for each step, since the view
                // can move.
                Pointers.Current.Move(Pointers.Mouse, arena.OnScreen(tank.CenterPoint.Position));
                arena.Game.Step();
            }
            Pointers.Current.Release(Pointers.Mouse, Pointers.Current.Position);
            arena.Game.Run(0.4);
        }
        arena.Game.Run(2);

        Assert.Equal(1, tank.HealthComponent.HealthRation);
        Assert.True(tank.SceneObject.IsActiveSelf);
    }

    [Fact]
    public void A_tank_is_silent_until_it_is_destroyed_and_then_sounds_its_kill()
    {
        using var arena = new Arena($"{Arena.Rail}\n{Tank}");
        arena.Game.Run(1.5);
        Assert.Empty(arena.Game.SoundsPlaying());

        arena.Find<Tank>("T").HealthComponent.Kill(useTimeScaleOnKill: false);

        // No step is run after the kill, so the sound must start within the call itself.
        Assert.Equal(["BigExplosion"], arena.Game.SoundsPlaying());
    }

    [Fact]
    public void A_destroyed_tank_keeps_its_looks_and_flings_its_parts_away_from_where_it_was_hit()
    {
        using var arena = new Arena($"{Arena.Rail}\n{Tank}");
        var tank = arena.Find<Tank>("T");
        var hull = arena.Find<RigidBody>("Hull");
        var looks = tank.GetComponentsInChildren<MeshRenderer>().ConvertAll(each => each.Material);

        // The hit point is the hull's own position, so the hull has no direction to be flung in
        // and stays almost still sideways, while the other parts fly outwards.
        tank.HealthComponent.TryDamage(new DamageInfo { Damage = 100, HitPoint = hull.Transform.Position });
        arena.Game.Step();

        Assert.False(tank.IsAlive);
        Assert.Equal(looks, tank.GetComponentsInChildren<MeshRenderer>().ConvertAll(each => each.Material));
        // The body named T is the tank's root, not one of its parts.
        var parts = tank.GetComponentsInChildren<RigidBody>().Where(part => part.Name != "T").ToList();
        Assert.All(parts, part => Assert.False(part.IsKinematic));
        Assert.Equal(0, (hull.Velocity with { Y = 0 }).Length(), 0.1f);
        // A positive product means that the part is moving away from the hull.
        Assert.All(
            parts.Where(part => part != hull),
            part =>
                Assert.True(
                    Vector3.Dot(part.Velocity, part.Transform.Position - hull.Transform.Position) > 0,
                    part.Name
                )
        );
    }

    /// <summary>
    /// Stands 14 m ahead and 3 m to the side, turned by 180 to look back towards the player. Zones
    /// and lookups refer to it by the name T.
    /// </summary>
    private static string Tank => "/T: { use: Enemies/Tank, position: [3, 0, 14], rotation: 180 }";
}
