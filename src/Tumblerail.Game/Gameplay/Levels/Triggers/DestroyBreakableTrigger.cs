/*
 * Funnels solid contacts and trigger overlaps into one method, which breaks the touched object
 * only if it is on the breakable layer and has a BreakableObject.
 */
namespace Tumblerail.Game.Gameplay.Levels;

/// <summary>Breaks the breakable objects that touch it.</summary>
public sealed class DestroyBreakableTrigger : Component, IContactListener, ITriggerListener
{
    public void OnContactEnter(Contact contact) => Break(contact.SceneObject.Transform);

    public void OnTriggerEnter(Collider other) => Break(other);

    private static void Break(Component touched)
    {
        if (touched.IsOnLayer(LayersNames.Breakable))
            touched.GetComponent<BreakableObject>()?.TriggerBreak();
    }
}
