namespace Tumblerail.Game.Gameplay.Levels;

/// <summary>Kills any living character one of whose limbs enters it.</summary>
public sealed class KillRagdollTrigger : Component, ITriggerListener
{
    /// <summary>
    /// Off for a sword. A kill's slow motion ends in a return to normal time, which would end the sword zone's
    /// slow motion at its first kill, with enemies still standing.
    /// </summary>
    [Authored]
    private bool _useTimeScaleOnKill = true;

    public void OnTriggerEnter(Collider other)
    {
        if (
            other.Body is { } limb
            && limb.IsOnLayer(LayersNames.Ragdoll)
            && limb.GetComponent<CollisionEntity>()?.Character is { IsAlive: true } character
        )
            character.HealthComponent.Kill(DamageType.Default, _useTimeScaleOnKill);
    }
}
