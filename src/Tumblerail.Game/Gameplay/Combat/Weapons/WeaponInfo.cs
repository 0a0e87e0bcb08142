namespace Tumblerail.Game.Gameplay.Combat;

/// <summary>A weapon and how it sits in the player's hands. Times are in game seconds.</summary>
[Authored]
public sealed class WeaponInfo
{
    public WeaponBase WeaponPrefab { get; set; } = null!;

    /// <summary>The model on the shop's stand.</summary>
    public Transform? WeaponShopPrefab { get; set; }
    public Vector3 Position { get; set; }
    public Vector3 Rotation { get; set; }
    public float ShowWeaponTime { get; set; }
    public float HideWeaponTime { get; set; }

    /// <summary>Whether a fight turns the player toward the nearest enemy.</summary>
    public bool IsFocusTarget { get; set; }
}
