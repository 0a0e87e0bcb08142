/*
 * Scales a target down on press and back up on release, using timings from a shared asset or from
 * the component itself. OnCreated picks the source once, and the handlers called by the base class
 * then pass the chosen info to ScaleTo. The up vector is also the resting scale, restored on
 * enable and on disable.
 */
namespace Tumblerail.Game.Ui;

/// <summary>An eased change to a vector.</summary>
[Authored]
public sealed class DynamicVectorInfo
{
    public float Duration;
    public Vector3 TargetVector = Vector3.One;
    public Curve? Curve;
}

/// <summary>Press feedback that many buttons share.</summary>
[Authored]
public sealed class VectorDynamicsSettings : ConfigurationAsset
{
    public DynamicVectorInfo DownDynamicVectorInfo = new();
    public DynamicVectorInfo UpDynamicVectorInfo = new();
}

/// <summary>Squashes its target while a button is pressed.</summary>
public sealed class DynamicScaleComponent : DynamicComponentBase
{
    [Authored]
    private Transform _targetTransform = null!;

    [Authored]
    private bool _shouldUseScriptableSettings;

    [Authored]
    private VectorDynamicsSettings? _scaleScriptableSettings;

    [Authored]
    private DynamicVectorInfo _downScaleLocalSettings = new();

    [Authored]
    private DynamicVectorInfo _upScaleLocalSettings = new();
    private Tween? _tweener;

    /// <summary>
    /// Null until OnCreated has run, and OnEnabled already reads it.
    /// </summary>
    public DynamicVectorInfo UpVectorInfo { get; set; } = null!;
    public DynamicVectorInfo DownVectorInfo { get; set; } = null!;

    public void TryStopTweener() => _tweener?.Kill();

    protected override void OnCreated()
    {
        // Null when the flag is off or no asset is assigned, and both infos then fall back to the
        // local settings.
        var shared = _shouldUseScriptableSettings ? _scaleScriptableSettings : null;
        UpVectorInfo = shared?.UpDynamicVectorInfo ?? _upScaleLocalSettings;
        DownVectorInfo = shared?.DownDynamicVectorInfo ?? _downScaleLocalSettings;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        _targetTransform.LocalScale = UpVectorInfo.TargetVector;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        // Killed before the scale is reset, so a running tween cannot overwrite the resting scale.
        TryStopTweener();
        _targetTransform.LocalScale = UpVectorInfo.TargetVector;
    }

    protected override void OnPointerDown() => ScaleTo(DownVectorInfo);

    protected override void OnPointerUp() => ScaleTo(UpVectorInfo);

    private void ScaleTo(DynamicVectorInfo info)
    {
        // One tween at a time owns the scale. A release during the squash starts from the scale
        // reached so far.
        TryStopTweener();
        _tweener = _targetTransform
            .TweenScale(info.TargetVector, info.Duration)
            .Eased(info.Curve)
            .InRealTime();
    }
}
