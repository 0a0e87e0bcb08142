/*
 * Plays boss fights in a small built level and checks the cycle of damage, shield and minions, and
 * how a fight is won. Enter builds the level and runs it until the player is inside the attack
 * zone, so tests start with the fight on. From there Hurt wears the boss down, Fighting lists the
 * living minions he has called, and killing those lowers the shield. Timings are in game time,
 * which moves when a test runs the arena's game, so checks made between runs see the immediate
 * effect of a call.
 */
using Tumblerail.Game.Gameplay.Characters;
using Tumblerail.Game.Gameplay.Levels;
using Tumblerail.Game.Gameplay.Obstacles;
using Tumblerail.Game.Gameplay.Screens;
using Tumblerail.Game.Ui;

namespace Tumblerail.Tests.Game.Gameplay.Characters;

public sealed class BossTests
{
    private static bool ShowsBar => ScreensManager.Instance.GetCurrentScreen<BossFightScreen>() is not null;

    [Fact]
    public void Each_wave_shields_the_boss_until_its_minions_are_dead_and_his_death_wins()
    {
        using var arena = Enter();
        var boss = arena.Find<Boss>("B");
        Assert.True(ShowsBar);
        Assert.Equal(LevelStatus.Boss, arena.Level.LevelStatus);

        // A blow of 100 is not enough for the first wave; with the 40 that follows it is. Other
        // tests deal the 140 at once.
        Hurt(boss, 100);
        Assert.True(Shine(boss).IsActive);
        Assert.Empty(Fighting(boss));

        Hurt(boss, 40);
        var wave = Fighting(boss);
        Assert.Equal(3, wave.Count);
        Assert.True(boss.IsBlocked);
        Assert.False(Shine(boss).IsActive);
        // TryDamage reports false while the shield is up, which is how a refused blow is told from
        // a weak one.
        Assert.False(Hurt(boss, 10));

        wave.ForEach(minion => minion.HealthComponent.Kill(useTimeScaleOnKill: false));
        Assert.False(boss.IsBlocked);
        // Read once the wave is dead, so the comparison below covers just the 13 that the boss's
        // own death adds.
        var kills = arena.Level.KilledEnemiesCount;

        boss.HealthComponent.Kill(DamageType.None, useTimeScaleOnKill: false);
        Assert.False(ShowsBar);
        Assert.Equal(kills + 10 + 3, arena.Level.KilledEnemiesCount);
        // The win is delayed: it must not have come 2 seconds after the death, but must have by
        // 2.6.
        arena.Game.Run(2);
        Assert.False(arena.Level.IsOver);
        arena.Game.Run(0.6);
        Assert.True(arena.Level.FinishInfo.IsWin);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_last_hit_part_is_blasted_at_death_and_a_death_with_no_hit_part_still_wins(bool isHitFirst)
    {
        using var arena = Enter();
        var (boss, chest) = (arena.Find<Boss>("B"), arena.Find<DestructibleObstaclePart>("Chest"));
        if (isHitFirst)
            chest.HandleDamage(new(Vector3.Forward, chest.Transform.Position), isNeedClamp: true);
        // Counted after the hit, so blocks lost to the hit itself do not pass for the blast at
        // death. A chest that was not hit has to keep at least half of them.
        var blocks = chest.VoxelPart.BlocksCount;

        boss.HealthComponent.Kill(DamageType.None, useTimeScaleOnKill: false);
        arena.Game.Run(3);

        Assert.True(arena.Level.FinishInfo.IsWin);
        Assert.Equal(isHitFirst, chest.VoxelPart.BlocksCount < blocks / 2);
    }

    // Content gives every wave its minions: without them the boss is shielded for good.
    [Theory]
    [InlineData("bossWaves: [{ healthLevel: 0.5, minionCount: 0 }]")]
    [InlineData("minionSpawnPoints: []")]
    public void Every_wave_raises_the_shield_and_one_that_calls_nobody_never_lowers_it(string settings)
    {
        // One row calls a wave of zero minions, the other keeps the waves but leaves no place to
        // call them to. Both must end with the shield up.
        using var arena = Enter(settings);
        var boss = arena.Find<Boss>("B");

        Hurt(boss, 300);
        // Five seconds pass to show that the shield does not run out with time either.
        arena.Game.Run(5);

        Assert.True(boss.IsBlocked);
        Assert.False(Hurt(boss, 10));
    }

    // Worn down a little at a time, each boss of the game calls somebody at every shield, so each fight can be won.
    [Theory]
    [InlineData("Candy")]
    [InlineData("Desert")]
    [InlineData("Jungle")]
    [InlineData("Sky")]
    [InlineData("Snow")]
    public void Every_shield_of_every_boss_comes_with_minions_to_beat(string kind)
    {
        using var arena = Enter(kind: kind);
        var boss = arena.Find<Boss>("B");
        var shields = 0;

        // Blows of 5 keep a single hit from leaping over several waves. The cap of 10 shields ends
        // the loop for a boss who would go on raising them, and the check that he is dead then
        // fails.
        while (boss.IsAlive && shields < 10)
        {
            Hurt(boss, 5);
            if (!boss.IsBlocked)
                continue;
            shields++;
            var wave = Fighting(boss);
            Assert.NotEmpty(wave);
            // Fighting returns a fresh list, so killing the minions does not disturb the loop over
            // them.
            wave.ForEach(minion => minion.HealthComponent.Kill(useTimeScaleOnKill: false));
            Assert.False(boss.IsBlocked);
        }

        Assert.False(boss.IsAlive);
        // Without this a boss who died with no shield at all would pass, as the checks inside the
        // loop would not have run.
        Assert.NotEqual(0, shields);
    }

    [Fact]
    public void A_boss_level_played_again_has_minions_of_its_own_and_leaves_none_behind()
    {
        using var arena = Enter();
        // These references must be taken before the level is loaded again, since later lookups
        // find the new objects.
        var (body, minions) = (arena.Find<DestructibleObstacle>("Body"), Minions(arena.Find<Boss>("B")));
        Assert.Equal(7, minions.Count);

        arena.Load();
        arena.Start();
        arena.Game.RunUntil(() => arena.Find<AttackTrigger>("Zone").IsEntered);
        var boss = arena.Find<Boss>("B");
        Hurt(boss, 140);

        Assert.False(body.Exists());
        Assert.All(minions, minion => Assert.False(minion.Exists()));
        // Seven again, not fourteen: the new boss has his own minions and has not inherited the
        // earlier ones.
        Assert.Equal(7, Minions(boss).Count);
        Assert.Equal(3, Fighting(boss).Count);
    }

    // Called facing the way the boss faces: one called straight between him and the player would otherwise
    // start with its back exactly to the player, never turn, and walk into the boss.
    [Fact]
    public void Every_minion_of_a_wave_turns_to_the_player_even_one_called_straight_ahead_of_them()
    {
        using var arena = Enter();
        var boss = arena.Find<Boss>("B");
        Hurt(boss, 140);
        // Taken before the wait and used after it, so the check relies on the player standing
        // still during the fight.
        var player = arena.Player.MainTransform.Position;

        arena.Game.Run(1.5);

        // Height is dropped from the direction, as a minion turns about the upright axis. A dot
        // product of 0.9 allows about 26 degrees off; the limit of 1.01 leaves room for rounding.
        Assert.All(
            Fighting(boss),
            minion =>
                Assert.InRange(
                    Vector3.Dot(
                        minion.MainTransform.Forward,
                        ((player - minion.MainTransform.Position) with { Y = 0 }).Normalized
                    ),
                    0.9f,
                    1.01f
                )
        );
    }

    // Got up far to one side, called at the outermost spawn point, and got up close beside the player: from
    // wherever it stands it comes straight at the player, and punches from that side.
    [Theory]
    [InlineData(30, 10)]
    [InlineData(-13, 14)]
    [InlineData(50, 5)]
    public void A_minion_comes_straight_at_the_player_to_punch(float bearing, float distance)
    {
        using var arena = Enter();
        var boss = arena.Find<Boss>("B");
        Hurt(boss, 140);
        var (minion, others) = (Fighting(boss)[0], Fighting(boss)[1..]);
        // Leaves one minion standing, so no other can get in its way, and the shield stays up
        // because the wave is not yet beaten.
        others.ForEach(other => other.HealthComponent.Kill(useTimeScaleOnKill: false));
        var camera = arena.Level.CameraController.CurrentCamera;
        // Bearings are measured from where the camera looks, flattened to the ground, so a bearing
        // of 0 would be straight ahead of the player's view.
        var ahead = (camera.Transform.Forward with { Y = 0 }).Normalized;
        var spot = Quaternion.AngleAxis(bearing, Vector3.Up) * ahead * distance;
        var player = arena.Player.MainTransform.Position;
        // Moves the minion at once but keeps its old rotation, so it has to turn to the player by
        // itself.
        minion.MainTransform.SetPose(player + spot, minion.MainTransform.Rotation);

        // IsPunchPlayer turns false once the punch is thrown, which makes this the moment to read
        // where it came from.
        arena.Game.RunUntil(() => !minion.IsPunchPlayer);

        var from = (minion.MainTransform.Position - player) with { Y = 0 };
        // A minion that circled or drifted would leave the band: one placed at 30 degrees must
        // punch from between 26 and 34.
        Assert.InRange(Vector3.SignedAngle(ahead, from, Vector3.Up), bearing - 4, bearing + 4);
    }

    // Minions called by a hurt boss punch, silently, as long as they stand; the boss himself never strikes, so a
    // boss with nobody to call hurts nobody. The punch sound belongs to a punch that knocks the player out.
    [Theory]
    [InlineData("", 140, true)]
    [InlineData("minionSpawnPoints: []", 0, false)]
    public void Only_minions_hurt_the_player_and_their_hits_are_not_heard_as_punches(
        string settings,
        float bossDamage,
        bool isHurt
    )
    {
        using var arena = Enter(settings);
        Hurt(arena.Find<Boss>("B"), bossDamage);
        var health = arena.Player.HealthComponent;
        var (hits, last) = (0, health.CurrentHealth);
        // The right side is evaluated before anything is assigned, so now is compared with the
        // previous health. Only drops count as hits, not healing.
        health.OnHealthChanged += now => (hits, last) = (hits + (now < last ? 1 : 0), now);
        var heard = new HeardSounds(arena.Game);

        // With minions the fight runs until the player has lost, and a little longer to catch late
        // sounds. Without them nothing ends it, so a fixed 20 seconds stands in for a long wait.
        if (isHurt)
            arena.Game.RunUntil(() => arena.Level.IsOver, 60);
        arena.Game.Run(isHurt ? 1.5 : 20);

        Assert.Equal(isHurt, hits > 1);
        Assert.Equal(0, heard["Punch"] + heard["PlayerHurt"]);
    }

    /// <summary>
    /// Includes inactive objects, since minions not yet called are counted too.
    /// </summary>
    private static List<Enemy> Minions(Boss boss) =>
        boss.GetComponentsInChildren<Enemy>(includeInactive: true);

    /// <summary>
    /// Called minions join the enemies of the attack zone, where the boss is listed as well, so the
    /// filter picks out living minions. Single fails if the level has more than one attack trigger.
    /// </summary>
    private static List<Enemy> Fighting(Boss boss) =>
        boss
            .Level.AttackTriggers.OfType<AttackTrigger>()
            .Single()
            .Enemies.OfType<Enemy>()
            .Where(minion => minion.IsMinion && minion.IsAlive)
            .ToList();

    private static BossVisibilityController Shine(Boss boss) =>
        boss.GetComponent<BossVisibilityController>()!;

    /// <summary>
    /// Returns whether the blow was accepted.
    /// </summary>
    private static bool Hurt(Boss boss, float damage) =>
        boss.HealthComponent.TryDamage(new DamageInfo { DamageType = DamageType.None, Damage = damage });

    /// <summary>
    /// Builds a level with the chosen kind of boss facing back towards the player. The boss text is
    /// spliced into his settings, so a test can override his waves or spawn points. In the raw
    /// string doubled braces hold values and single ones belong to the scene. The caller owns the
    /// arena and must dispose of it.
    /// </summary>
    private static Arena Enter(string boss = "", string kind = "Candy")
    {
        var arena = new Arena(
            $$"""
            {{Arena.Rail}}
            /B: { use: Enemies/Bosses/{{kind}}, position: [0, 0, 18], rotation: 180, Boss: { attackTrigger: Zone, {{boss}} } }
            /Zone: { use: Zones/Boss, position: [0, 0, 3], AttackTrigger: { enemies: [B] }, /Entrance: { BossTrigger: { enemies: [B] } } }
            """
        );
        arena.Start();
        arena.Game.RunUntil(() => arena.Find<AttackTrigger>("Zone").IsEntered);
        arena.Game.Run(0.5);
        return arena;
    }
}
