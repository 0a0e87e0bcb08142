/*
 * Plays short fights through Arena and checks what damage, death, blocking and armor do to an
 * enemy. Each test builds its own arena from a line of level text, looks up its characters by
 * name, strikes them through Hit, TryDamage or a shield's Damage, then reads state at once or
 * after running the game for a while. Where a test runs the game until a condition holds, the
 * number that follows is the time allowed.
 */
using Tumblerail.Engine.Particles;
using Tumblerail.Engine.Physics;
using Tumblerail.Game.Framework.Core;
using Tumblerail.Game.Framework.Services;
using Tumblerail.Game.Gameplay.Characters;
using Tumblerail.Game.Gameplay.Levels;
using Tumblerail.Game.Gameplay.Obstacles;
using Tumblerail.Game.Gameplay.Settings;

namespace Tumblerail.Tests.Game.Gameplay.Characters;

public class HealthTests
{
    private static Arena Against(string more = "", string kind = "Grunt") =>
        Arena.Fight(Arena.Enemy("A", 0, 16, kind, more));

    /// <summary>
    /// A hit of 0 still counts: it reports the unchanged 10 and raises the hit event. The next
    /// takes 14, so health goes to -4 rather than stopping at 0, and the kill comes after both
    /// other events. The third hit returns false and adds nothing to the list.
    /// </summary>
    [Fact]
    public void Death_is_told_once_and_in_order()
    {
        using var arena = Against();
        var (enemy, events) = (arena.Find<Enemy>("A"), new List<string>());
        enemy.HealthComponent.OnHealthChanged += health => events.Add($"{health}");
        enemy.HealthComponent.OnTakeHit += () => events.Add("hit");
        enemy.OnKilled += _ => events.Add("killed");

        Assert.Equal([true, true, false], new[] { enemy.Hit(0), enemy.Hit(14), enemy.Hit(14) });

        Assert.Equal(["10", "hit", "-4", "hit", "killed"], events);
        Assert.Equal(1, arena.Level.KilledEnemiesCount);
        Assert.False(enemy.MainCollider!.Enabled);
    }

    [Fact]
    public void Only_kinds_wholly_inside_the_mask_are_shrugged_off()
    {
        using var arena = Against("HealthComponent: { notAffectedDamageType: [Cutting, Splat] }");
        var enemy = arena.Find<Enemy>("A");

        Assert.False(enemy.Hit(1, type: DamageType.Cutting));
        // None has no bit inside the mask yet still hurts, so an empty type must not pass for a
        // subset. Below, Explosion lies outside the mask, which lets the whole mixed hit through.
        Assert.True(enemy.Hit(1, type: DamageType.None));
        Assert.True(enemy.Hit(1, type: DamageType.Cutting | DamageType.Explosion));
        // Two points are gone by now, leaving 8. A one-shot hit names no damage and brings health
        // to exactly 0.
        enemy.HealthComponent.TryDamage(new DamageInfo { IsOneShot = true });
        Assert.Equal(0, enemy.HealthComponent.CurrentHealth);
    }

    [Fact]
    public void A_blocked_enemy_can_be_neither_hurt_nor_hidden()
    {
        using var arena = Against("Enemy: { isBlocked: true }");
        var enemy = arena.Find<Enemy>("A");

        // Both blows exceed the 10 points of health, so survival can only come from the block.
        enemy.Hit(20);
        enemy.HealthComponent.TryDamage(20);
        enemy.HideCharacter();
        Assert.True(enemy.IsAlive && enemy.SceneObject.IsActive);

        enemy.IsBlocked = false;
        enemy.HideCharacter();
        Assert.False(enemy.IsAlive || enemy.SceneObject.IsActive);
        // The player moves off again, so a hidden enemy no longer holds up the ride, just as a
        // killed one would not.
        arena.Game.RunUntil(() => arena.Player.PlayerMovement.IsActive, 1);
    }

    [Fact]
    public void A_kill_slows_time_for_well_under_a_second()
    {
        using var arena = Against();

        arena.Find<Enemy>("A").Hit(10);

        // Slow motion must set in within 0.2 and be over 0.6 after that, 0.8 in all.
        arena.Game.RunUntil(() => Clock.Current.TimeScale < 0.5f, 0.2);
        arena.Game.RunUntil(() => Clock.Current.TimeScale == 1, 0.6);
    }

    [Fact]
    public void A_splat_kill_leaves_only_paint_on_the_floor()
    {
        using var arena = Against();
        var enemy = arena.Find<Enemy>("A");

        enemy.Hit(10, type: DamageType.Splat);
        arena.Game.Run(1);

        Assert.False(enemy.SceneObject.IsActive);
        var splat = arena
            .Level.GetComponentsInChildren<ParticleSystem>()
            .First(effect => effect.Name.Contains("RedSplat"));
        Assert.True(splat.SceneObject.IsActive);
        // The paint lies about a centimetre above the floor, between 0.005 and 0.015.
        Assert.Equal(0.01f, splat.Transform.Position.Y, 0.005f);
    }

    [Fact]
    public void A_shield_covers_the_chest_until_its_last_hit_throws_it_away_and_takes_its_hits_in_silence()
    {
        using var arena = Against(kind: "ShieldGrunt");
        var (enemy, shield) = (arena.Find<Enemy>("A"), arena.Find<ArmorComponent>("Shield"));
        var blow = new ArmorDamageInfo { ArmorForce = 700, DirectionForce = Vector3.Right };
        // Casts a ray from the player's eye to the enemy's middle and names the layer it meets
        // first: Armor while the shield covers him, Ragdoll once the way is clear.
        string InTheWay()
        {
            var eye = arena.Player.FollowPoint.Position;
            var shot = new Ray(eye, enemy.CenterPoint.Position - eye);
            PhysicsWorld.Current.Raycast(shot, 30, LayerMask.Of("Armor", "Ragdoll"), out var hit);
            return hit.Transform.LayerName;
        }

        var quiet = arena.Game.SoundsPlaying();
        shield.Damage(blow);
        Assert.Equal(quiet, arena.Game.SoundsPlaying());
        arena.Game.Run(1);
        Assert.Equal(LayersNames.Armor, InTheWay());

        quiet = arena.Game.SoundsPlaying();
        shield.Damage(blow);
        Assert.Equal(quiet, arena.Game.SoundsPlaying());
        arena.Game.Run(1);
        Assert.Equal(LayersNames.Ragdoll, InTheWay());
        // The blow points right, so the shield must end up on that side.
        Assert.True(shield.Transform.Position.X > 1);
        Assert.Equal(0, enemy.Animator.GetLayerWeight(1));
    }

    [Fact]
    public void A_freed_shield_is_pushed_off_without_being_set_spinning_by_where_it_was_hit()
    {
        using var arena = Against(kind: "ShieldGrunt");
        var shield = arena.Find<ArmorComponent>("Shield");
        var body = shield.GetComponent<RigidBody>()!;
        // The hit point is half a metre above the shield's position, where a push applied at that
        // point would turn the body. The test wants speed along X with hardly any spin.
        var blow = new ArmorDamageInfo
        {
            ArmorForce = 700,
            DirectionForce = Vector3.Right,
            HitPoint = shield.Transform.Position + Vector3.Up * 0.5f,
        };

        shield.Damage(blow);
        shield.Damage(blow);
        arena.Game.Step(2);

        Assert.True(body.Velocity.X > 1);
        Assert.True(body.AngularVelocity.Length() < 1, $"{body.AngularVelocity}");
    }
}
