namespace Tumblerail.Game.Gameplay.Characters;

/// <summary>Swings an object to and fro about its vertical axis, between two angles in degrees.</summary>
public sealed class IdleRotateComponent : Component
{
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
        // Measured from the middle of the swing, so that one across zero degrees is like any other.
        var reach = Scalar.Repeat(_maxIdleRotateAngle - _minIdleRotateAngle, 360) / 2;
        var middle = _minIdleRotateAngle + reach;
        var bound = _isReverse ? -reach : reach;
        var angles = Transform.LocalEulerAngles;
        var swing = Scalar.MoveTowards(
            Scalar.DeltaAngle(middle, angles.Y),
            bound,
            _idleRotateSpeed * Clock.Current.Delta
        );
        Transform.LocalEulerAngles = angles.SetY(middle + swing);
        _isReverse ^= swing == bound;
    }
}
