namespace Tumblerail.Engine.Physics;

/// <summary>The beginning of a touch, as one of its two sides feels it.</summary>
/// <param name="Collider">The other side's collider.</param>
/// <param name="Normal">Points out of the other side's surface.</param>
/// <param name="RelativeVelocity">The other side's velocity less this side's, before they met.</param>
/// <param name="Impulse">What this side received along the normal in the first step, in newton seconds.</param>
public readonly record struct Contact(
    Collider Collider,
    Vector3 Point,
    Vector3 Normal,
    Vector3 RelativeVelocity,
    Vector3 Impulse
)
{
    public RigidBody? Body => Collider.Body;

    /// <summary>The object of the other side's rigid body, or of its collider when it has none.</summary>
    public SceneObject SceneObject => Collider.Owner;

    internal Contact FeltByOtherSide(Collider own) => new(own, Point, -Normal, -RelativeVelocity, -Impulse);
}
