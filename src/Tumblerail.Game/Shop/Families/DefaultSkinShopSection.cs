/*
 * Binds the generic section, card and subsection to character skins; the card extends
 * ShopButtonBase directly, so a locked skin can be selected and selecting does not itself use it.
 */
namespace Tumblerail.Game.Shop;

/// <summary>The shop's page of character skins.</summary>
public sealed class DefaultSkinShopSection
    : HorizontalShopSection<
        DefaultSkinResourceHandler,
        DefaultSkinSubsectionInfo,
        DefaultSkinShopButton,
        DefaultSkinReward,
        RendererSkinInfo
    >;

public sealed class DefaultSkinShopButton : ShopButtonBase<DefaultSkinResourceHandler, RendererSkinInfo>;

public sealed class DefaultSkinSubsectionInfo
    : ShopSubsectionBaseInfo<DefaultSkinResourceHandler, DefaultSkinReward, RendererSkinInfo>;
