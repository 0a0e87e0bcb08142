/*
 * Activates itself first, then its listed obstacles, passing over those already active.
 */
namespace Tumblerail.Game.Gameplay.Obstacles;

/// <summary>A switch that sets off other obstacles.</summary>
public sealed class ObstaclesActivator : ObstacleBase
{
    [Authored]
    private ObstacleBase[] _obstacles = [];

    public override void Activate()
    {
        base.Activate();
        foreach (var obstacle in _obstacles)
            if (obstacle.Exists())
                obstacle.TryActivate();
    }
}
