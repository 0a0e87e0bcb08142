namespace Tumblerail.Engine.Physics;

/// <summary>
/// For an enabled component on a collider's object, or on its rigid body's. Calls come after the physics
/// step. One of the two colliders must belong to a body that is not kinematic.
/// </summary>
public interface IContactListener
{
    void OnContactEnter(Contact contact);

    void OnContactExit(Collider other) { }
}

/// <summary>
/// For an enabled component on either side of an overlap with a trigger: on the collider's object or on
/// its rigid body's. One of the two colliders must have a rigid body; a kinematic one will do.
/// </summary>
public interface ITriggerListener
{
    void OnTriggerEnter(Collider other);

    /// <summary>After every physics step of the overlap, the first included.</summary>
    void OnTriggerStay(Collider other) { }

    /// <summary>Also when <paramref name="other"/> was switched off or destroyed.</summary>
    void OnTriggerExit(Collider other) { }
}

/// <summary>For an enabled component on a joint's object.</summary>
public interface IJointBreakListener
{
    /// <summary>The joint has let go and is destroyed at the end of the frame.</summary>
    void OnJointBreak(Joint joint);
}
