/*
 * Forwards named triggers, flags, numbers and clip swaps to an optional animator, and does nothing
 * where there is none. Initialize records the clip behind the idle state for subclasses, and
 * Dispose switches the animator off.
 */
namespace Tumblerail.Game.Gameplay.Characters;

/// <summary>A plain animator wrapper for a character that is not a humanoid.</summary>
public class AnimatorControllerBase : Component, IFullInititable
{
    protected const string IdleAnimation = "Idle";

    [Authored]
    private CharacterBase? _character;

    [Authored]
    private Animator? _animator;
    protected AnimationClip? _defaultIdleAnimation;

    public override void Validate() => _character ??= GetComponent<CharacterBase>();

    /// <summary>
    /// Subclasses can rely on the stored clip only after this has run, and it stays null without an
    /// animator.
    /// </summary>
    public virtual void Initialize() => _defaultIdleAnimation = _animator?.GetClip(IdleAnimation);

    public virtual void Dispose() => _animator?.Enabled = false;

    public void PlayAttack() => SetTrigger("Attack");

    public void PlayTurn() => SetTrigger("Turn");

    public void PlayWeapon(bool isWeapon) => SetBool("IsWeapon", isWeapon);

    public void SetTrigger(string id) => _animator?.SetTrigger(id);

    public void SetBool(string id, bool value) => _animator?.SetBool(id, value);

    public void SetFloat(string id, float value) => _animator?.SetFloat(id, value);

    public void ReloadAnimationClip(AnimationClip animation, string state) =>
        _animator?.OverrideClip(state, animation);
}
