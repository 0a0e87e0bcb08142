namespace Tumblerail.Game.Gameplay.Characters;

/// <summary>Bobs the weapon as the player rides. The body's own animator only plays the death.</summary>
public sealed class PlayerAnimatorController : CharacterAnimatorControllerBase
{
    private Animator? _weaponAnimator;

    public Animator? WeaponAnimator
    {
        get => _weaponAnimator;
        set => _weaponAnimator = value;
    }

    public override void SetForward(float forward)
    {
        if (_weaponAnimator.Exists())
            _weaponAnimator.SetFloat("Forward", forward);
    }

    public void Kill() => Animator?.SetTrigger("Kill");
}
