namespace Tumblerail.Game.Gameplay.Combat;

/// <summary>Flies straight while its model turns end over end, until a hit stops it.</summary>
public abstract class SpinningBullet : BulletBase
{
    [Authored]
    private Vector3 _rotationAxis = Vector3.UnitX;

    /// <summary>Radians a second.</summary>
    [Authored]
    private float _rotationSpeed = 20;

    protected override void Update()
    {
        TryHit();
        if (!_isActive)
            return;

        Root?.LocalRotation *= Quaternion.CreateFromAxisAngle(
            _rotationAxis.Normalized,
            _rotationSpeed * Clock.Current.Delta
        );
        FlyStraight();
    }
}
