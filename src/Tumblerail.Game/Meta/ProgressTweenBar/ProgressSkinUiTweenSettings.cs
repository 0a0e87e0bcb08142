namespace Tumblerail.Game.Meta;

/// <summary>Fills the object's <see cref="ProgressSkinUiTweenController"/> as a step of a tween sequence.</summary>
public sealed class ProgressSkinUiTweenSettings : UiTweenSettings
{
    public override IUiAnimationTween TweenImplementation(SceneObject target) =>
        new ProgressSkinUiAnimationTween(this, target.GetComponent<ProgressSkinUiTweenController>()!);

    public override void Validate(SceneObject target)
    {
        if (target.GetComponent<ProgressSkinUiTweenController>() is null)
            target.AddComponent<ProgressSkinUiTweenController>();
    }
}

/// <summary>The fill of one bar. It only runs forward, and only while the bar has a skin.</summary>
public sealed class ProgressSkinUiAnimationTween(
    ProgressSkinUiTweenSettings settings,
    ProgressSkinUiTweenController controller
) : IUiAnimationTween
{
    public TweenSequenceType SequenceType => settings.SequenceType;

    public Tween? Animate(AnimationTargetValueType type)
    {
        if (type == AnimationTargetValueType.Start || !controller.CanAnimate)
            return null;

        var start = controller.CurrentFillAmount;
        controller.StartFilling();
        var fill = Tween.Between(start, controller.CurrentFillAmount, settings.Duration, controller.SetValue);
        return settings.GetTweenParams().ApplyTo(fill).OnComplete(controller.CompleteFilling);
    }

    public void ForceSetTargetValue(AnimationTargetValueType type)
    {
        if (controller.CanAnimate)
            controller.Refresh();
    }
}
