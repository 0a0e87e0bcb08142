/*
 * Binds the generic shop types to example skins, which share RendererSkinInfo with the character
 * skins but have their own handler and reward; locked cards can be selected here.
 */
namespace Tumblerail.Game.Shop;

/// <summary>The shop's page of example skins.</summary>
public sealed class ExampleSkinShopSection
    : HorizontalShopSection<
        ExampleSkinResourceHandler,
        ExampleSkinSubsectionInfo,
        ExampleSkinShopButton,
        ExampleSkinReward,
        RendererSkinInfo
    >;

public sealed class ExampleSkinShopButton : ShopButtonBase<ExampleSkinResourceHandler, RendererSkinInfo>;

public sealed class ExampleSkinSubsectionInfo
    : ShopSubsectionBaseInfo<ExampleSkinResourceHandler, ExampleSkinReward, RendererSkinInfo>;
