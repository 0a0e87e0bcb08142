/*
 * Gives gun and projectile tests a common way to set up a one-enemy fight and act in it. Duel
 * builds the arena and arms the player; the extension members then aim, tap, list what is flying,
 * or fetch and launch a projectile directly. Projectiles are placed under the level's
 * SpawnObjectsRoot, which is also where InFlight looks for them.
 */
using Tumblerail.Game.Economy.Skins;
using Tumblerail.Game.Framework.Core;
using Tumblerail.Game.Gameplay.Characters;
using Tumblerail.Game.Gameplay.Combat;

namespace Tumblerail.Tests.Game.Gameplay.Combat;

/// <summary>Handles the player's weapon in an arena as a player does.</summary>
internal static class Shooting
{
    /// <summary>
    /// A screen point high above the enemy, for shots that should hit nobody.
    /// </summary>
    public static readonly Vector2 Sky = new(560, 1500);

    /// <summary>A fight with one enemy, named A, that stays where it is.</summary>
    public static Arena Duel(string weapon, string kind = "Grunt", string enemy = "", string scenery = "")
    {
        // Extra enemy settings are appended after the one that stops him from walking; when there
        // are none, the text simply ends in a comma.
        var still = $"EnemyMovement: {{ moveSpeed: 0 }}, {enemy}";
        var arena = Arena.Fight(Arena.Enemy("A", 0, 11, kind, still), scenery: scenery);
        arena.Arm(weapon);
        return arena;
    }

    public static WeaponSkinReward Skin(string weapon) =>
        Resources.Current.Require<WeaponSkinReward>($"Skins/Weapons/{weapon}");

    extension(Arena arena)
    {
        public PlayerWeaponController Holder => arena.Player.PlayerWeaponController;
        // Inactive enemies are included so that he can still be found after he is hidden. An arena
        // without enemies makes the index throw.
        public Enemy Foe => arena.Level.GetComponentsInChildren<Enemy>(includeInactive: true)[0];

        public void Arm(string weapon)
        {
            arena.Holder.SetWeapon(Skin(weapon));
            // The weapon is blocked while it is being changed; input sent before this wait ends
            // could be lost.
            arena.Game.RunUntil(() => !arena.Holder.IsBlockWeapon);
            arena.Game.Run(0.5);
        }

        public Vector2 OnScreen(Vector3 point)
        {
            var projected = arena.Level.CameraController.CurrentCamera.WorldToScreenPoint(point);
            return new(projected.X, projected.Y);
        }

        public void TapFoe() => arena.Game.Drag(arena.OnScreen(arena.Foe.CenterPoint.Position));

        // Returns a new list each time, so a caller can keep one and compare it with a later one.
        // Inactive and disabled projectiles are left out.
        public List<T> InFlight<T>()
            where T : Component =>
            [
                .. arena
                    .Level.SpawnObjectsRoot.GetComponentsInChildren<T>()
                    .Where(each => each.IsActiveAndEnabled),
            ];

        /// <summary>Sets off a projectile of the player, without a weapon.</summary>
        public T Launch<T>(T bullet, Vector3 from, Vector3 to)
            where T : BulletBase
        {
            // Position comes before LookAt, which turns the projectile from where it stands. Team
            // and a grenade's target must also be set before Initialize, since a projectile may go
            // off inside that call.
            bullet.Transform.Position = from;
            bullet.Transform.LookAt(to);
            bullet.Team = CharacterTeam.Player;
            (bullet as Grenade)?.TargetPoint = to;
            bullet.Initialize();
            return bullet;
        }

        // The projectile arrives at the origin without rotation and still needs Launch to place
        // and start it.
        public T Take<T>(string projectile)
            where T : BulletBase =>
            PoolManager.Instance.GetFromPool(
                Resources.Current.Require<T>($"Weapons/Projectiles/{projectile}"),
                Vector3.Zero,
                Quaternion.Identity,
                arena.Level.SpawnObjectsRoot
            );
    }
}
