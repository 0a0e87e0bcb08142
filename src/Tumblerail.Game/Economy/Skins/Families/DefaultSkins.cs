using Quendral.ResourcesFramework;

namespace Tumblerail.Game.Economy.Skins;

/// <summary>Keeps the family of characters' meshes.</summary>
public sealed class DefaultSkinResourceHandler : SkinsResourcesHandler<DefaultSkinResourceHandler>
{
    public override string Prefix => SkinTypes.Default;
}

/// <summary>A set of meshes and materials for a character.</summary>
public sealed class DefaultSkinReward : SkinRewardSOBase<DefaultSkinResourceHandler, RendererSkinInfo>
{
    public override string SkinType => SkinTypes.Default;
}
