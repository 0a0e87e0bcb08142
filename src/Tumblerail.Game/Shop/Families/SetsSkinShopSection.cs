/*
 * Binds the generic shop types to BlockSkinInfo looks, with cards that use an owned skin as soon
 * as it is selected and cannot be selected while locked.
 */
namespace Tumblerail.Game.Shop;

/// <summary>The shop's page of voxel looks.</summary>
public sealed class SetsSkinShopSection
    : HorizontalShopSection<
        SetsSkinResourceHandler,
        SetsSkinSubsectionInfo,
        SetsSkinShopButton,
        SetsSkinReward,
        BlockSkinInfo
    >;

public sealed class SetsSkinShopButton : HorizontalShopButton<SetsSkinResourceHandler, BlockSkinInfo>;

public sealed class SetsSkinSubsectionInfo
    : ShopSubsectionBaseInfo<SetsSkinResourceHandler, SetsSkinReward, BlockSkinInfo>;
