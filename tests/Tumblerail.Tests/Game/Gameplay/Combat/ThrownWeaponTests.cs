/*
 * Throws balls, hammers and knives in a simulated duel and checks what becomes of the projectiles.
 * Duel builds the player, weapon and target from a weapon name and optional scene text, and each
 * test disposes its own. A test taps or holds, lets the game run, then finds the projectiles by
 * type and reads their parent, position or count and the target's health. Parentage is the
 * evidence of sticking: a projectile lodged in a body has the Enemy among its parents.
 */
using Tumblerail.Game.Gameplay.Characters;
using Tumblerail.Game.Gameplay.Combat;

namespace Tumblerail.Tests.Game.Gameplay.Combat;

public class ThrownWeaponTests
{
    private static readonly Vector3 Sky = new(0, 6, 12);

    [Fact]
    public void Balls_keep_coming_while_held_and_stop_at_the_release()
    {
        using var duel = new Duel("BallGun");
        duel.Weapon.With("reloadTime", 0.25f);

        duel.Hold(0.9, Sky);
        duel.Game.Run(0.6);

        // With 0.25 s between throws, a hold of 0.9 s covers throws at 0, 0.25, 0.5 and 0.75. The
        // further 0.6 s has room for two more, so a count of four also proves that the release
        // ended the throwing.
        Assert.Equal(4, duel.All<BallBullet>().Count);
    }

    [Theory]
    [InlineData(9)]
    [InlineData(3)] // close enough for the ball's very first ray
    public void A_ball_sticks_and_then_bursts_its_enemy(float distance)
    {
        using var duel = new Duel("BallGun", target: "Enemy: { distanceToAttackPlayer: 0 }");
        duel.Target.Transform.Position =
            duel.Arena.Player.Transform.Position + new Vector3(0, 0.8f, distance);
        duel.Game.Step(2);

        duel.Tap();
        var ball = Assert.Single(duel.All<BallBullet>());
        duel.Game.RunUntil(() => ball.GetComponentInParent<Enemy>() == duel.Target, 1);
        // The local position is relative to the body, so it must stay constant even if the enemy
        // itself moves during the half second before the burst.
        var stuckAt = ball.Transform.LocalPosition;
        duel.Game.Run(0.5);
        Assert.True(duel.Target.IsAlive);
        Assert.Equal(stuckAt, ball.Transform.LocalPosition);

        duel.Game.RunUntil(() => !duel.Target.IsAlive, 1);
        Assert.Equal(DamageType.Splat, duel.Target.HealthComponent.LastDamageInfo.DamageType);
        Assert.Null(ball.GetComponentInParent<Enemy>());
    }

    [Fact]
    public void A_hammer_leaves_in_real_time_and_the_next_waits_for_the_reload()
    {
        using var duel = new Duel("Hammer");
        Clock.Current.TimeScale = 0.1f;

        duel.Tap(Sky);
        duel.Game.Run(0.2);
        Assert.Single(duel.All<HammerBullet>());

        // This tap falls within the reload. It must be dropped rather than queued, so the count is
        // still one after another 0.6 s.
        duel.Tap(Sky);
        Clock.Current.TimeScale = 1;
        duel.Game.Run(0.6);
        Assert.Single(duel.All<HammerBullet>());

        duel.Tap(Sky);
        duel.Game.Run(0.2);
        Assert.Equal(2, duel.All<HammerBullet>().Count);
    }

    [Fact]
    public void A_hammer_hurts_once_and_drops_where_it_hit()
    {
        using var duel = new Duel("Hammer", target: "HealthComponent: { startHealth: 100 }");
        var place = duel.Target.Transform.Position;

        duel.Tap();
        duel.Game.Run(1.5);

        var hammer = Assert.Single(duel.All<HammerBullet>());
        // One hit costs 15, so 100 becomes 85; a second contact by the same hammer would show as a
        // lower figure.
        Assert.Equal(85, duel.Target.HealthComponent.CurrentHealth);
        Assert.InRange(Vector3.Distance(hammer.Transform.Position, place), 0, 2.5f);
        Assert.InRange(hammer.Transform.Position.Y, 0, 0.6f);
    }

    [Theory]
    [InlineData(100)]
    [InlineData(1)]
    public void A_knife_stays_in_a_body_whether_it_kills_or_not(int health)
    {
        using var duel = new Duel("Knives", target: $"HealthComponent: {{ startHealth: {health} }}");

        duel.Tap();
        duel.Game.Run(1.5);

        var knife = Assert.Single(duel.All<Knife>());
        // Health is not clamped at zero: the case that starts at 1 ends at -4.
        Assert.Equal(health - 5, duel.Target.HealthComponent.CurrentHealth);
        Assert.Equal(duel.Target, knife.GetComponentInParent<Enemy>());
        Assert.InRange(knife.Transform.LocalPosition.Length(), 0, 0.8f);
    }

    [Fact]
    public void A_knife_looks_ahead_only_from_the_hand_that_throws_it()
    {
        // The pool hands a knife out at the origin, where this bit of glass stands.
        const string glass =
            "/Glass: { layer: Breakable, position: [0, 0, 0.3], BoxCollider: { size: [1, 1, 0.1] } }";
        // The pane spans z 0.25 to 0.35, so a look-ahead ray cast before the knife is moved to the
        // hand would strike it instead of the target.
        using var duel = new Duel("Knives", target: "HealthComponent: { startHealth: 100 }", scenery: glass);

        duel.Tap();
        duel.Game.Run(0.5);

        Assert.Equal(duel.Target, Assert.Single(duel.All<Knife>()).GetComponentInParent<Enemy>());
    }

    [Fact]
    public void A_knife_forgets_the_body_of_its_last_flight()
    {
        using var duel = new Duel("Knives", target: "HealthComponent: { startHealth: 100 }");
        var floor = new Vector3(-1, 0, 7);
        duel.Tap();
        duel.Game.Run(0.5);
        var knife = Assert.Single(duel.All<Knife>());
        knife.DestroyBullet(force: true, isHit: false);

        duel.Tap(floor);
        duel.Game.Run(0.5);

        // The same instance must come back from the pool, otherwise the second flight would prove
        // nothing about state left over from the first.
        Assert.Same(knife, Assert.Single(duel.All<Knife>()));
        Assert.Equal("Floor", knife.Transform.Parent!.Name);
        Assert.Equal(0, Vector3.Distance(floor, knife.Transform.Position), 0.3);
    }

    [Fact]
    public void A_knife_that_is_back_in_its_pool_is_not_stuck_into_the_body_it_killed()
    {
        using var duel = new Duel("Knives", target: "HealthComponent: { startHealth: 1 }");
        duel.Tap();
        duel.Game.RunUntil(() => !duel.Target.IsAlive, 1);
        var knife = Assert.Single(duel.All<Knife>());
        // At the moment of the kill the knife is not yet attached to the body. Returning it to the
        // pool now tests that no pending attachment pulls it out again during the next steps.
        Assert.Null(knife.GetComponentInParent<Enemy>());

        knife.DestroyBullet(force: true, isHit: false);
        var pool = knife.Transform.Parent;
        duel.Game.Step(3);

        Assert.Same(pool, knife.Transform.Parent);
    }
}
