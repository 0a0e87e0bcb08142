namespace Tumblerail.Game.Gameplay.Characters;

/// <summary>Draws a new "RandomId" whenever its state is entered.</summary>
public sealed class RandomAnimationState : StateBehaviour
{
    [Authored]
    private int _countAnimations;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo state) =>
        animator.SetInteger("RandomId", Chance.Cosmetic.Range(0, _countAnimations));
}
