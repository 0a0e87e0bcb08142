namespace Tumblerail.Game.Ui;

/// <summary>How a counter's icon bounces when pieces arrive. All times of these settings are real seconds.</summary>
[Authored]
public abstract class CurrencyAnimationSettingsBase : ConfigurationAsset
{
    public float TargetInteractScale;
    public float TargetInteractDuration;

    /// <summary>One that returns to 0 brings the icon back to its own scale.</summary>
    public Curve? TargetInteractCurve;
}

/// <summary>Pieces that spread out, then fly to the counter one by one.</summary>
[Authored]
public sealed class CurrencyCustomFlyAnimationSettings : CurrencyAnimationSettingsBase
{
    public CurrencyUiObject CurrencyPrefab = null!;
    public float DelayBetweenPushObjects;
    public int CurrencyObjectsCount;
    public Vector3 StartScale = Vector3.One;

    /// <summary>The largest turn either way, in degrees.</summary>
    public float SpreadOutRotation;
    public float SpreadOutRadius;
    public float SpreadOutDuration;
    public Curve? SpreadOutCurve;
    public float DelayBeforePush;
    public float PushDuration;
    public float PushObjectRotation;
    public Curve? XTransformCurve;
    public Curve? YTransformCurve;
    public Curve? ScaleCurve;
}

/// <summary>Particles that home in on the counter.</summary>
[Authored]
public sealed class CurrencyParticleAnimationSettings : CurrencyAnimationSettingsBase
{
    public CurrencyParticle Particle = null!;
    public AudioSystemUnit? CollideSound;
    public ImpactFeedback CollideImpactFeedback;
}
