/*
 * Records contacts, trigger visits and joint breaks as short words in the order they are told, so
 * that a test can compare a whole history at once, and runs the test's EachStep code in every
 * physics update.
 */
using Tumblerail.Engine.Physics;

namespace Tumblerail.Tests.Engine.Physics;

/// <summary>Writes down what physics tells its object, and runs a test's code in the frame's phases.</summary>
public sealed class Witness : Component, IContactListener, ITriggerListener, IJointBreakListener
{
    public List<string> Heard { get; } = [];
    public List<Contact> Contacts { get; } = [];
    public int Stays { get; private set; }
    public Action? EachStep { get; set; }
    public Action? OnEnter { get; set; }

    /// <summary>
    /// Each call adds another Witness to the object, so keep the result or fetch it later with
    /// GetComponent.
    /// </summary>
    public static Witness On(Component subject) => subject.SceneObject.AddComponent<Witness>();

    public void OnContactEnter(Contact contact)
    {
        Contacts.Add(contact);
        Heard.Add("touch");
        // Runs after the note is written, so the record stands even if the callback throws.
        OnEnter?.Invoke();
    }

    public void OnContactExit(Collider other) => Heard.Add("part");

    public void OnTriggerEnter(Collider other)
    {
        Heard.Add("enter");
        OnEnter?.Invoke();
    }

    public void OnTriggerStay(Collider other) => Stays++;

    public void OnTriggerExit(Collider other) => Heard.Add("exit");

    public void OnJointBreak(Joint joint) => Heard.Add("snap");

    protected override void PhysicsUpdate() => EachStep?.Invoke();
}
