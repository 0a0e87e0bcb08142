/*
 * Turns a ratio into the needle's anchored X by multiplying it by the bar's width, and back by
 * dividing. On a bar 400 wide, 0.75 puts the needle at 300.
 */
namespace Tumblerail.Game.Ui;

/// <summary>A timing meter whose needle slides along a bar.</summary>
public sealed class AnchoredPositionSuccessfulActionUiController : SuccessfulActionUiController
{
    [Authored]
    private Widget _arrowRootRect = null!;

    /// <summary>
    /// Read once in Create, which must therefore run before Show.
    /// </summary>
    private float _rootRectSize;

    public override float CurrentRatio => CurrentValue / _rootRectSize;

    public override float CurrentValue
    {
        get => _movingTransform.AnchoredPosition.X;
        set => _movingTransform.AnchoredPosition = _movingTransform.AnchoredPosition with { X = value };
    }

    public override void Create() => _rootRectSize = _arrowRootRect.SizeDelta.X;

    protected override void ApplyRatio(float ratio) => CurrentValue = _rootRectSize * ratio;
}
