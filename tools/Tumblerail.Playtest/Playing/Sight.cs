using Tumblerail.Engine.Physics;
using Tumblerail.Engine.Rendering;
using Tumblerail.Game.Gameplay.Characters;
using Tumblerail.Game.Gameplay.Levels;
using Tumblerail.Game.Gameplay.Settings;

namespace Tumblerail.Playtest.Playing;

/// <summary>What the test player sees of a level: whom to go for, and where on the screen that is.</summary>
internal sealed class Sight(LevelBase level)
{
    private const float Range = 60;
    private const float TipLength = 3;

    // A person aims past a shield or a helmet, not at it.
    private readonly LayerMask _cover = LayerMask.Of(LayersNames.Ground, LayersNames.Armor);
    private Camera Camera => level.CameraController.CurrentCamera;

    /// <summary>The nearest enemy on the screen that has joined the fight and can be hurt.</summary>
    public CharacterBase? ChooseEnemy() =>
        level
            .GetComponentsInChildren<CharacterBase>()
            .Where(each =>
                each is { IsAlive: true, IsBlocked: false, IsBurning: false, Team: CharacterTeam.Enemy }
            )
            .Where(each => IsFighting(each) && Screen.Area.Contains(PointOn(each)))
            .MinBy(DistanceTo);

    public float DistanceTo(CharacterBase enemy) =>
        Vector3.Distance(enemy.MainTransform.Position, level.Player.MainTransform.Position);

    /// <summary>The piece of the enemy nearest its middle that neither the ground nor armour hides, on the screen if one is.</summary>
    public Vector2 PointOn(CharacterBase enemy)
    {
        var middle = enemy is HumanoidBase { RagdollController.IsRagdoll: true }
            ? enemy.HipsPosition
            : enemy.CenterPoint.Position;
        var pieces = enemy
            .GetComponentsInChildren<Collider>()
            .Where(piece => piece is { IsActiveAndEnabled: true, IsTrigger: false })
            .Where(piece => piece != enemy.MainCollider || enemy is not HumanoidBase)
            .Where(piece => piece.GetComponent<ArmorComponent>() is null)
            .Select(piece => piece.Bounds.Center)
            .OrderBy(point => Vector3.Distance(point, middle));
        var open = pieces.Where(IsInTheOpen).ToList();
        // Someone half out of the picture at its edge is tapped where they can be seen.
        var onScreen = open.Select(piece => Camera.WorldToScreenPoint(piece))
            .Where(IsShown)
            .DefaultIfEmpty(Camera.WorldToScreenPoint(open.FirstOrDefault(middle)))
            .First();
        return onScreen.Z is > 0 and < Range ? onScreen.XY : -Vector2.One;
    }

    /// <summary>Where the tip of the sword in hand is seen, if a sword is in hand.</summary>
    public Vector2? SwordTip()
    {
        if (level.Player.WeaponControllerBase.CurrentWeapon?.Transform.Find("Root") is not { } blade)
            return null;
        var tip = Camera.WorldToScreenPoint(blade.Position + blade.Forward * TipLength);
        return tip.Z > 0 ? tip.XY : null;
    }

    private static bool IsShown(Vector3 onScreen) =>
        onScreen.Z is > 0 and < Range && Screen.Area.Contains(onScreen.XY);

    private bool IsFighting(CharacterBase enemy) =>
        enemy.IsAttacked || level.AttackTriggers.Any(zone => zone.IsEntered && zone.Enemies.Contains(enemy));

    private bool IsInTheOpen(Vector3 point)
    {
        var eye = Camera.Transform.Position;
        return !PhysicsWorld.Current.Raycast(
            new Ray(eye, point - eye),
            Vector3.Distance(eye, point),
            _cover,
            out _
        );
    }
}
