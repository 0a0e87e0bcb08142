/*
 * Equips the weapon reached through a skin reward; a skin of another type passes null to
 * SetWeapon.
 */
namespace Tumblerail.Game.Gameplay.Characters;

/// <summary>Mounts a tank's one weapon.</summary>
public sealed class TankWeaponController : WeaponControllerBase
{
    [Authored]
    private WeaponSkinReward _weapon = null!;

    public override void Initialize()
    {
        base.Initialize();
        SetWeapon((_weapon.SkinInfo as WeaponSkinInfo)?.WeaponInfo, isForce: true);
    }
}
