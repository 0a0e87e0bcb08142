using Quendral.ResourcesFramework;

namespace Tumblerail.Game.Economy.Skins;

/// <summary>Keeps the family of skins that the example shop sells.</summary>
public sealed class ExampleSkinResourceHandler : SkinsResourcesHandler<ExampleSkinResourceHandler>
{
    public override string Prefix => "example";
}

/// <summary>A skin for trying the shop out.</summary>
public sealed class ExampleSkinReward : SkinRewardSOBase<ExampleSkinResourceHandler, RendererSkinInfo>
{
    public override string SkinType => SkinTypes.Default;
}
