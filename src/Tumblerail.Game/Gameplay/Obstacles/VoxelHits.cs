namespace Tumblerail.Game.Gameplay.Obstacles;

public static class VoxelHits
{
    /// <summary>Knocks blocks out around a point, if what was hit is made of blocks. The impulse is clamped.</summary>
    public static void ChipBlocks(this SceneEntity target, Vector3 impulse, Vector3 point) =>
        target
            .GetComponent<DestructibleObstaclePart>()
            ?.HandleDamage(new VoxelCollideInfo { Impulse = impulse, Point = point }, isNeedClamp: true);
}
