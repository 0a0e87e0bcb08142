namespace Tumblerail.Game.Gameplay.Levels;

/// <summary>Sets a fight's enemies running before the player gets there.</summary>
public sealed class PreAttackTrigger : TriggerBase
{
    [Authored]
    private AttackTriggerBase _attackTrigger = null!;

    public override void PlayerCharacterTrigger(Player character)
    {
        base.PlayerCharacterTrigger(character);
        _attackTrigger.PreAttackActivate();
    }
}
