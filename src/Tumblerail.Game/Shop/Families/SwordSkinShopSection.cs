/*
 * Binds the generic shop types to swords. They share WeaponSkinInfo with the weapons page, so the
 * handler, the reward and FirstSkinType are what keep the two apart.
 */
using Quendral.ResourcesFramework;

namespace Tumblerail.Game.Shop;

/// <summary>The shop's page of swords.</summary>
public sealed class SwordSkinShopSection
    : HorizontalShopSection<
        SwordSkinResourceHandler,
        SwordSkinSubsectionInfo,
        SwordSkinShopButton,
        SwordSkinReward,
        WeaponSkinInfo
    >
{
    public override string FirstSkinType => SkinTypes.Swords;
}

public sealed class SwordSkinShopButton : HorizontalShopButton<SwordSkinResourceHandler, WeaponSkinInfo>;

public sealed class SwordSkinSubsectionInfo
    : ShopSubsectionBaseInfo<SwordSkinResourceHandler, SwordSkinReward, WeaponSkinInfo>;
