namespace Tumblerail.Game.Gameplay.Characters;

/// <summary>
/// Swings an object to and fro about its vertical axis, between two angles in degrees. It turns back in each frame
/// that finds it within a degree of either angle, so a swing fast enough to step over that band goes on round.
/// </summary>
public sealed class IdleRotateComponent : Component
{
    private const float TurnBand = 1;

    [Authored]
    private float _minIdleRotateAngle;

    [Authored]
    private float _maxIdleRotateAngle;

    [Authored]
    private float _idleRotateSpeed;

    [Authored]
    private bool _isReverse;

    protected override void Update()
    {
        var angles = Transform.LocalEulerAngles;
        if (IsNear(angles.Y, _minIdleRotateAngle) || IsNear(angles.Y, _maxIdleRotateAngle))
            _isReverse = !_isReverse;
        var turn = _idleRotateSpeed * Clock.Current.Delta * (_isReverse ? -1 : 1);
        Transform.LocalEulerAngles = angles.SetY(angles.Y + turn);
    }

    // The angle reads back from 0 up to 360, so it is measured round the circle: a bound of -30 is met at 330.
    private static bool IsNear(float angle, float bound) =>
        MathF.Abs(Scalar.DeltaAngle(bound, angle)) < TurnBand;
}
