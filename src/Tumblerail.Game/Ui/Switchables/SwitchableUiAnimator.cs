/*
 * Enables the animator before restarting it, so every SetActivity(true), even a repeated one,
 * plays from the start; switching off only disables it.
 */
namespace Tumblerail.Game.Ui;

/// <summary>Runs an animator, from its beginning, while on.</summary>
public sealed class SwitchableUiAnimator : SwitchableUiElementBase
{
    [Authored]
    private Animator _animator = null!;

    public override void Validate() => _animator ??= GetComponent<Animator>()!;

    public override void SetActivity(bool isActive)
    {
        _animator.Enabled = isActive;
        if (isActive)
            _animator.Restart();
    }
}
