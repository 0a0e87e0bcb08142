using Quendral.ResourcesFramework;

namespace Tumblerail.Game.Economy.Skins;

/// <summary>Keeps the family of the player's hands.</summary>
public sealed class HandsSkinResourceHandler : SkinsResourcesHandler<HandsSkinResourceHandler>
{
    public override string Prefix => SkinTypes.Hands;
}

/// <summary>A pair of hands.</summary>
public sealed class HandsSkinReward : SkinRewardSOBase<HandsSkinResourceHandler, HandsSkinInfo>;
