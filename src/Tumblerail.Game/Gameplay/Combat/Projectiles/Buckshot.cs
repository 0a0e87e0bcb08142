namespace Tumblerail.Game.Gameplay.Combat;

/// <summary>Splits into pellets as it is fired. The first flies true and the others scatter.</summary>
public sealed class Buckshot : BulletBase
{
    [Authored]
    private float _buckEntityCount;

    [Authored]
    private float _spreadRadius;

    [Authored]
    private BulletBase _buckEntityPrefab = null!;

    public override void Initialize()
    {
        // Read first: the base may already hit something and put this back in its pool.
        var (position, rotation, parent) = (
            Transform.Position,
            Transform.Rotation,
            LevelBase.Current?.SpawnObjectsRoot
        );
        base.Initialize();

        var forward = rotation * Vector3.Forward;
        for (var i = 0; i < _buckEntityCount; i++)
        {
            // The scatter is spread over the world's X and Y. Each pellet is aimed before its first ray.
            var scatter = i == 0 ? Vector2.Zero : Chance.Game.InsideUnitCircle() * _spreadRadius;
            var aim = Quaternion.LookRotation((forward + new Vector3(scatter, 0)).Normalized);
            PoolManager.Instance.GetFromPool(_buckEntityPrefab, position, aim, parent).Initialize();
        }
        DestroyBullet(force: false, isHit: true);
    }
}
