/*
 * Gives tests short ways to hit an enemy, look up its body parts and read its state. Hit goes
 * through the health component as a weapon's damage would and returns whether it was accepted.
 * Shatter acts on a part's blocks instead, leaving health alone.
 */
using Tumblerail.Engine.Physics;
using Tumblerail.Game.Framework.Core;
using Tumblerail.Game.Gameplay.Characters;
using Tumblerail.Game.Gameplay.Levels;
using Tumblerail.Game.Gameplay.Obstacles;
using Tumblerail.Game.Gameplay.Settings;

namespace Tumblerail.Tests.Game.Gameplay.Characters;

/// <summary>Blows as weapons deal them.</summary>
internal static class EnemyHits
{
    extension(Enemy enemy)
    {
        public RagdollState State => enemy.RagdollController!.State;
        public Animator Animator => enemy.AnimatorControllerBase.Animator!;

        // Takes the first part of that name under the whole level, so limbs no longer attached to
        // the enemy are found too.
        public DestructibleObstaclePart Part(string name) =>
            enemy.Level.GetComponentsInChildren<DestructibleObstaclePart>().First(part => part.Name == name);

        // Splits the push into strength and direction, and applies it to the chest. The default
        // push has no force, so such a hit deals damage alone.
        public bool Hit(float damage, Vector3 push = default, DamageType type = DamageType.Default) =>
            enemy.HealthComponent.TryDamage(
                new DamageInfo
                {
                    DamageType = type,
                    Damage = damage,
                    Force = push.Length(),
                    ForceDirection = push.Normalized,
                    HitRigidbody = enemy.Part("Chest").GetComponent<RigidBody>(),
                    UseTimeScaleOnKill = true,
                }
            );
    }

    /// <summary>Knocks out all its blocks, without costing any health.</summary>
    public static void Shatter(this DestructibleObstaclePart part) =>
        part.HandleDamage(new(Vector3.Forward * 100, part.Transform.Position), isNeedClamp: false);
}
