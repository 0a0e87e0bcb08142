/*
 * Gives humanoid animators a common set of calls, most with empty bodies that a subclass overrides
 * where its animator has a use for them. Initialize enables the animator through SwitchActivity.
 */
namespace Tumblerail.Game.Gameplay.Characters;

/// <summary>Turns what happens to a humanoid into its animator's parameters.</summary>
public class CharacterAnimatorControllerBase : Component, IFullInititable
{
    [Authored]
    private Animator? _animator;

    [Authored]
    protected HumanoidBase _character = null!;

    public Animator? Animator => _animator;

    public float Speed
    {
        // Without an animator the speed reads as 1 and a written value is dropped.
        get => _animator?.Speed ?? 1;
        set => _animator?.Speed = value;
    }

    public override void Validate() => _character ??= GetComponentInParent<HumanoidBase>()!;

    public virtual void Initialize() => SwitchActivity(true);

    /// <summary>
    /// Leaves the animator enabled, so a clip can still play after disposal.
    /// </summary>
    public virtual void Dispose() { }

    public virtual void StartAttack() { }

    public virtual void SetPunch() { }

    public virtual void SetForward(float forward) { }

    public virtual void SwitchActivity(bool isActive) => _animator?.Enabled = isActive;
}
