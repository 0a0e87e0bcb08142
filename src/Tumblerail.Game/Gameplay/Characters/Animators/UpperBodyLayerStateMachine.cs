/*
 * Moves the weight of an animator layer to 0 when the state is entered and to 1 when it is left.
 * Both fades share one tween.
 */
namespace Tumblerail.Game.Gameplay.Characters;

/// <summary>Fades its layer out while its state plays, and back in afterwards.</summary>
public sealed class UpperBodyLayerStateMachine : StateBehaviour
{
    [Authored]
    private float _blendTime = 0.25f;
    private Tween? _blendTweener;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo state) =>
        Blend(animator, state.Layer, 0);

    public override void OnStateExit(Animator animator, AnimatorStateInfo state) =>
        Blend(animator, state.Layer, 1);

    public override void OnDestroyed() => _blendTweener?.Kill();

    private void Blend(Animator animator, int layer, float weight)
    {
        // Two live tweens would write opposing weights. Leaving at weight 0.4 fades from there to
        // 1.
        _blendTweener?.Kill();
        _blendTweener = Tween.To(
            () => animator.GetLayerWeight(layer),
            value => animator.SetLayerWeight(layer, value),
            weight,
            _blendTime
        );
    }
}
