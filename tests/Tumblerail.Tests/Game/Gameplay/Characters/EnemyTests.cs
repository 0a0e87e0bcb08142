/*
 * Follows ordinary enemies through a fight: walking up, punching, being hit, panicking, dying, and
 * what that does to the player and the level. Tests place enemies by name in an arena, in most
 * cases with the fight already begun, then run game time and read animator states, health, sounds
 * or positions. The hits come mainly from the helpers on Enemy, where a damage of 1 is survived
 * and 10 kills the enemies used here. Since enemies act on game time, the lengths of the runs are
 * part of what is tested and changing them can change the meaning of a test.
 */
using Tumblerail.Engine.Physics;
using Tumblerail.Game.Framework.Core;
using Tumblerail.Game.Gameplay.Characters;
using Tumblerail.Game.Gameplay.Levels;
using Tumblerail.Game.Gameplay.Obstacles;
using Tumblerail.Game.Gameplay.Settings;
using Tumblerail.Tests.Game.Gameplay.Combat;

namespace Tumblerail.Tests.Game.Gameplay.Characters;

public class EnemyTests
{
    [Fact]
    public void A_puppet_takes_its_hits_on_the_muscles_and_loses_its_head_to_the_second()
    {
        using var arena = Arena.Fight(Arena.Enemy("A", 0, 12, kind: "Puppet"));
        var puppet = arena.Find<Enemy>("A");
        var ragdoll = puppet.GetComponentInChildren<Tumblerail.Engine.ActiveRagdolls.ActiveRagdoll>()!;
        var head = puppet.Part("Head").GetComponent<CollisionEntity>()!;
        // Counted before the shots, because losing the head must also take muscles away from the
        // ragdoll.
        var muscles = ragdoll.Muscles.Count;

        for (var shot = 1; shot <= 2; shot++)
        {
            // Holds before both shots, which proves that the first one leaves the head on.
            Assert.True(head.Enabled);
            puppet.HealthComponent.TryDamage(
                new DamageInfo
                {
                    Damage = 1,
                    Force = 5,
                    ForceDirection = Vector3.Forward,
                    HitRigidbody = head.GetComponent<RigidBody>(),
                    HitPoint = head.Transform.Position,
                }
            );
            arena.Game.Run(0.5);
        }

        Assert.False(head.Enabled);
        Assert.True(ragdoll.Muscles.Count < muscles);
        Assert.True(puppet.IsAlive);
    }

    [Fact]
    public void Enemies_left_alone_knock_the_player_out_and_dance()
    {
        using var arena = Arena.Fight($"{Arena.Enemy("A", 2, 9)}\n{Arena.Enemy("B", -2, 14)}");
        var (near, far) = (arena.Find<Enemy>("A"), arena.Find<Enemy>("B"));

        // The wind-up must be seen while the player is still alive, and the level must be over
        // within a second after it. Starting the punch is therefore not yet the knock-out.
        arena.Game.RunUntil(() => near.Animator.IsInState("Punch"), 4);
        Assert.True(arena.Player.IsAlive);
        arena.Game.RunUntil(() => arena.Level.IsOver, 1);
        arena.Game.Run(0.5);

        Assert.False(arena.Level.FinishInfo.IsWin);
        // The farther enemy stops and dances too, although the nearer one threw the punch.
        Assert.All([near, far], enemy => Assert.True(enemy.Animator.IsInState("DanceSmall")));
        Assert.False(far.CharacterMovementBase.IsActive);
    }

    // Lost blocks cost no health, and a limb that came off is still its owner's: two handgun shots at a forearm
    // lying on the ground end an enemy who has nothing else left.
    [Fact]
    public void An_enemy_shot_down_to_its_fists_lives_on_until_what_it_shed_is_shot()
    {
        using var arena = Shooting.Duel("Handgun");
        var enemy = arena.Foe;

        var parts = enemy.GetComponentsInChildren<DestructibleObstaclePart>();
        // Strips the enemy down to its forearms. No health is lost by it, so the enemy must still
        // be alive after two seconds.
        foreach (var part in parts.Where(part => !part.Name.EndsWith("LowerArm")))
            part.Shatter();
        arena.Game.Run(2);
        Assert.True(enemy.IsAlive);

        // Read after the wait, when the fallen arm has had time to settle. The aim is the
        // collider's centre, since the blocks may lie away from the part's own origin.
        var forearm = enemy.Part("LeftLowerArm").VoxelPart.MeshCollider!.Bounds.Center;
        for (var shot = 0; shot < 2; shot++)
        {
            // The screen position is worked out anew for each shot, while the world point stays
            // the same.
            arena.Game.Drag(arena.OnScreen(forearm));
            arena.Game.Run(0.8);
        }

        Assert.False(enemy.IsAlive);
        Assert.True(arena.Player.IsAlive);
    }

    [Fact]
    public void A_dead_enemy_cannot_be_set_walking_again()
    {
        using var arena = Arena.Fight(Arena.Enemy("A", 0, 16));
        var enemy = arena.Find<Enemy>("A");
        // Confirms that the enemy was walking, or the last check would pass for one that had not
        // moved at all.
        Assert.True(enemy.CharacterMovementBase.IsActive);

        enemy.Hit(100);
        enemy.SwitchMoveActivity(true);
        arena.Game.Run(0.5);

        Assert.False(enemy.CharacterMovementBase.IsActive);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_thrown_punch_outlives_its_enemy_but_not_its_level(bool isLevelReplaced)
    {
        // The delay of 3 seconds leaves time to kill the enemy, or replace the level, between the
        // punch and its effect.
        using var arena = Arena.Fight(
            Arena.Enemy("A", 0, 5, more: "Enemy: { killPlayerAfterPunchDelay: 3 }")
        );
        var enemy = arena.Find<Enemy>("A");
        arena.Game.RunUntil(() => !enemy.IsPunchPlayer);

        enemy.Hit(10);
        if (isLevelReplaced)
            arena.Load();
        // Longer than the punch delay, so a blow still pending would have landed by now.
        arena.Game.Run(4);

        // If the level was kept, the player dies although the puncher is dead; if it was replaced,
        // the pending blow is dropped.
        Assert.Equal(isLevelReplaced, arena.Player.IsAlive);
        // The fatal hit asks for a time scale effect, which must have worn off in either case.
        Assert.Equal(1, Clock.Current.TimeScale);
    }

    [Fact]
    public void Hits_that_a_crowd_lives_through_are_silent_and_a_fatal_one_sounds_the_kill()
    {
        using var arena = Arena.Fight(
            string.Join('\n', "ABC".Select((name, i) => Arena.Enemy($"{name}", i - 1, 12)))
        );
        var crowd = "ABC".Select(name => arena.Find<Enemy>($"{name}")).ToList();

        var before = arena.Game.SoundsPlaying();
        crowd.ForEach(enemy => enemy.Hit(1));
        // Compared without running the game in between, so sounds that merely ended cannot blur
        // the result.
        Assert.Equal(before, arena.Game.SoundsPlaying());
        arena.Game.Run(0.5);
        crowd[0].Hit(10);

        Assert.Contains("EnemyKill", arena.Game.SoundsPlaying());
    }

    [Fact]
    public void Walkers_make_no_sound_of_their_own_until_the_first_to_arrive_cries_out_and_winds_up_with_a_swing()
    {
        // Eight enemies stand side by side, alternately 12 and 13 away, so they do not arrive
        // together.
        using var arena = Arena.Fight(
            string.Join('\n', "ABCDEFGH".Select((name, i) => Arena.Enemy($"{name}", i - 4, 12 + i % 2)))
        );
        HashSet<string> heard = [];

        // The condition also gathers sounds: it is polled as the game runs, so short ones that end
        // before the swing are still recorded.
        arena.Game.RunUntil(
            () =>
            {
                heard.UnionWith(arena.Game.SoundsPlaying());
                return heard.Contains("EnemySwing");
            },
            8
        );

        // The player's weapon is heard coming out as the fight begins.
        Assert.Equal(["EnemyAlert", "EnemySwing", "Show"], heard.Order());
    }

    [Fact]
    public void A_minion_wears_the_player_down_until_it_dies()
    {
        using var arena = Arena.Fight(Arena.Enemy("A", 0, 5));
        var (enemy, health) = (arena.Find<Enemy>("A"), arena.Player.HealthComponent);
        (enemy.IsMinion, arena.Level.LevelStatus) = (true, LevelStatus.Boss);

        // The first punch takes 1 health, from 10 to 9, and sets the start for the timing below.
        arena.Game.RunUntil(() => health.CurrentHealth == 9);
        // Long enough for two more punches, which brings 9 down to 7.
        arena.Game.Run(3.2);
        enemy.Hit(10);
        // This kills the player, not the enemy. CurrentHealth keeps its value, so the 7 below
        // still tells how many punches landed.
        health.Kill();
        arena.Game.Run(3);

        Assert.Equal(7, health.CurrentHealth);
    }

    // A lost level sets the minion dancing; a won one leaves it at the player, as it was.
    [Theory]
    [InlineData(true, 7, "Punch")]
    [InlineData(false, 9, "DanceSmall")]
    public void A_minion_punches_on_after_a_win_but_not_after_a_loss(bool isWin, float health, string state)
    {
        using var arena = Arena.Fight(Arena.Enemy("A", 0, 5));
        var (enemy, player) = (arena.Find<Enemy>("A"), arena.Player.HealthComponent);
        (enemy.IsMinion, arena.Level.LevelStatus) = (true, LevelStatus.Boss);
        arena.Game.RunUntil(() => player.CurrentHealth == 9);

        // Ends the level directly, with both still alive. In the 3.2 seconds after a win two more
        // punches land, 9 to 7; after a loss none do.
        arena.Level.FinishLevel(isWin);
        arena.Game.Run(3.2);

        Assert.Equal(health, player.CurrentHealth);
        Assert.True(enemy.Animator.IsInState(state));
    }

    /// <summary>
    /// With its points the enemy stays within 2.5 of where it began; with the points removed it
    /// runs at least 5 away.
    /// </summary>
    [Theory]
    [InlineData("", 0.8f, 2.5f)]
    [InlineData("EnemyMovement: { movePointsRoot: null }", 5, 10)]
    public void Panic_keeps_to_its_points_or_runs_on_the_way_it_faces(string more, float least, float most)
    {
        using var arena = Arena.Fight(Arena.Enemy("A", 0, 8, more: more));
        var enemy = arena.Find<Enemy>("A");
        var (start, farthest) = (enemy.MainTransform.Position, 0f);

        enemy.SwitchablePanicMovement(true);
        for (var frame = 0; frame < 400; frame++)
        {
            arena.Game.Step();
            // The greatest distance at any frame is kept, since an enemy moving between points may
            // be back near the start at the end.
            farthest = MathF.Max(farthest, Vector3.Distance(start, enemy.MainTransform.Position));
        }

        Assert.InRange(farthest, least, most);
        Assert.True(enemy.Animator.IsInState("Panic"));
    }

    [Fact]
    public void A_panic_that_begins_off_the_ground_stays_on_it_once_landed()
    {
        using var arena = Arena.Fight(Arena.Enemy("A", 0, 8));
        var enemy = arena.Find<Enemy>("A");
        arena.Game.Run(0.5);
        // Lifts the enemy off the ground just before the panic, so the panic begins in the air.
        enemy.MainTransform.Position += Vector3.Up * 0.5f;

        enemy.SwitchablePanicMovement(true);
        // One second to land. Measuring earlier would count the drop itself as leaving the ground.
        arena.Game.Run(1);
        var highest = 0f;
        for (var frame = 0; frame < 300; frame++)
        {
            arena.Game.Step();
            highest = MathF.Max(highest, enemy.MainTransform.Position.Y);
        }

        Assert.InRange(highest, -0.05f, 0.05f);
        // A level forward direction shows that the enemy did not stay tilted after the fall.
        Assert.Equal(0, enemy.MainTransform.Forward.Y, 0.01f);
    }

    [Fact]
    public void The_face_winces_once_recovers_and_stays_dead()
    {
        using var arena = Arena.Fight(Arena.Enemy("A", 0, 16, more: "Enemy: { hitFaceDuration: 1 }"));
        var (enemy, face) = (arena.Find<Enemy>("A"), arena.Find<FaceController>("A"));

        enemy.Hit(1);
        arena.Game.Run(0.7);
        // The second hit comes 0.7 into a wince of 1 second. At 1.1 the face is idle again, so the
        // hit did not extend the wince to 1.7.
        enemy.Hit(1);
        Assert.Equal(FaceType.Hit, face.CurrentFaceType);
        arena.Game.Run(0.4);
        Assert.Equal(FaceType.Idle, face.CurrentFaceType);

        enemy.Hit(1);
        // Kills during a wince. The wait of 2 seconds outlasts it, so a recovery still pending
        // would have replaced the death face.
        enemy.Hit(10);
        arena.Game.Run(2);
        Assert.Equal(FaceType.Death, face.CurrentFaceType);
    }

    /// <summary>
    /// A damage of 1 leaves the enemy alive and 20 kills it; the face must vanish with the head
    /// either way.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(20)]
    public void The_face_goes_with_the_head_of_the_living_and_the_dead(float damage)
    {
        using var arena = Arena.Fight(Arena.Enemy("A", 0, 16));
        var enemy = arena.Find<Enemy>("A");

        enemy.Part("Head").Shatter();
        enemy.Hit(damage);
        arena.Game.Step(2);

        Assert.False(arena.Find<MeshRenderer>("Face").Enabled);
    }

    // Hazards kill; a wall or a kerb in its way only holds it up, and its fight with it.
    [Theory]
    [InlineData("/Saw: { layer: Obstacle, position: [0, 1, 10], BoxCollider: }", true)]
    [InlineData(
        "/Pit: { layer: Trigger, position: [0, 1, 10], BoxCollider: { isTrigger: true }, DeathTrigger: }",
        true
    )]
    [InlineData("/Wall: { layer: Ground, position: [0, 2, 10], BoxCollider: { size: [20, 4, 1] } }", false)]
    [InlineData("/Kerb: { layer: Ground, position: [0, 0, 10], BoxCollider: { size: [20, 1.4, 1] } }", false)]
    public void An_enemy_that_meets_a_hazard_dies_and_frees_the_player_but_one_held_up_lives_on(
        string scenery,
        bool isFreed
    )
    {
        // The scenery stands at 10, between the enemy at 13 and the player, so walking straight
        // ahead leads into it.
        using var arena = Arena.Fight(Arena.Enemy("A", 0, 13), scenery: scenery);

        // Long enough to have been freed, but not to have ridden to the end of the rail.
        arena.Game.Run(isFreed ? 3 : 30);

        Assert.Equal(isFreed, !arena.Find<Enemy>("A").IsAlive);
        // The player moves on when the fight is over, so movement still off after 30 seconds shows
        // that a held-up enemy keeps its fight open.
        Assert.Equal(isFreed, arena.Player.PlayerMovement.IsActive);
    }

    [Fact]
    public void An_enemy_knocked_off_the_edge_dies_in_the_depths_and_frees_its_fight()
    {
        using var arena = Arena.Fight(
            Arena.Enemy("A", 9, 30),
            scenery: "/Depths: { use: Zones/Depths, position: [0, -10, 20] }"
        );
        var enemy = arena.Find<Enemy>("A");

        // No damage is dealt, so the hit cannot be what kills. The push of about 168, sideways and
        // a little upward, carries the enemy over the edge.
        enemy.Hit(0, new Vector3(160, 50, 0));
        arena.Game.RunUntil(() => arena.Player.PlayerMovement.IsActive, 7);

        Assert.False(enemy.IsAlive);
        Assert.True(enemy.HipsPosition.Y < -10);
    }

    [Fact]
    public void A_waiting_enemy_rests_while_hidden_and_still_falls_when_killed_there()
    {
        const string Wall =
            "/Wall: { layer: Ground, position: [3, 2, 10], BoxCollider: { size: [3, 4, 1] } }";
        // The wall covers 1.5 to 4.5 across at a depth of 10, in front of the enemy at 4 but clear
        // of the one at -2. The fight is not begun here, so both are still waiting.
        using var arena = new Arena(
            $"{Arena.Rail}\n{Wall}\n{Arena.Enemy("A", 4, 14)}\n{Arena.Enemy("B", -2, 14)}"
        );
        var (hidden, seen) = (arena.Find<Enemy>("A"), arena.Find<Enemy>("B"));
        arena.Game.Run(0.2);
        // The hidden enemy's animation is stopped and the visible one's runs at normal speed.
        Assert.Equal((0, 1), (hidden.Animator.Speed, seen.Animator.Speed));

        hidden.Hit(10, Vector3.Forward * 90);

        // The wait is the check: the hips must sink below 0.45 within 2 seconds, which they would
        // not if the body stayed frozen upright.
        arena.Game.RunUntil(() => hidden.HipsPosition.Y < 0.45f, 2);
    }
}
