using Tumblerail.Engine.Physics;

namespace Tumblerail.Engine.Slicing;

/// <summary>
/// Cuts a dummy in a runtime and on a thread of its own, once in the life of the process. The player's first
/// cut then finds the code compiled, and costs no frames.
/// </summary>
internal static class Rehearsal
{
    // Enough for the hot loops to be compiled a second time, optimised.
    private const int Cuts = 40;

    private static readonly Lazy<Task> Once = new(() =>
        Task.Factory.StartNew(Run, TaskCreationOptions.LongRunning)
    );

    public static void Start() => _ = Once.Value;

    private static void Run()
    {
        using var runtime = new Runtime(new RuntimeOptions());
        Vector3[] corners = [-Vector3.One, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ];
        var mesh = new Mesh
        {
            Positions = corners,
            Normals = corners,
            Colors = new Color[corners.Length],
            Indices = [0, 2, 1, 0, 1, 3, 0, 3, 2, 1, 2, 3],
        };
        for (var i = 0; i < Cuts; i++)
        {
            var dummy = new SceneObject("Dummy").AddComponent<SliceableObject>();
            AddLimb(AddLimb(dummy.Transform, mesh), mesh)
                .SceneObject.AddComponent<BallJoint>()
                .ConnectedBody = dummy.GetComponentInChildren<RigidBody>();
            dummy.Slice(new Plane(Vector3.Up, 0.1f), 0);
            for (var frame = 0; frame <= SliceRunner.Frames; frame++)
                runtime.RunFrame(1 / 60.0);
            runtime.Scenes.FindAll<SliceableObject>().ForEach(half => half.SceneObject.Destroy());
        }
    }

    private static Transform AddLimb(Transform parent, Mesh mesh)
    {
        var limb = new SceneObject("Limb", parent);
        limb.AddComponent(new MeshRenderer { Mesh = mesh });
        limb.AddComponent(new MeshCollider { Mesh = mesh });
        limb.AddComponent<RigidBody>();
        return limb.Transform;
    }
}
