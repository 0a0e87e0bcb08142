namespace Tumblerail.Game.Gameplay.Obstacles;

/// <summary>Gives one hierarchy the names of another, pair by pair and depth first.</summary>
public sealed class NamingConverter : Component
{
    [Authored]
    private Transform _origin = null!;

    [Authored]
    private Transform _second = null!;

    public void Convert()
    {
        foreach (
            var (from, to) in _origin
                .GetComponentsInChildren<Transform>()
                .Zip(_second.GetComponentsInChildren<Transform>())
        )
            to.SceneObject.Name = from.Name;
    }
}

/// <summary>Marks a model that is being converted into a voxel body.</summary>
public sealed class ObstacleConverter : Component;

/// <summary>One block of such a model.</summary>
public sealed class ConverterBlock : Component
{
    [Authored]
    public DestructibleBlockSpawnInfo? BlockSpawnInfo { get; set; }

    [Authored]
    public BoxCollider? Collider { get; set; }
}
