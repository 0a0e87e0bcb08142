using Quendral.ResourcesFramework;

namespace Tumblerail.Game.Shop;

/// <summary>A titled group of cards in a shop section.</summary>
[Authored]
public abstract class ShopSubsectionBaseInfo<THandler, TReward, TInfo>
    where THandler : SkinsResourcesHandler<THandler>, new()
    where TReward : SkinRewardSOBase<THandler, TInfo>
    where TInfo : SkinInfo
{
    public string SubsectionName { get; init; } = "";
    public TReward[] SubsectionSkins { get; set; } = [];

    /// <summary>When set, the cards are this family's available skins, so that a new skin needs no line in the shop.</summary>
    public SkinsResourcesConfig? AllSkinsOf { get; init; }

    /// <summary>An axis left at 0 keeps the template's size.</summary>
    public Vector2 Size { get; init; }

    public void Validate()
    {
        if (AllSkinsOf is not null)
            SubsectionSkins = [.. AllSkinsOf.AvailableSkins.OfType<TReward>()];
    }
}
