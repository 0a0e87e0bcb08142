/*
 * Binds the generic shop types to hands and names their skin type.
 */
using Quendral.ResourcesFramework;

namespace Tumblerail.Game.Shop;

/// <summary>The shop's page of hands.</summary>
public sealed class HandsSkinShopSection
    : HorizontalShopSection<
        HandsSkinResourceHandler,
        HandsSkinSubsectionInfo,
        HandsSkinShopButton,
        HandsSkinReward,
        HandsSkinInfo
    >
{
    public override string FirstSkinType => SkinTypes.Hands;
}

/// <summary>
/// Inherits use on selection: tapping an owned pair of hands puts it on, and a locked card ignores
/// the tap.
/// </summary>
public sealed class HandsSkinShopButton : HorizontalShopButton<HandsSkinResourceHandler, HandsSkinInfo>;

public sealed class HandsSkinSubsectionInfo
    : ShopSubsectionBaseInfo<HandsSkinResourceHandler, HandsSkinReward, HandsSkinInfo>;
