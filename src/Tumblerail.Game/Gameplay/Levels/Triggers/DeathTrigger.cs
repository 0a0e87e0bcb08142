/*
 * Turns an enemy's entry, after the base handling, into a kill with default damage and no time
 * scaling.
 */
namespace Tumblerail.Game.Gameplay.Levels;

/// <summary>Kills the enemies that enter it.</summary>
public sealed class DeathTrigger : TriggerBase
{
    public override void EnemyCharacterTrigger(Enemy character)
    {
        base.EnemyCharacterTrigger(character);
        character.HealthComponent.Kill(DamageType.Default, useTimeScaleOnKill: false);
    }
}
