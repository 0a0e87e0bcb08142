namespace Tumblerail.Game.Gameplay.Levels;

/// <summary>Kills any character one of whose limbs enters it.</summary>
public sealed class KillRagdollTrigger : Component, ITriggerListener
{
    public void OnTriggerEnter(Collider other)
    {
        if (other.Body is { } limb && limb.IsOnLayer(LayersNames.Ragdoll))
            limb.GetComponent<CollisionEntity>()?.Character.HealthComponent.Kill();
    }
}
