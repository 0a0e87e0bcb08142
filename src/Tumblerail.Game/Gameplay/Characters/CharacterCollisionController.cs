/*
 * Finds the collision entities below the object and raises their contacts and triggers again as
 * events of the character, so a listener subscribes once instead of once per body part. Initialize
 * takes the list of entities and Dispose unsubscribes from that same list, so the two belong in
 * pairs. Reset prepares the hierarchy by adding entities to bodies that lack them.
 */
namespace Tumblerail.Game.Gameplay.Characters;

/// <summary>Gathers the contacts of all a character's body parts into two events.</summary>
public sealed class CharacterCollisionController : Component, IFullInititable
{
    [Authored]
    private CharacterBase _character = null!;
    private List<CollisionEntity> _entities = [];

    public event Action<Contact>? OnCharacterCollisionEnter;
    public event Action<Collider>? OnCharacterTriggerEnter;

    public CharacterBase Character => _character;

    public override void Validate() => _character ??= GetComponent<CharacterBase>()!;

    public void Initialize()
    {
        // Taken once: an entity added later is not relayed, and one moved elsewhere in the
        // hierarchy is still unsubscribed by Dispose.
        _entities = GetComponentsInChildren<CollisionEntity>();
        foreach (var entity in _entities)
        {
            entity.OnCollisionCollide += RelayContact;
            entity.OnTriggerCollide += RelayTrigger;
        }
    }

    public void Dispose()
    {
        foreach (var entity in _entities)
        {
            entity.OnCollisionCollide -= RelayContact;
            entity.OnTriggerCollide -= RelayTrigger;
        }
    }

    /// <summary>Gives every body below this object a relay, unless it has one.</summary>
    public void Reset()
    {
        foreach (var body in GetComponentsInChildren<RigidBody>())
            if (body.GetComponent<CollisionEntity>() is null)
                body.SceneObject.AddComponent<CollisionEntity>().Validate();
    }

    private void RelayContact(CollisionEntity entity, Contact collision) =>
        OnCharacterCollisionEnter?.Invoke(collision);

    private void RelayTrigger(CollisionEntity entity, Collider other) =>
        OnCharacterTriggerEnter?.Invoke(other);
}
