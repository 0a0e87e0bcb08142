/*
 * Checks the physical side of enemies in an arena: falling, lying, getting up, flying, losing
 * limbs and coming to rest as corpses. A test pushes or kills an enemy, waits for its ragdoll
 * state to change or for time to pass, and compares positions and speeds with ranges. Where
 * smoothness or stillness matters, a DrawnPath is added to the head just before the stretch to be
 * measured, so that earlier movement does not count. The player rides towards +Z and enemies run
 * towards -Z, so a push along +Z throws an enemy backwards.
 */
using Tumblerail.Game.Framework.Core;
using Tumblerail.Game.Gameplay.Characters;
using Tumblerail.Game.Gameplay.Levels;
using Tumblerail.Game.Gameplay.Obstacles;
using Tumblerail.Game.Gameplay.Settings;
using Tumblerail.Tests.Game.Gameplay.Combat;

namespace Tumblerail.Tests.Game.Gameplay.Characters;

public class RagdollTests
{
    private static readonly string Grunt = Arena.Enemy("A", 0, 16);

    /// <summary>
    /// The sign of the push picks the side: 90 along Z lays him on his back, -90 on his face. The
    /// other columns vary kind, push, time scale and frame rate, none of which may change the
    /// outcome.
    /// </summary>
    [Theory]
    [InlineData("Grunt", 90, GetUpState.Supine, 1, 60)]
    [InlineData("Grunt", -90, GetUpState.Prone, 1, 144)]
    [InlineData("Grunt", 160, GetUpState.Supine, 0.2f, 60)]
    [InlineData("ShieldGrunt", 90, GetUpState.Supine, 1, 30)]
    [InlineData("Brute", 160, GetUpState.Supine, 1, 60)]
    [InlineData("Runner", 90, GetUpState.Supine, 1, 60)]
    public void A_felled_enemy_rests_gets_up_smoothly_and_runs_on(
        string kind,
        float push,
        GetUpState side,
        float timeScale,
        int fps
    )
    {
        using var arena = Arena.Fight(Arena.Enemy("A", 0, 16, kind));
        var (game, enemy) = (arena.Game, arena.Find<Enemy>("A"));
        var (head, sides) = (enemy.Part("Head").Transform, new List<GetUpState>());
        enemy.RagdollController!.OnGetUpEvent += sides.Add;
        game.FrameTime = 1.0 / fps;
        game.Run(0.5);
        TimeManager.Instance.SetTimeScale(new TimeChangeInfo(timeScale, 0), null);

        // The absolute value keeps the lift upwards for either direction: a push of -90 becomes
        // (0, 27, -90).
        enemy.Hit(0, new Vector3(0, 0.3f * MathF.Abs(push), push));
        Assert.False(enemy.CharacterMovementBase.IsActive);
        // Run counts unscaled seconds, so waits are divided by the time scale to give the body the
        // same time of its own: 0.2 at a scale of 0.2 takes a full second.
        game.Run(0.2 / timeScale);
        game.RunUntil(() => enemy.State == RagdollState.Lies, 3 / timeScale);
        var seen = head.SceneObject.AddComponent<DrawnPath>();
        game.RunUntil(() => enemy.State == RagdollState.Puppet, 3 / timeScale);

        Assert.Equal([side], sides);
        // Turns the longest step per frame into metres per second of game time. The upper limit
        // catches a snap between poses: at 60 frames and normal speed, 7 allows about 0.117 m in
        // one frame. The lower limit proves that the head moved at all.
        Assert.InRange(seen.Steps.Max() * fps / timeScale, 0.5f, 7);
        // The head must have lain low without sinking into the floor.
        Assert.InRange(seen.Places.Min(place => place.Y), 0.12f, 0.6f);
        var stood = enemy.MainTransform.Position;
        game.Run(1.5 / timeScale);
        Assert.True(enemy.MainTransform.Position.Z < stood.Z - 1);
        Assert.Equal(0, enemy.MainTransform.Position.Y, 0.03f);
    }

    [Theory]
    [InlineData(0, 0.3f)]
    [InlineData(10, 0.3f)]
    [InlineData(0, 0.05f)]
    [InlineData(10, 0.05f)]
    public void A_body_flies_evenly_in_slow_motion(float damage, float timeScale)
    {
        // The long slowdown keeps the lethal cases' own time change from running out while the
        // flight is being measured. The damage of 10 is exactly the Grunt's health.
        using var arena = Arena.Fight(Arena.Enemy("A", 0, 16, more: "Enemy: { killTimeScaleDuration: 9 }"));
        var enemy = arena.Find<Enemy>("A");
        enemy.Hit(damage, new Vector3(0, 100, 160));
        arena.Game.Run(0.2);
        TimeManager.Instance.SetTimeScale(new TimeChangeInfo(timeScale, 0), null);
        arena.Game.Step(20);

        var seen = enemy.Part("Head").SceneObject.AddComponent<DrawnPath>();
        arena.Game.Step(20);

        // Compares the longest drawn step with the shortest. A body that moved only on some frames
        // would give a step of 0 and an infinite ratio.
        Assert.InRange(seen.Steps.Max() / seen.Steps.Min(), 1, 1.6f);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(1, true)]
    [InlineData(20, false)]
    [InlineData(20, true)]
    public void A_new_fall_or_death_cancels_the_get_up_at_any_stage(int framesIntoGetUp, bool isLethal)
    {
        using var arena = Arena.Fight(
            Arena.Enemy("A", 0, 16, more: "RagdollController: { getUpDelay: 0.5 }")
        );
        var (game, enemy) = (arena.Game, arena.Find<Enemy>("A"));
        enemy.Hit(0, Vector3.Forward * 90);
        game.Run(0.2);
        game.RunUntil(() => enemy.State == RagdollState.Lies);
        // At 60 frames a second the half-second delay is 30 frames, so the rows strike after 29,
        // 30 and 49: just before the getting up, as it starts, and well into it.
        game.Step(29 + framesIntoGetUp);

        enemy.Hit(isLethal ? 10 : 0, Vector3.Up * 250);

        // Looks after each step, not just at the end, because a leftover get-up could put him on
        // his feet for only a moment.
        for (var frame = 0; frame < 60; frame++)
        {
            game.Step();
            Assert.True(enemy.RagdollController!.IsRagdoll);
            Assert.False(enemy.CharacterMovementBase.IsActive);
        }
    }

    [Theory]
    [InlineData("Grunt")]
    [InlineData("ShieldGrunt")]
    [InlineData("HelmetGrunt")]
    [InlineData("Brute")]
    public void A_corpse_flies_along_the_deadly_push_and_comes_to_rest_on_the_floor(string kind)
    {
        using var arena = Arena.Fight(Arena.Enemy("A", 0, 16, kind), afterKills: 60);
        var enemy = arena.Find<Enemy>("A");
        arena.Game.Run(0.5);
        var from = enemy.HipsPosition;

        enemy.Hit(100, new Vector3(0, 50, 95));
        arena.Game.Run(6);
        var seen = enemy.Part("Head").SceneObject.AddComponent<DrawnPath>();
        arena.Game.Run(1);

        // After six seconds the head may shift by no more than a millimetre a frame. The hips must
        // lie 1 to 7 m along the push, near the line and above the floor.
        Assert.InRange(seen.Steps.Max(), 0, 0.001f);
        Assert.InRange(enemy.HipsPosition.Z - from.Z, 1, 7);
        Assert.InRange(MathF.Abs(enemy.HipsPosition.X), 0, 0.5f);
        Assert.InRange(enemy.HipsPosition.Y, 0.15f, 0.6f);
    }

    [Fact]
    public void A_corpse_on_the_rails_neither_holds_up_the_ride_nor_is_kicked_aside()
    {
        using var arena = Arena.Fight(Grunt);
        var enemy = arena.Find<Enemy>("A");

        enemy.HealthComponent.Kill();
        // The body lies at 16, so reaching 24 means the player has ridden past it.
        arena.Game.RunUntil(() => arena.Player.Transform.Position.Z > 24);

        Assert.InRange(MathF.Abs(enemy.HipsPosition.X), 0, 0.5f);
    }

    [Fact]
    public void Pushes_share_a_budget_that_refills_only_down_to_its_minimum()
    {
        using var arena = Arena.Fight(
            Arena.Enemy("A", 0, 16, more: "RagdollController: { entryForce: [2, 12] }")
        );
        var ragdoll = arena.Find<Enemy>("A").RagdollController!;
        float Push(float force) => ragdoll.CalculateAvailableForce(Vector3.Right * force).X;

        // The maximum is 12: the first push takes 10, the second gets the 2 left, and the third
        // asks for nothing. After a second, 50 gets only 10, because the minimum of 2 stays
        // counted as spent: 12 - 2.
        Assert.Equal([10, 2, 0], new[] { Push(10), Push(10), Push(0) });
        arena.Game.Run(1);
        Assert.Equal(10, Push(50));
    }

    [Fact]
    public void A_flying_body_bowls_over_the_enemy_behind_it()
    {
        using var arena = Arena.Fight($"{Arena.Enemy("A", 0, 14)}\n{Arena.Enemy("B", 0, 16)}");
        var behind = arena.Find<Enemy>("B");
        arena.Game.Run(0.3);

        arena.Find<Enemy>("A").Hit(0, new Vector3(0, 40, 170));

        arena.Game.RunUntil(() => behind.State == RagdollState.Fall, 1);
        // Being bowled over costs the second enemy no health.
        Assert.Equal(10, behind.HealthComponent.CurrentHealth);
    }

    [Fact]
    public void A_shot_off_arm_drops_while_its_owner_runs_on_and_is_still_his()
    {
        using var arena = Arena.Fight(
            Grunt,
            scenery: "/Saw: { layer: Obstacle, position: [5, 0, 30], BoxCollider: }"
        );
        var enemy = arena.Find<Enemy>("A");
        var forearm = enemy.Part("LeftLowerArm");

        enemy.Part("LeftUpperArm").Shatter();
        enemy.Hit(0, Vector3.Forward * 90);
        arena.Game.RunUntil(() => enemy.State == RagdollState.Puppet);
        // Taken once the owner is back up. The arm must then stay within a centimetre of this
        // place while he runs on for a second.
        var dropped = forearm.Transform.Position;
        arena.Game.Run(1);
        Assert.InRange(dropped.Y, 0, 0.45f);
        Assert.Equal(0, Vector3.Distance(dropped, forearm.Transform.Position), 0.01f);

        // What befalls a limb that came off befalls its owner.
        forearm.Transform.Position = new Vector3(5, 1, 30);
        arena.Game.Run(0.6);
        // It was put at a height of 1, so being lower shows that the loose limb still falls.
        Assert.True(forearm.Transform.Position.Y < 0.95f);
        Assert.False(enemy.IsAlive);
    }

    // An enemy not yet in its fight stands still as the animation holds it; a forearm shot off it still falls.
    [Fact]
    public void A_forearm_shot_off_an_enemy_waiting_for_its_fight_falls_to_the_ground()
    {
        using var arena = new Arena($"{Arena.Rail}\n{Arena.Enemy("A", 0, 9, kind: "Brute")}");
        arena.Start();
        // With the player halted short of the enemy, the fight does not begin.
        arena.Player.SwitchMoveActivity(false);
        arena.Arm("Shotgun");
        var enemy = arena.Find<Enemy>("A");
        var forearm = enemy.Part("LeftLowerArm");
        // Read before the shot, as the height the fallen forearm is compared with.
        var held = forearm.Transform.Position.Y;

        arena.Game.Drag(arena.OnScreen(forearm.Transform.Position));
        arena.Game.RunUntil(() => forearm.IsBroken, 1);
        arena.Game.Run(1.5);

        Assert.True(enemy.IsAlive);
        Assert.True(forearm.Transform.Position.Y < held / 2, $"{held} -> {forearm.Transform.Position.Y}");
    }

    /// <summary>
    /// Rows name one or two parts, which xUnit gathers into the params array. Losing them must not
    /// kill, even the head; only the hit of 10, the whole of his health, does.
    /// </summary>
    [Theory]
    [InlineData("LeftUpperLeg", "RightLowerArm")]
    [InlineData("LeftUpperLeg", "RightLowerLeg")]
    [InlineData("Head")]
    [InlineData("Chest")]
    public void An_enemy_lives_on_whatever_it_has_lost_until_its_health_is_gone(params string[] lost)
    {
        using var arena = Arena.Fight(Grunt);
        var enemy = arena.Find<Enemy>("A");

        foreach (var part in lost)
            enemy.Part(part).Shatter();
        arena.Game.Run(1);
        Assert.True(enemy.IsAlive);

        enemy.Hit(10);
        Assert.False(enemy.IsAlive);
    }

    /// <summary>Where its object is drawn, frame by frame.</summary>
    private sealed class DrawnPath : Component
    {
        public List<Vector3> Places { get; } = [];
        /// <summary>
        /// Pairs each place with the next, so n places give n - 1 steps: 0, 1, 3 gives 1 and 2. Max
        /// and Min throw when there are none, so at least two frames must have been recorded.
        /// </summary>
        public IEnumerable<float> Steps => Places.Zip(Places.Skip(1), Vector3.Distance);

        /// <summary>
        /// Runs after the frame's updates, so it records where they left the object.
        /// </summary>
        protected override void LateUpdate() => Places.Add(Transform.Position);
    }

    [Fact]
    public void A_body_in_flight_flies_on_when_it_dies()
    {
        using var arena = Arena.Fight(Grunt);
        var enemy = arena.Find<Enemy>("A");
        var hips = enemy.RagdollController!.Hips;
        arena.Game.Run(0.5);
        enemy.Hit(0, new Vector3(0, 40, 120));
        arena.Game.Run(0.1);
        var flying = hips.Velocity;
        Assert.True(flying.Length() > 3, $"{flying}");

        // Without the kill's slow motion, the single step that follows runs at normal speed.
        enemy.HealthComponent.Kill(useTimeScaleOnKill: false);
        arena.Game.Step();

        // The state reads Puppet for a body that died in flight, so this value alone does not mean
        // that an enemy is on its feet.
        Assert.Equal(RagdollState.Puppet, enemy.State);
        // Asks for more than half the former speed along the former direction: at 4 m/s the
        // product must exceed 8, which is over 2 m/s that way.
        Assert.True(Vector3.Dot(hips.Velocity, flying) > flying.LengthSquared() / 2, $"{hips.Velocity}");
    }
}
