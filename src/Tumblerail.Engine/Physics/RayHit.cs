namespace Tumblerail.Engine.Physics;

/// <summary>Where a ray met a collider.</summary>
public readonly record struct RayHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public RigidBody? Body => Collider.Body;

    /// <summary>The object of the collider's rigid body, or its own when it has none.</summary>
    public SceneObject SceneObject => Collider.Owner;

    /// <summary>The transform of <see cref="SceneObject"/>.</summary>
    public Transform Transform => SceneObject.Transform;
}
