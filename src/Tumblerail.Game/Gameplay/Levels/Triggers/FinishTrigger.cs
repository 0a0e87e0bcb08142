/*
 * Ends the player's level as a win on entry, after the base handling, then plays the authored
 * haptic impact.
 */
namespace Tumblerail.Game.Gameplay.Levels;

/// <summary>Wins the level.</summary>
public sealed class FinishTrigger : TriggerBase
{
    [Authored]
    private ImpactFeedback _feedback;

    public override void PlayerCharacterTrigger(Player character)
    {
        base.PlayerCharacterTrigger(character);
        character.Level.FinishLevel(isWin: true);
        HapticManager.Instance.Impact(_feedback);
    }
}
