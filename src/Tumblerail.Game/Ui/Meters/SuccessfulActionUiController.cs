namespace Tumblerail.Game.Ui;

/// <summary>A needle that sweeps to and fro while its screen is shown, until the player stops it in some zone.</summary>
public abstract class SuccessfulActionUiController : Component, IScreenComponent
{
    [Authored]
    protected Widget _movingTransform = null!;

    [Authored]
    private SuccessfulActionSettings _settings = null!;

    /// <summary>Real seconds from one end to the other.</summary>
    [Authored]
    private float _runSpeed;

    [Authored]
    private Ease _runEase = Ease.Linear;

    [Authored]
    private float _startRatio = 0.75f;

    /// <summary>Otherwise the zones are measured like <see cref="CurrentValue"/>.</summary>
    [Authored]
    private bool _useRatioForResult = true;

    private Tween? _sweep;

    /// <summary>0 outside all zones.</summary>
    public float CurrentResult => CurrentZone?.ResultValue ?? 0;
    public abstract float CurrentRatio { get; }
    public abstract float CurrentValue { get; set; }

    private SuccessfulActionInfo? CurrentZone =>
        _settings.TypeForRatio(_useRatioForResult ? CurrentRatio : CurrentValue);

    public virtual void Create() { }

    public void Show()
    {
        ApplyRatio(_startRatio);
        Run();
    }

    public void Hide() => StopRunTweener();

    public void Run() => SweepFrom(CurrentRatio);

    public SuccessfulActionInfo? Stop()
    {
        StopRunTweener();
        return CurrentZone;
    }

    public void StopRunTweener()
    {
        _sweep?.Kill();
        _sweep = null;
    }

    protected abstract void ApplyRatio(float ratio);

    // Each sweep starts from the last one's target: an angle read back can fall just short of it, and would never turn round.
    private void SweepFrom(float ratio)
    {
        var target = Scalar.AboutEqual(ratio, 1) ? 0 : 1;
        StopRunTweener();
        _sweep = Tween
            .Between(ratio, target, MathF.Abs(ratio - target) * _runSpeed, ApplyRatio)
            .Eased(_runEase)
            .InRealTime()
            .Targeting(this)
            .OnComplete(() => SweepFrom(target));
    }
}
