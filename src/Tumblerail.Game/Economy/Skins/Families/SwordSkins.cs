using Quendral.ResourcesFramework;

namespace Tumblerail.Game.Economy.Skins;

/// <summary>Keeps the family of swords.</summary>
public sealed class SwordSkinResourceHandler : SkinsResourcesHandler<SwordSkinResourceHandler>
{
    public override string Prefix => SkinTypes.Swords;
}

/// <summary>A blade for the levels that are fought with one.</summary>
public sealed class SwordSkinReward : SkinRewardSOBase<SwordSkinResourceHandler, WeaponSkinInfo>;
