/*
 * Follows single projectiles from launch to their end: bullets, buckshot, grenades and arrows.
 * Some tests fire a real weapon with a tap or drag; others use Take to fetch a projectile from the
 * pool, With to adjust its fields, and Launch to set it off from a chosen point. The order
 * matters, because Launch initializes the projectile with the values it holds at that moment.
 * Results are read from the enemy's health, from InFlight and from whether the object still
 * exists.
 */
using Tumblerail.Engine.Particles;
using Tumblerail.Engine.Physics;
using Tumblerail.Game.Gameplay.Characters;
using Tumblerail.Game.Gameplay.Combat;

namespace Tumblerail.Tests.Game.Gameplay.Combat;

public sealed class ProjectileTests
{
    private static readonly Vector3 Muzzle = new(0, 1.5f, 3);

    [Theory]
    [InlineData(30)]
    [InlineData(144)]
    public void A_tap_lands_one_bullet_under_the_pointer_at_any_frame_rate(int framesPerSecond)
    {
        using var arena = Shooting.Duel("Handgun");
        arena.Game.FrameTime = 1.0 / framesPerSecond;
        // The screen point is taken before the shot, so the later comparison is with where the
        // player really tapped.
        var aimedAt = arena.OnScreen(arena.Foe.CenterPoint.Position);

        arena.Game.Drag(aimedAt);
        arena.Game.Run(0.4);

        var health = arena.Foe.HealthComponent;
        // The enemy starts with 10 health, so 5 means exactly one hit; a second would have taken
        // it to zero.
        Assert.Equal(5, health.CurrentHealth);
        Assert.InRange(Vector2.Distance(aimedAt, arena.OnScreen(health.LastDamageInfo.HitPoint)), 0, 15);
        Assert.Empty(arena.InFlight<BulletBase>());
    }

    [Theory]
    [InlineData(CharacterTeam.Player, 5)]
    [InlineData(CharacterTeam.Enemy, 10)]
    public void A_bullet_that_flies_on_hurts_a_character_once_and_an_ignored_team_never(
        CharacterTeam ignored,
        float healthLeft
    )
    {
        using var arena = Shooting.Duel("Handgun");
        // The bullet does not end on impact and flies at 4 units a second. From 1 unit away it
        // reaches the chest in about 0.25 seconds and is well past it at 0.8.
        var bullet = arena.Take<BulletBase>("Bullet").With("isDestroy", false).With("speed", 4f);
        var chest = arena.Foe.CenterPoint.Position;

        // The enemy belongs to the Enemy team: ignoring Player costs him 5 health once, and
        // ignoring Enemy leaves him at 10.
        arena.Launch(bullet.With("ignoreTeamCharacter", ignored), chest - Vector3.Forward, chest);
        arena.Game.Run(0.8);
        Assert.Equal(healthLeft, arena.Foe.HealthComponent.CurrentHealth);
        Assert.True(bullet.IsActiveAndEnabled);

        // With nothing to stop it, the bullet still ends by itself, somewhere between 0.8 and 1.3
        // seconds after launch.
        arena.Game.Run(0.5);
        Assert.False(bullet.IsActiveAndEnabled);
    }

    [Fact]
    public void A_wall_stops_a_bullet()
    {
        // The wall stands at z 7, before the enemy at z 11, and is just 0.05 thick, so a bullet
        // that merely jumped from frame to frame could pass it.
        const string wall =
            "/Wall: { layer: Default, position: [0, 2, 7], BoxCollider: { size: [4, 4, 0.05] } }";
        using var arena = Shooting.Duel("Handgun", scenery: wall);

        arena.TapFoe();
        arena.Game.Run(0.4);

        Assert.Equal(10, arena.Foe.HealthComponent.CurrentHealth);
        Assert.Empty(arena.InFlight<BulletBase>());
    }

    [Theory]
    [InlineData(2.5f, 3)]
    [InlineData(0, 0)]
    public void Buckshot_rounds_its_count_up_and_is_gone_at_once(float count, int pellets)
    {
        using var arena = Shooting.Duel("Handgun");

        arena.Launch(arena.Take<Buckshot>("Buckshot").With("buckEntityCount", count), Muzzle, new(0, 20, 20));

        // Buckshot is a BulletBase too, so a count of exactly 3 for 2.5 shows both the rounding up
        // and that the shell itself is no longer in flight. Zero yields no pellets.
        Assert.Equal(pellets, arena.InFlight<BulletBase>().Count);
    }

    // The scatter is laid over the world's X and Y, whichever way the shot goes: fired along X it fans out
    // only up and down.
    [Fact]
    public void Buckshot_scatters_its_pellets_over_the_world_X_and_Y()
    {
        using var arena = Shooting.Duel("Handgun");
        var buckshot = arena
            .Take<Buckshot>("Buckshot")
            .With("buckEntityCount", 8f)
            .With("spreadRadius", 0.5f);

        arena.Launch(buckshot, Muzzle, Muzzle + 20 * Vector3.Right);

        var aims = arena.InFlight<BulletBase>().Select(pellet => pellet.Transform.Forward).ToList();
        Assert.Equal(8, aims.Count);
        // The X part of the scatter lies along the flight and turns no pellet, and there is no Z
        // part, so each aim keeps a Z of zero.
        Assert.All(aims, aim => Assert.Equal(0, aim.Z, 0.001f));
        Assert.Contains(aims, aim => MathF.Abs(aim.Y) > 0.05f);
    }

    [Fact]
    public void Buckshot_fired_upward_just_in_front_of_an_enemy_leaves_him_unhurt()
    {
        using var arena = Shooting.Duel("Handgun");
        // The shot starts one unit in front of the chest and goes straight up, so pellets that fly
        // true miss him.
        var below = arena.Foe.CenterPoint.Position - Vector3.Forward;

        arena.Launch(arena.Take<Buckshot>("Buckshot"), below, below + 10 * Vector3.Up);
        arena.Game.Step(2);

        Assert.Equal(1, arena.Foe.HealthComponent.HealthRation);
    }

    [Fact]
    public void A_grenade_arcs_to_its_target_and_blasts_what_is_near_but_not_its_own_team()
    {
        const string barrel = "/Barrel: { use: Props/Barrel, position: [8, 0, 11] }";
        using var arena = Shooting.Duel("Handgun", scenery: barrel);
        var explosive = arena.Find<RigidBody>("Barrel");
        var beside = arena.Foe.CenterPoint.Position + Vector3.Right;

        var friendly = arena.Launch(arena.Take<Grenade>("Grenade"), beside - Vector3.Forward * 8, beside);
        // Launch sets the team to Player, so it is changed afterwards. That is in time because the
        // blast comes later, at the end of the arc.
        friendly.Team = CharacterTeam.Enemy;
        arena.Game.Run(0.2);
        // At 0.2 seconds the grenade is near the top of its arc, almost a unit above a target at
        // its own starting height.
        Assert.InRange(friendly.Transform.Position.Y - beside.Y, 0.8f, 1);
        arena.Game.Run(0.3);
        Assert.False(friendly.IsActiveAndEnabled);
        Assert.Equal(10, arena.Foe.HealthComponent.CurrentHealth);

        // The same throw with the player's team now kills. The second grenade lands one unit to
        // the left of the barrel and destroys it.
        arena.Launch(arena.Take<Grenade>("Grenade"), beside - Vector3.Forward * 8, beside);
        arena.Launch(arena.Take<Grenade>("Grenade"), new(7, 1, 3), new(7, 1, 11));
        arena.Game.Run(0.6);
        Assert.False(arena.Foe.IsAlive);
        Assert.False(explosive.Exists());
    }

    [Fact]
    public void A_grenade_that_explodes_as_it_is_launched_stays_spent()
    {
        // The Brute has 100 health, so he survives the blast and the damage can be measured:
        // between 1 and 20.
        using var arena = Shooting.Duel("Handgun", "Brute", "HealthComponent: { startHealth: 100 }");
        var feet = arena.Foe.Transform.Position + new Vector3(1, 0.1f, 0);
        var grenade = arena.Take<Grenade>("Grenade");
        var model = grenade.Root!.GetComponent<MeshRenderer>()!;
        grenade.With("attachedComponents", new Component[] { model });

        // No frame is run after this call. The assertions see the state Launch leaves, so anything
        // it switches on after the explosion would show up.
        arena.Launch(grenade, feet, feet + Vector3.Down);

        Assert.InRange(arena.Foe.HealthComponent.CurrentHealth, 80, 99);
        Assert.False(grenade.IsActiveAndEnabled);
        Assert.False(model.Enabled);
    }

    [Fact]
    public void An_arrow_in_a_wall_stays_for_its_life_and_is_then_gone_for_good()
    {
        const string wall =
            "/Wall: { layer: Default, position: [0, 2, 7], BoxCollider: { size: [4, 4, 0.05] } }";
        using var arena = Shooting.Duel("Crossbow", scenery: wall);

        arena.TapFoe();
        arena.Game.Run(4);
        // The search goes through the children directly instead of InFlight, so the arrow is found
        // whether or not its component is still enabled.
        var arrow = Assert.Single(arena.Level.SpawnObjectsRoot.GetComponentsInChildren<Arrow>());
        Assert.InRange(arrow.Transform.Position.Z, 6.5f, 7.5f);

        // The arrow outlasts the first 4 seconds but not 6, and it is destroyed, not just switched
        // off.
        arena.Game.Run(2);
        Assert.False(arrow.Exists());
    }

    // A stuck arrow has used itself up: handed out again, it would hang at the muzzle.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_arrow_flies_again_from_its_pool_unless_it_stuck_in_something(bool isStuck)
    {
        // This wall is 40 units wide and high, so that even a shot at the sky hits it.
        const string wall =
            "/Wall: { layer: Default, position: [0, 2, 7], BoxCollider: { size: [40, 40, 0.05] } }";
        using var arena = Shooting.Duel("Crossbow", scenery: isStuck ? wall : "");
        arena.Game.Drag(Shooting.Sky);
        arena.Game.Step(2);
        var first = Assert.Single(arena.InFlight<Arrow>());

        arena.Game.Run(5.5);
        arena.Game.Drag(Shooting.Sky);
        arena.Game.Step(2);
        var second = Assert.Single(arena.InFlight<Arrow>());
        var leaving = second.Transform.Position;
        arena.Game.Run(0.1);

        // A missed arrow comes back as the same object; a stuck one is replaced by another. Either
        // way it must cover more than 2 units in 0.1 seconds, which proves that it flies.
        Assert.Equal(!isStuck, ReferenceEquals(first, second));
        Assert.True(Vector3.Distance(leaving, second.Transform.Position) > 2);
    }

    // The body is gone with the first blast: a second would burst it, and splash the view, once more.
    [Fact]
    public void Two_arrows_in_one_body_burst_it_once()
    {
        using var arena = Shooting.Duel("Crossbow", enemy: "HealthComponent: { startHealth: 100 }");
        var chest = arena.Foe.CenterPoint.Position;
        // Both arrows leave before any time passes, 0.15 apart in height, and strike the same
        // body.
        foreach (var offset in (ReadOnlySpan<float>)[0, 0.15f])
            arena.Launch(
                arena.Take<Arrow>("Arrow"),
                chest - 3 * Vector3.Forward + offset * Vector3.Up,
                chest
            );

        arena.Game.Run(2);

        Assert.False(arena.Foe.IsAlive);
        Assert.Single(SceneDirector.Current.FindAll<ParticleSystem>(), each => each.Name == "RedBurst");
    }

    [Fact]
    public void A_balloon_lifts_the_body_in_plain_sight_and_its_arrow_is_never_fired_again()
    {
        using var arena = Shooting.Duel("Crossbow");
        var standing = arena.Foe.HipsPosition.Y;

        arena.TapFoe();
        arena.Game.Step(2);
        var arrow = Assert.Single(arena.InFlight<Arrow>());
        var highest = 0f;
        arena.Game.RunUntil(
            () =>
            {
                // The wait condition also records the greatest height on each check, because the
                // body no longer hangs there once the wait is over.
                highest = MathF.Max(highest, arena.Foe.HipsPosition.Y - standing);
                return !arena.Foe.IsAlive;
            },
            withinRealSeconds: 2
        );
        // One more step lets the arrow's removal take effect before it is looked for.
        arena.Game.Step();

        Assert.InRange(highest, 0.8f, 3);
        Assert.False(arrow.Exists());
    }
}
