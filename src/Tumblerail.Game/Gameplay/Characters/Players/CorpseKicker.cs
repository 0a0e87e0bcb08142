namespace Tumblerail.Game.Gameplay.Characters;

/// <summary>Kicks the bodies that lie on the rails aside before the player rides through them.</summary>
public sealed class CorpseKicker : Component, ITriggerListener
{
    // A faster body is on its way already, as it is when its next limb is met.
    private const float RestingSpeed = 2;

    /// <summary>Metres a second: to the side, up and ahead.</summary>
    [Authored]
    private Vector3 _kick = new(4.5f, 3.5f, 4);

    public void OnTriggerEnter(Collider other)
    {
        if (
            other.IsOnLayer(LayersNames.Ragdoll)
            && other.Owner.GetComponent<CollisionEntity>()?.Character
                is Enemy { IsAlive: false, RagdollController: { } body }
            && body.Hips.Exists()
            && body.Hips.Velocity.Length() < RestingSpeed
        )
            body.Throw(Transform.Forward.SetY(0).Normalized, _kick);
    }
}
