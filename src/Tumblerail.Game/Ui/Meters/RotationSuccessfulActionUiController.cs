namespace Tumblerail.Game.Ui;

/// <summary>A timing meter whose needle turns between two angles.</summary>
public sealed class RotationSuccessfulActionUiController : SuccessfulActionUiController
{
    [Authored]
    private MinMaxFloat _angles;

    public override float CurrentRatio
    {
        get
        {
            // The angle reads from 0 to 360, whereas the range may lie on both sides of 0.
            var middle = _angles.ValueByRatio(0.5f);
            return _angles.RatioByValue(middle + Scalar.DeltaAngle(middle, CurrentValue));
        }
    }

    public override float CurrentValue
    {
        get => _movingTransform.Transform.LocalEulerAngles.Z;
        set =>
            _movingTransform.Transform.LocalEulerAngles = _movingTransform.Transform.LocalEulerAngles with
            {
                Z = value,
            };
    }

    protected override void ApplyRatio(float ratio) => CurrentValue = _angles.ValueByRatio(ratio);
}
