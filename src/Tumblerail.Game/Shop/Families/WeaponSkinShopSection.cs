/*
 * Binds the generic shop types to weapons, with cards that use an owned skin on selection. The
 * handler and reward types must belong together, as the section, card and subsection all name
 * them.
 */
using Quendral.ResourcesFramework;

namespace Tumblerail.Game.Shop;

/// <summary>The shop's page of weapons.</summary>
public sealed class WeaponSkinShopSection
    : HorizontalShopSection<
        WeaponSkinResourceHandler,
        WeaponSkinSubsectionInfo,
        WeaponSkinShopButton,
        WeaponSkinReward,
        WeaponSkinInfo
    >
{
    public override string FirstSkinType => SkinTypes.Weapons;
}

public sealed class WeaponSkinShopButton : HorizontalShopButton<WeaponSkinResourceHandler, WeaponSkinInfo>;

public sealed class WeaponSkinSubsectionInfo
    : ShopSubsectionBaseInfo<WeaponSkinResourceHandler, WeaponSkinReward, WeaponSkinInfo>;
