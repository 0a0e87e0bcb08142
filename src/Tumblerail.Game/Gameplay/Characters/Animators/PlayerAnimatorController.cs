namespace Tumblerail.Game.Gameplay.Characters;

/// <summary>Bobs the weapon as the player rides. The body's own animator only plays the death.</summary>
public sealed class PlayerAnimatorController : CharacterAnimatorControllerBase
{
    public Animator? WeaponAnimator { get; set; }

    public override void SetForward(float forward)
    {
        if (WeaponAnimator.Exists())
            WeaponAnimator.SetFloat("Forward", forward);
    }

    public void Kill() => Animator?.SetTrigger("Kill");
}
