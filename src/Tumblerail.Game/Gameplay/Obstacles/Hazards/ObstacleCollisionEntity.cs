/*
 * Passes a moving part's contacts to its subscribers, with itself as the first argument so that
 * one handler can tell several parts apart.
 */
namespace Tumblerail.Game.Gameplay.Obstacles;

/// <summary>Reports the contacts of an obstacle's moving part.</summary>
public sealed class ObstacleCollisionEntity : Component, IContactListener, ITriggerListener
{
    [Authored]
    private bool _canSendCollisions = true;

    [Authored]
    private bool _canSendTriggerCollisions = true;

    public event Action<ObstacleCollisionEntity, Contact>? OnCollisionCollide;
    public event Action<ObstacleCollisionEntity, Collider>? OnTriggerCollide;

    /// <summary>
    /// With the flag off the conditional yields null, and nothing is called.
    /// </summary>
    public void OnContactEnter(Contact contact) =>
        (_canSendCollisions ? OnCollisionCollide : null)?.Invoke(this, contact);

    public void OnTriggerEnter(Collider other) =>
        (_canSendTriggerCollisions ? OnTriggerCollide : null)?.Invoke(this, other);
}
