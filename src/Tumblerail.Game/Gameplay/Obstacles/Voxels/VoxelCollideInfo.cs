namespace Tumblerail.Game.Gameplay.Obstacles;

/// <summary>A hit on a voxel body at a point in the world. The impulse's length is its strength.</summary>
public readonly record struct VoxelCollideInfo(Vector3 Impulse, Vector3 Point);

/// <summary>Where in the world a block was destroyed, and its colour.</summary>
public readonly record struct VoxelParticleInfo(Vector3 Position, Color Color);

/// <summary>One batch of destroyed blocks. The part reuses <paramref name="Voxels"/>, so read it at once.</summary>
public readonly record struct VoxelBreakInfo(
    int Count,
    Vector3 Force,
    Vector3 Position,
    Transform Parent,
    List<VoxelParticleInfo> Voxels,
    Vector2 ParticleScaleMinMax
);
