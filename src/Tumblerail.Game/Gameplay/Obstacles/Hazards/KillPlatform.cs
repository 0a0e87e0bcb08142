/*
 * On contact with a ragdoll limb, damages its character and then chips blocks off that same limb.
 */
namespace Tumblerail.Game.Gameplay.Obstacles;

/// <summary>A surface that hurts and chips the voxel characters whose limbs touch it.</summary>
public sealed class KillPlatform : Component, IContactListener
{
    [Authored]
    private DamageInfo _damageInfo;

    public void OnContactEnter(Contact contact)
    {
        var touched = contact.SceneObject.Transform;
        if (
            !touched.IsOnLayer(LayersNames.Ragdoll) || !touched.TryGetComponent<CollisionEntity>(out var limb)
        )
            return;
        // A limb without this part, or with CanBrake off, takes neither damage nor chipping.
        if (limb.GetComponent<DestructibleObstaclePart>() is not { CanBrake: true })
            return;

        // The with expression makes a copy, so the details of this contact do not alter the
        // authored _damageInfo.
        limb.Character.HealthComponent.TryDamage(
            _damageInfo with
            {
                ForceDirection = Transform.Forward,
                HitPoint = contact.Point,
                HitRigidbody = contact.Body,
            }
        );
        limb.ChipBlocks(Transform.Forward * _damageInfo.VoxelDamage, contact.Point);
    }
}
