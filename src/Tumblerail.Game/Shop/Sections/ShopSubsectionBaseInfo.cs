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
    public TReward[] SubsectionSkins { get; init; } = [];

    /// <summary>An axis left at 0 keeps the template's size.</summary>
    public Vector2 Size { get; init; }
}
