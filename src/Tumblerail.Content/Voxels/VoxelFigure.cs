using Tumblerail.Game.Gameplay.Obstacles;

namespace Tumblerail.Content.Voxels;

/// <summary>A character's body: a bone for each part of a look, with the part's mesh on a child named "Blocks".</summary>
public sealed class VoxelFigure : VoxelBodyBuilder
{
    protected override SceneObject HolderOfBlocks(SceneObject part) => new("Blocks", part.Transform);

    protected override void Finish(DestructibleObstacle body, List<BuiltPart> parts, BuildContext context) { }
}
