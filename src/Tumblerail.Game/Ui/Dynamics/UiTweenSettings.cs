namespace Tumblerail.Game.Ui;

/// <summary>The timing of one tween of a <see cref="DynamicUiElement"/>. Each kind adds what it changes.</summary>
[Authored]
public abstract class UiTweenSettings
{
    public float Duration;
    public float Delay;
    public Ease Ease;

    /// <summary>Only used with <see cref="Ease.Curve"/>.</summary>
    public Curve? Curve;
    public TweenSequenceType SequenceType = TweenSequenceType.Parallel;
    public bool IsUnscaled = true;

    public abstract IUiAnimationTween TweenImplementation(SceneObject target);

    public virtual TweenParams GetTweenParams() =>
        new(Delay, IsUnscaled, Ease, Ease == Ease.Curve ? Curve : null);

    /// <summary>Adds what the tween needs to the object's template.</summary>
    public virtual void Validate(SceneObject target) { }
}

/// <summary>The delay, clock and ease that settings give to each of their tweens.</summary>
public readonly record struct TweenParams(float Delay, bool IsRealTime, Ease Ease, Curve? Curve)
{
    public Tween ApplyTo(Tween tween) => tween.Delayed(Delay).InRealTime(IsRealTime).Eased(Ease).Eased(Curve);
}
