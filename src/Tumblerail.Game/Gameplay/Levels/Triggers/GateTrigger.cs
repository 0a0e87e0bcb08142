namespace Tumblerail.Game.Gameplay.Levels;

/// <summary>Opens a gate as the player rides up to it.</summary>
public sealed class GateTrigger : TriggerBase
{
    [Authored]
    private Animator _gateAnimator = null!;

    public override void PlayerCharacterTrigger(Player character)
    {
        base.PlayerCharacterTrigger(character);
        _gateAnimator.SetTrigger("Open");
    }
}
