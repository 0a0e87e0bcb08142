namespace Tumblerail.Game.Gameplay.Obstacles;

/// <summary>One look of a voxel body: the blocks of each of its parts. Every body that wears it shares it.</summary>
[Authored]
public sealed class DestructibleObstacleInfoStorage : ConfigurationAsset
{
    public int BlocksCount { get; init; }
    public Material? Material { get; init; }
    public List<DestructiblePartInfo> PartInfos { get; init; } = [];
}

[Authored]
public sealed class DestructiblePartInfo
{
    /// <summary>That of the <see cref="DestructibleObstaclePart"/> which wears these blocks.</summary>
    public int Id { get; init; }
    public string Name { get; init; } = "";

    /// <summary>The name of the part that carries this one in a figure; empty for none.</summary>
    public string Parent { get; init; } = "";

    /// <summary>Where the part's origin lies in the body at rest.</summary>
    public Vector3 Pivot { get; init; }
    public List<DestructibleBlockSpawnInfo> BlockInfos { get; init; } = [];
}

[Authored]
public sealed class DestructibleBlockSpawnInfo
{
    /// <summary>In the part's space.</summary>
    public Vector3 Position { get; init; }
    public Quaternion Rotation { get; init; } = Quaternion.Identity;
    public Mesh? Mesh { get; init; }

    /// <summary>Of its outer sides and of its debris.</summary>
    public Color Color { get; init; } = Color.White;

    /// <summary>Of the sides that show only once a neighbour is gone.</summary>
    public Color? InnerColor { get; init; }

    /// <summary>Unique within the part.</summary>
    public int Id { get; init; }

    /// <summary>The ids of the part's blocks that touch this one.</summary>
    public List<int> Neighbours { get; init; } = [];
}
