/*
 * Supplies the scale kind of UI tween: the settings hold one number for each end, and the tween
 * class animates or forces the transform's local scale to it. Delay, clock and ease are applied by
 * the base settings' params.
 */
namespace Tumblerail.Game.Ui;

/// <summary>Scales the object evenly on all axes.</summary>
[Authored]
public sealed class ScaleUiTweenSettings : UiTweenSettings
{
    public float StartValue;
    public float EndValue = 1;

    public override IUiAnimationTween TweenImplementation(SceneObject target) =>
        new ScaleUiAnimationTween(this, target.Transform);
}

public sealed class ScaleUiAnimationTween(ScaleUiTweenSettings settings, Transform scaled) : IUiAnimationTween
{
    public TweenSequenceType SequenceType => settings.SequenceType;

    public Tween Animate(AnimationTargetValueType type) =>
        settings.GetTweenParams().ApplyTo(scaled.TweenScale(ValueAt(type), settings.Duration));

    public void ForceSetTargetValue(AnimationTargetValueType type) => scaled.LocalScale = ValueAt(type);

    /// <summary>
    /// One number fills all three axes, so 0.5 becomes (0.5, 0.5, 0.5); None counts as the shown
    /// end.
    /// </summary>
    private Vector3 ValueAt(AnimationTargetValueType type) =>
        new(type == AnimationTargetValueType.Start ? settings.StartValue : settings.EndValue);
}
