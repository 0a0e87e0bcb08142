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

        for (var i = 0; i < _buckEntityCount; i++)
        {
            var scatter = i == 0 ? Vector2.Zero : Chance.Game.InsideUnitCircle() * _spreadRadius;
            var aim = Quaternion.LookRotation(rotation * new Vector3(scatter, 1));
            var pellet = PoolManager.Instance.GetFromPool(_buckEntityPrefab, position, aim, parent);
            pellet.Team = Team;
            // A pellet may well find what the aiming ray missed.
            pellet.SwitchBackgroundActivity(true);
            pellet.Initialize();
        }
        DestroyBullet(force: false, isHit: true);
    }
}
