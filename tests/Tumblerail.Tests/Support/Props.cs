using Tumblerail.Engine.Physics;

namespace Tumblerail.Tests.Support;

/// <summary>Plain things for physics to act on.</summary>
public static class Props
{
    /// <summary>A wide floor whose top lies at a height of 0.</summary>
    public static BoxCollider Floor() => Block(new Vector3(0, -0.5f, 0), new Vector3(200, 1, 200));

    public static BoxCollider Block(Vector3 at, Vector3? size = null, Transform? parent = null)
    {
        var block = new SceneObject("Block", parent);
        block.Transform.Position = at;
        return block.AddComponent(new BoxCollider { Size = size ?? Vector3.One });
    }

    public static RigidBody Crate(Vector3 at, RigidBody? body = null, Transform? parent = null) =>
        Block(at, parent: parent).SceneObject.AddComponent(body ?? new RigidBody());

    /// <summary>Slows time and the physics step together, as the game does.</summary>
    public static void SetSlowMotion(float timeScale) =>
        (Clock.Current.TimeScale, Clock.Current.PhysicsStep) = (timeScale, timeScale / 60);

    public static void AssertNear(Vector3 expected, Vector3 actual, float within = 0.02f) =>
        Assert.True(
            Vector3.Distance(expected, actual) <= within,
            $"Expected about {expected} but found {actual}."
        );
}
