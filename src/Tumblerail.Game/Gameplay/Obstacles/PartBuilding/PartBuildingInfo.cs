namespace Tumblerail.Game.Gameplay.Obstacles;

/// <summary>One piece of a voxel body that is put together or taken apart.</summary>
public sealed class PartBuildingInfo
{
    public List<DestructibleBlockVisual> VisualBlocks { get; init; } = [];
    public Material? Material { get; init; }

    /// <summary>Its place in the body, in the world.</summary>
    public Vector3 AvgPosition { get; init; }
    public Quaternion Rotation { get; init; } = Quaternion.Identity;
    public int BuildId { get; init; }
    public int LayerId { get; init; }
}
