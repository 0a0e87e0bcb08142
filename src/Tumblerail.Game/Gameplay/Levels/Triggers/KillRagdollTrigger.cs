namespace Tumblerail.Game.Gameplay.Levels;

/// <summary>Kills any character one of whose limbs enters it.</summary>
public sealed class KillRagdollTrigger : Component, ITriggerListener
{
    /// <summary>Off for a sword: the return from a kill's slow motion would end that of the zone.</summary>
    [Authored]
    private bool _useTimeScaleOnKill = true;

    public void OnTriggerEnter(Collider other)
    {
        if (other.Body is { } limb && limb.IsOnLayer(LayersNames.Ragdoll))
            limb.GetComponent<CollisionEntity>()
                ?.Character.HealthComponent.Kill(DamageType.Default, _useTimeScaleOnKill);
    }
}
