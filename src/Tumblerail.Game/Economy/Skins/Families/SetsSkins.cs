namespace Tumblerail.Game.Economy.Skins;

/// <summary>Keeps the family of voxel looks.</summary>
public sealed class SetsSkinResourceHandler : SkinsResourcesHandler<SetsSkinResourceHandler>
{
    public override string Prefix => "sets";
}

/// <summary>The look of a voxel character or prop.</summary>
public sealed class SetsSkinReward : SkinRewardSOBase<SetsSkinResourceHandler, BlockSkinInfo>;
