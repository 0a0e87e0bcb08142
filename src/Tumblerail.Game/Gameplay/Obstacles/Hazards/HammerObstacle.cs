/*
 * Kills enemies struck by the head. OnCreated routes the events of _collisionEntity into this
 * object's own contact methods, which let the base react first and then crush the Enemy whose
 * ragdoll limb was touched.
 */
namespace Tumblerail.Game.Gameplay.Obstacles;

/// <summary>A swinging hammer whose head kills the enemies it strikes.</summary>
public sealed class HammerObstacle : ObstacleBase
{
    [Authored]
    private bool _useForce;

    [Authored]
    private float _force;

    [Authored]
    private float _unpin;

    [Authored]
    private float _voxelDamage;

    [Authored]
    private RigidBody? _damageRigidbody;

    [Authored]
    private Transform? _hummerHead;

    [Authored]
    private ObstacleCollisionEntity _collisionEntity = null!;

    public override void OnContactEnter(Contact contact)
    {
        base.OnContactEnter(contact);
        if (BodyPart(contact.SceneObject, LayersNames.Ragdoll) is not { Character: Enemy enemy } limb)
            return;

        // Chipping precedes the alive check in Crush, so a dead enemy's limbs still lose blocks.
        // The trigger path has no contact point and only kills.
        limb.ChipBlocks(Transform.Forward * _voxelDamage, contact.Point);
        Crush(enemy);
    }

    public override void OnTriggerEnter(Collider other)
    {
        base.OnTriggerEnter(other);
        if (BodyPart(other.Owner, LayersNames.Ragdoll)?.Character is Enemy enemy)
            Crush(enemy);
    }

    protected override void OnCreated()
    {
        _collisionEntity.OnCollisionCollide += (_, contact) => OnContactEnter(contact);
        _collisionEntity.OnTriggerCollide += (_, other) => OnTriggerEnter(other);
    }
}
