/*
 * Sets props, traps and hazards along a rail and checks what they do to enemies, to the player and
 * to themselves. Scenes are written as text: Standing places things beside a player who has not
 * set off, and Arena.Fight is used where a fight should be running. A test then triggers an object
 * directly, knocks something into it or lets the ride reach it. Physics and delayed removal need
 * time, so the outcome is read after a run of fixed length or awaited under a time limit.
 */
using BreakableObjects;
using Tumblerail.Engine.Particles;
using Tumblerail.Engine.Physics;
using Tumblerail.Game.Framework.Services;
using Tumblerail.Game.Gameplay.Characters;
using Tumblerail.Game.Gameplay.Obstacles;
using Tumblerail.Tests.Game.Gameplay.Combat;

namespace Tumblerail.Tests.Game.Gameplay;

public class ObstacleTests
{
    [Fact]
    public void A_barrel_throws_enemies_breaks_crates_spares_the_player_and_sets_off_its_neighbours_in_turn()
    {
        // The second barrel stands 3 from the first and the third 3.5 from the second, but 6.5
        // from the first. The chain therefore has to pass through the middle one.
        using var arena = Standing(
            Arena.Enemy("A", 2, 3),
            Prop("Crate", "Crate", -2, 3),
            Prop("First", "Barrel", 0, 2),
            Prop("Second", "Barrel", 0, 5),
            Prop("Third", "Barrel", 0, 8.5f)
        );
        var (second, third) = (arena.Find<ExplodeObject>("Second"), arena.Find<ExplodeObject>("Third"));
        var (enemy, crate) = (arena.Find<Enemy>("A"), arena.Find<BreakableObject>("Crate"));

        arena.Find<ExplodeObject>("First").Activate();
        // Checked before any time has run: the enemy dies and the crate breaks within the call,
        // whereas the neighbouring barrel goes off only later.
        Assert.Equal((false, true, false), (enemy.IsAlive, arena.Player.IsAlive, second.IsActive));
        Assert.NotEmpty(crate.FragmentsRigidbodies);

        arena.Game.RunUntil(() => second.IsActive, withinRealSeconds: 2);
        Assert.False(third.IsActive);
        arena.Game.RunUntil(() => third.IsActive, withinRealSeconds: 2);
        // The enemy stood at x = 2 with the barrel at x = 0, so passing 3 means that the blast
        // threw the body outwards.
        Assert.True(enemy.HipsPosition.X > 3, $"The body only got to {enemy.HipsPosition}");
    }

    [Theory]
    // The hammer's head knocks the body away; the ejector's own record names no body part to push.
    [InlineData("Hammer", true)]
    [InlineData("Ejector", false)]
    public void A_trap_waits_for_its_target_and_then_kills_whoever_stands_in_it(string trap, bool isThrown)
    {
        using var arena = Standing(Arena.Enemy("A", 0, 12), Prop("Trap", trap, 0, 12));
        var enemy = arena.Find<Enemy>("A");
        // The enemy stands in the trap for two seconds unharmed, which shows that the switch, and
        // not the contact, sets it off.
        arena.Game.Run(2);
        Assert.True(enemy.IsAlive);

        arena.Find<ObstaclesActivator>("Switch").TryActivate();
        arena.Game.RunUntil(() => !enemy.IsAlive, withinRealSeconds: 2);
        arena.Game.Run(1.2);

        // The comparison with 2 is made first and its result is then matched with isThrown, so a
        // body that should stay put fails the test if it flies.
        Assert.True(
            Vector3.Distance(enemy.HipsPosition, new Vector3(0, 0.6f, 12)) > 2 == isThrown,
            $"It lies at {enemy.HipsPosition}"
        );
    }

    [Theory]
    [InlineData(6, true)]
    [InlineData(40, false)]
    public void A_saw_whines_louder_the_nearer_the_player_is(float away, bool heard)
    {
        using var arena = Arena.Fight(Arena.Enemy("A", 0, 60), scenery: Prop("Hazard", "Saw", 2, away));
        arena.Game.Run(0.5);

        // Single demands exactly one playing source in both cases: the far saw keeps sounding and
        // is only quieter.
        var whine = SfxAudioSystem
            .Instance.GetComponentsInChildren<AudioSystemAudioSource>()
            .Single(source => source is { IsPlaying: true, CurrentUnit.Name: "Saw" });
        Assert.Equal(heard, whine.AudioSource.Volume > 0.3f);
    }

    [Theory]
    [InlineData("Saw")]
    [InlineData("Spikes")]
    public void An_enemy_knocked_into_a_hazard_dies(string hazard)
    {
        // The hazard is 1.8 behind the enemy, near enough for a knock to carry the body in, yet
        // too far to hurt it where it stands.
        using var arena = Arena.Fight(Arena.Enemy("A", 0, 12), scenery: Prop("Hazard", hazard, 0, 13.8f));
        var enemy = arena.Find<Enemy>("A");
        arena.Game.Step(2);
        Assert.True(enemy.IsAlive);

        // The hit names a force and a direction but no amount of damage. It pushes towards the
        // hazard and slightly upwards, to get the body off its feet.
        enemy.HealthComponent.TryDamage(
            new DamageInfo
            {
                Force = 160,
                ForceDirection = new(0, 0.4f, 1),
                HitRigidbody = enemy.HipsRigidbody,
            }
        );

        arena.Game.RunUntil(() => !enemy.IsAlive, withinRealSeconds: 3);
    }

    [Fact]
    public void A_crate_breaks_once_and_its_pieces_are_cleared_away()
    {
        using var arena = Standing(Prop("Crate", "Crate", 3, 10));
        var crate = arena.Find<BreakableObject>("Crate");
        var breaks = 0;
        crate.OnBreak += () => breaks++;

        // A forbidden break must not be remembered either: only the later calls, made once
        // breaking is allowed, may raise the event.
        crate.CanBreak = false;
        crate.TriggerBreak();
        Assert.Equal(0, breaks);

        crate.CanBreak = true;
        crate.TriggerBreak();
        crate.TriggerBreak();
        arena.Game.Run(0.5);
        // The second trigger neither raises the event again nor adds pieces to the twelve.
        Assert.Equal((1, 12), (breaks, crate.FragmentsRigidbodies.Count));
        Assert.Contains(crate.FragmentsRigidbodies, piece => MathF.Abs(piece.Transform.Position.X - 3) > 1);

        arena.Game.RunUntil(() => !crate.Exists(), withinRealSeconds: 4);
    }

    [Fact]
    public void A_break_plays_its_particles_where_the_prop_stood_at_their_own_size()
    {
        // The prop is scaled to twice its size so that an effect inheriting its scale would be
        // noticed.
        using var arena = Standing(
            "/Barrier: { use: Props/Barrier, position: [3, 0, 10], scale: [2, 2, 2] }"
        );

        arena.Find<BreakableObject>("Barrier").TriggerBreak();

        var burst = SceneDirector
            .Current.FindAll<ParticleSystem>()
            .Single(each => each.Name.StartsWith("CrateBreak", StringComparison.Ordinal));
        Assert.Equal(Vector3.One, burst.Transform.WorldScale);
        Assert.Equal(new Vector3(3, 0, 10), burst.Transform.Position);
        // Without a parent, the burst is not taken away together with the broken prop.
        Assert.Null(burst.Transform.Parent);
    }

    [Theory]
    [InlineData(0.3f, false)]
    [InlineData(9, true)]
    public void Only_a_hard_landing_breaks_a_crate(float height, bool breaks)
    {
        using var arena = Standing(Prop("Crate", "Crate", 3, 10));
        var crate = arena.Find<BreakableObject>("Crate");
        // The crate first comes to rest, so the landing measured is the one from the given height
        // and not that of its placing.
        arena.Game.Run(1.5);

        crate.Transform.Position += Vector3.Up * height;
        arena.Game.Run(2);

        Assert.Equal(breaks, crate.FragmentsRigidbodies.Count > 0);
    }

    [Theory]
    [InlineData("null")]
    [InlineData("{ /Wrong: {} }")]
    [InlineData("{ /fragments: { /NoBody: {} } }")]
    public void A_break_finishes_whatever_is_missing_from_its_fragments(string fragments)
    {
        // The three cases are no fragments at all, a child with another name, and a fragment
        // without a body. The prop must still be removed in each, so a gap may not stop the break
        // halfway.
        using var arena = Standing(
            $"/Odd: {{ position: [3, 0, 9], BreakableObject: {{ fragments: {fragments} }}, /object: {{}} }}"
        );
        var odd = arena.Find<BreakableObject>("Odd");

        odd.TriggerBreak();

        arena.Game.RunUntil(() => !odd.Exists(), withinRealSeconds: 3);
    }

    [Fact]
    public void The_ride_opens_a_gate_shatters_glass_and_bursts_a_road_block()
    {
        using var arena = Standing(
            Prop("Gate", "Gate", 0, 12),
            Prop("Glass", "Glass", 0, 20),
            Prop("Block", "Barrier", 0, 26)
        );
        var (door, pane) = (arena.Find<Transform>("Left"), arena.Find<BreakableObject>("Pane"));
        var block = arena.Find<BreakableObject>("Block");

        arena.Start();
        arena.Game.RunUntil(() => arena.Player.Transform.Position.Z > 11);
        // The door stands at z = 12 and must be almost fully turned by the time the player passes
        // 11, while the pane at 20 is still whole.
        Assert.True(Quaternion.Angle(door.Rotation, Quaternion.Identity) > 80);
        Assert.Empty(pane.FragmentsRigidbodies);

        // The pane must already be broken at 19.7, just before the player reaches it.
        arena.Game.RunUntil(() => arena.Player.Transform.Position.Z > 19.7f);
        Assert.NotEmpty(pane.FragmentsRigidbodies);

        // Its pieces fall apart where it stood: the ride breaks it, and throws nothing.
        arena.Game.RunUntil(() => block.FragmentsRigidbodies.Count > 0, withinRealSeconds: 3);
        arena.Game.Run(0.4);
        var fallen = block.FragmentsRigidbodies.Average(piece => piece.Transform.Position.Z);
        // The block stood at z = 26. An average within 1 of that shows that the pieces dropped in
        // place and were not carried along by the ride.
        Assert.InRange(fallen, 25, 27);
    }

    [Fact]
    public void A_loose_prop_puffs_when_knocked_hard_but_not_while_it_settles()
    {
        using var arena = Standing("/Cone: { use: Props/Cone, position: [-3, 0, 10] }");
        var cone = arena.Find<RigidBody>("Cone");

        // The rows run one after another in the same scene. A fast ball after 0.5 seconds meets a
        // cone that is still settling, a slow one later is too weak, and only the last is both
        // late and hard enough to raise dust.
        foreach (var (wait, speed, puffs) in new[] { (0.5, 12f, 0), (2.5, 1f, 0), (1, 12f, 1) })
        {
            arena.Game.Run(wait);
            // Puts the cone back and takes away its motion, so that each ball meets it in the same
            // state whatever the one before did.
            cone.Transform.SetPose(new Vector3(-3, 0, 10), Quaternion.Identity);
            cone.Stop();
            var ball = Throw(speed);
            arena.Game.Run(0.4);
            Assert.Equal(puffs, Dust());
            // Removed before the next round, so that an old ball cannot touch the cone that has
            // been put back.
            ball.Destroy();
        }

        // The ball starts half a unit to the left of the cone and has no gravity, so it flies
        // level and arrives at the speed it was given.
        SceneObject Throw(float speed)
        {
            var ball = new SceneObject("Ball", arena.Level.Transform);
            ball.Transform.Position = new Vector3(-3.5f, 0.4f, 10);
            ball.AddComponent(new SphereCollider { Radius = 0.2f });
            ball.AddComponent(new RigidBody { Mass = 5, UseGravity = false }).Velocity =
                Vector3.Right * speed;
            return ball;
        }

        static int Dust() =>
            SceneDirector
                .Current.FindAll<ParticleSystem>()
                .Count(each => each is { Name: "Dust", IsPlaying: true });
    }

    [Fact]
    public void A_shot_at_a_weak_spot_kills_its_character_outright()
    {
        // A move speed of zero keeps the character from walking, so it does not wander into the
        // line of the shot.
        using var arena = Arena.Fight(Arena.Enemy("A", 0, 14, "Brute", "EnemyMovement: { moveSpeed: 0 }"));
        var brute = arena.Find<Enemy>("A");
        var spot = new SceneObject("Spot", arena.Level.Transform)
        {
            Layer = Layers.Current.IndexOf("Default"),
        };
        // The spot hangs well away from the body, at z = 10 against 14, so a hit there can reach
        // the character only through the link made below.
        spot.Transform.Position = new Vector3(2, 1.5f, 10);
        spot.AddComponent(new BoxCollider { Size = new Vector3(0.6f) });
        spot.AddComponent<DamagedHealth>().With("healthComponent", brute.HealthComponent);
        arena.Arm("Handgun");

        arena.Game.Drag(arena.OnScreen(spot.Transform.Position));
        arena.Game.Run(0.5);

        Assert.False(brute.IsAlive);
    }

    /// <summary>
    /// The rail always comes first and the ride is not started; a test that needs the player to
    /// move calls Start itself.
    /// </summary>
    private static Arena Standing(params string[] things) => new(string.Join('\n', [Arena.Rail, .. things]));

    private static string Prop(string name, string kind, float x, float z) =>
        $"/{name}: {{ use: Props/{kind}, position: [{x}, 0, {z}] }}";
}
