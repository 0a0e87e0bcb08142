/*
 * Supplies the move kind of UI tween, which slides a transform between an authored offset and its
 * resting place. The resting place is read when the tween is constructed, so layout must have
 * settled by then.
 */
namespace Tumblerail.Game.Ui;

/// <summary>Moves the object from a local position to where it stood when it was set up.</summary>
[Authored]
public sealed class LocalMoveUiTweenSettings : UiTweenSettings
{
    public Vector2 StartValue;

    public override IUiAnimationTween TweenImplementation(SceneObject target) =>
        new LocalMoveUiAnimationTween(this, target.Transform);
}

public sealed class LocalMoveUiAnimationTween(LocalMoveUiTweenSettings settings, Transform moved)
    : IUiAnimationTween
{
    /// <summary>
    /// Captured once; later moves of the object do not change where it returns.
    /// </summary>
    private readonly Vector3 _targetValue = moved.LocalPosition;

    public TweenSequenceType SequenceType => settings.SequenceType;

    public Tween Animate(AnimationTargetValueType type) =>
        settings.GetTweenParams().ApplyTo(moved.TweenLocalPosition(ValueAt(type), settings.Duration));

    public void ForceSetTargetValue(AnimationTargetValueType type) => moved.LocalPosition = ValueAt(type);

    /// <summary>
    /// Only X and Y are authored. With a start of (0, -200) and a rest of (10, 20, 5), Start gives
    /// (0, -200, 5).
    /// </summary>
    private Vector3 ValueAt(AnimationTargetValueType type) =>
        type == AnimationTargetValueType.Start ? new(settings.StartValue, _targetValue.Z) : _targetValue;
}
