/*
 * Supplies the fade kind of UI tween: the settings hold the two alphas, and the tween class drives
 * the canvas group between them. Validate adds a missing group, which TweenImplementation then
 * relies on finding. Timing comes from the base settings through GetTweenParams.
 */
namespace Tumblerail.Game.Ui;

/// <summary>Fades the object's canvas group.</summary>
[Authored]
public sealed class FadeUiTweenSettings : UiTweenSettings
{
    public float StartValue;
    public float EndValue = 1;

    public override IUiAnimationTween TweenImplementation(SceneObject target) =>
        new FadeUiAnimationTween(this, target.GetComponent<CanvasGroup>()!);

    public override void Validate(SceneObject target)
    {
        if (target.GetComponent<CanvasGroup>() is null)
            target.AddComponent<CanvasGroup>();
    }
}

/// <summary>Only a forced end changes whether the group takes input; fading does not.</summary>
public sealed class FadeUiAnimationTween(FadeUiTweenSettings settings, CanvasGroup group) : IUiAnimationTween
{
    public TweenSequenceType SequenceType => settings.SequenceType;

    public Tween Animate(AnimationTargetValueType type) =>
        settings.GetTweenParams().ApplyTo(group.TweenAlpha(ValueAt(type), settings.Duration));

    public void ForceSetTargetValue(AnimationTargetValueType type)
    {
        // Input is accepted only at Target; None gets the end alpha but not the input.
        group.Interactable = type == AnimationTargetValueType.Target;
        group.Alpha = ValueAt(type);
    }

    /// <summary>
    /// Start alone selects the start alpha, so None and Target both give the end one.
    /// </summary>
    private float ValueAt(AnimationTargetValueType type) =>
        type == AnimationTargetValueType.Start ? settings.StartValue : settings.EndValue;
}
