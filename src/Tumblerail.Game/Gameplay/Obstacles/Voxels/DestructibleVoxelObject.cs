/*
 * Sets up its bodies and dresses them in the default skin, or tears them down again.
 */
namespace Tumblerail.Game.Gameplay.Obstacles;

/// <summary>A level's prop made of voxel bodies that all wear one look.</summary>
public sealed class DestructibleVoxelObject : Component, IFullInititable
{
    [Authored]
    private DestructibleObstacle[] _destructibleObstacles = [];

    [Authored]
    private SetsSkinReward? _defaultSkin;

    public void Initialize()
    {
        foreach (var body in _destructibleObstacles)
        {
            // Must come first: it gives each VoxelPart the id by which ApplyStorageInfo finds its
            // blocks.
            body.Initialize();
            body.ApplyStorageInfo(_defaultSkin?.SkinInfo);
        }
    }

    public void Dispose()
    {
        foreach (var body in _destructibleObstacles)
            body.Dispose();
    }
}
