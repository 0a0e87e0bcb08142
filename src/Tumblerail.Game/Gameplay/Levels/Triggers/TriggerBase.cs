namespace Tumblerail.Game.Gameplay.Levels;

/// <summary>A volume that reacts when a humanoid enters it. The level arms it at the start.</summary>
public class TriggerBase : Component
{
    [Authored]
    private Collider _triggerCollider = null!;

    /// <summary>The teams whose first contact uses it up.</summary>
    [Authored]
    private CharacterTeam _disableAfterTriggerTeams;

    public Collider TriggerCollider => _triggerCollider;

    public override void Validate() => _triggerCollider ??= GetComponent<Collider>()!;

    public virtual void AnyCharacterTrigger(CharacterBase character) => Collision(CharacterTeam.None);

    public virtual void PlayerCharacterTrigger(Player character) => Collision(CharacterTeam.Player);

    public virtual void EnemyCharacterTrigger(Enemy character) => Collision(CharacterTeam.Enemy);

    protected virtual void Collision(CharacterTeam team)
    {
        if (team != CharacterTeam.None && _disableAfterTriggerTeams.HasFlag(team))
            _triggerCollider.Enabled = false;
    }
}
