using Quendral.ResourcesFramework;

namespace Tumblerail.Game.Economy.Skins;

/// <summary>Keeps the family of weapons.</summary>
public sealed class WeaponSkinResourceHandler : SkinsResourcesHandler<WeaponSkinResourceHandler>
{
    public override string Prefix => SkinTypes.Weapons;
}

/// <summary>A weapon that the player can own and bring to a level.</summary>
public sealed class WeaponSkinReward : SkinRewardSOBase<WeaponSkinResourceHandler, WeaponSkinInfo>
{
    public override string Text => base.Text.ToUpperInvariant();
}
