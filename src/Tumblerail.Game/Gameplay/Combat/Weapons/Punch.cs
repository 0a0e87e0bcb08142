namespace Tumblerail.Game.Gameplay.Combat;

/// <summary>An enemy's fist. While it is not blocked, it kills the player whose body it touches.</summary>
public sealed class Punch : WeaponBase
{
    public override void OnTriggerEnter(Collider other)
    {
        if (
            !IsBlockWeapon
            && other.IsOnLayer(LayersNames.Ragdoll)
            && other.GetComponent<CollisionEntity>()?.Character is { Team: CharacterTeam.Player } player
        )
            player.HealthComponent.Kill();
    }
}
