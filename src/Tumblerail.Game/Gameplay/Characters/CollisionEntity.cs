/*
 * Passes the physics callbacks of one body part on to CharacterCollisionController, each kind only
 * if its flag is set, and carries forces the other way, from a damage source to the body. Validate
 * fills in references that were not authored; the controller must be known before Character is
 * read, because Character is looked up through it.
 */
using Tumblerail.Engine.ActiveRagdolls;

namespace Tumblerail.Game.Gameplay.Characters;

/// <summary>Marks a body part. Damage sources find the character through it, and it reports the part's contacts.</summary>
public sealed class CollisionEntity : Component, IContactListener, ITriggerListener
{
    private const float ForceShareWithoutMuscle = 0.1f;

    [Authored]
    private CharacterCollisionController _characterCollision = null!;

    [Authored]
    private bool _canSendCollisions;

    [Authored]
    private bool _canSendTriggerCollisions;

    [Authored]
    private RigidBody? _rigidbody;

    [Authored]
    private List<RigidBody> _childRigidbodies = [];

    [Authored]
    private Muscle? _broadcaster;

    public event Action<CollisionEntity, Contact>? OnCollisionCollide;
    public event Action<CollisionEntity, Collider>? OnTriggerCollide;

    public CharacterCollisionController CharacterCollision => _characterCollision;
    public CharacterBase Character => _characterCollision.Character;
    public RigidBody? Rigidbody => _rigidbody;

    /// <summary>The part's muscle, when it belongs to an active ragdoll.</summary>
    public Muscle? Broadcaster => _broadcaster;

    public override void Validate()
    {
        _characterCollision ??= GetComponentInParent<CharacterCollisionController>()!;
        _rigidbody ??= GetComponent<RigidBody>();
        _broadcaster ??= GetComponent<Muscle>();
    }

    public void OnContactEnter(Contact contact)
    {
        if (_canSendCollisions)
            OnCollisionCollide?.Invoke(this, contact);
    }

    public void OnTriggerEnter(Collider other)
    {
        if (_canSendTriggerCollisions)
            OnTriggerCollide?.Invoke(this, other);
    }

    /// <summary>
    /// A muscle takes the whole hit, with its unpin and position. Without one, the part's own body
    /// gets a tenth of the force, 5 for a force of 50, and unpin and position play no part. With
    /// neither, nothing happens.
    /// </summary>
    public void AddForce(float unpin, Vector3 force, Vector3 position)
    {
        if (_broadcaster is not null)
            _broadcaster.Hit(unpin, force, position);
        else
            _rigidbody?.AddForce(force * ForceShareWithoutMuscle);
    }

    /// <summary>The nearest of the listed child bodies, or this part's own when none is listed.</summary>
    public RigidBody? NearestRigidbody(Vector3 point) =>
        _childRigidbodies.MinBy(body => Vector3.Distance(body.Transform.Position, point)) ?? _rigidbody;

    /// <summary>
    /// Replaces the authored list, so NearestRigidbody sees bodies added or removed below this part
    /// only after another call.
    /// </summary>
    public void RecalculateChildRigidbodies() => _childRigidbodies = GetComponentsInChildren<RigidBody>();
}
