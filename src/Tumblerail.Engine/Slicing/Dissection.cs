using Tumblerail.Engine.Particles;
using Tumblerail.Engine.Physics;

namespace Tumblerail.Engine.Slicing;

/// <summary>
/// One cut of one object, in three stages: a snapshot on the main thread, the geometry on a worker that sees
/// only that snapshot, and the two halves on the main thread again.
/// </summary>
public sealed class Dissection
{
    private readonly SceneObject _target;
    private readonly Plane _plane;
    private bool _isSliced;

    /// <param name="colliders">Those to share out. Triggers among them stay whole in both halves.</param>
    public Dissection(SceneObject target, Plane plane, IEnumerable<Collider> colliders)
    {
        (_target, _plane) = (target, Plane.Normalize(plane));
        Meshes =
        [
            .. target
                .GetComponentsInChildren<Renderer>()
                .Where(renderer => renderer is { Enabled: true, Mesh.IsEmpty: false })
                .Select(renderer => new MeshShare(renderer, BodyOf(renderer))),
        ];
        Colliders =
        [
            .. colliders
                .Where(each => each is { IsActiveAndEnabled: true, IsTrigger: false })
                .Where(each => each is not MeshCollider { Mesh: null or { IsEmpty: true } })
                .Select(each => new ColliderShare(each)),
        ];
        Bodies = target.GetComponentsInChildren<RigidBody>().FindAll(body => body.Enabled);
        Joints =
        [
            .. target
                .GetComponentsInChildren<Joint>()
                .Where(joint => joint.Enabled)
                .Select(joint => (joint, SideOf(joint.Transform.TransformPoint(joint.Anchor)))),
        ];
    }

    internal List<MeshShare> Meshes { get; }
    internal List<ColliderShare> Colliders { get; }
    internal List<RigidBody> Bodies { get; }
    internal List<(Joint Joint, Sides Side)> Joints { get; }

    /// <summary>Whether anything is to be seen on both sides.</summary>
    internal bool Calculate()
    {
        foreach (var share in Meshes.Concat<Share>(Colliders))
            share.Calculate(_plane);
        return _isSliced = SidesOf(Meshes) == Sides.Both;
    }

    internal SliceResult Apply(Material? cutFace)
    {
        if (!_isSliced)
        {
            var whole = new SliceHalf(_target, Bodies.FirstOrDefault());
            return new SliceResult(_plane, [], whole, whole);
        }

        var copy = _target.CopyAsTemplate();
        var originals = _target.GetComponentsInChildren<Component>(includeInactive: true);
        var copies = copy.GetComponentsInChildren<Component>(includeInactive: true);
        var positive = new HalfBuilder(this, Sides.Positive, originals.Zip(copies).ToDictionary());
        var negative = new HalfBuilder(this, Sides.Negative, originals.ToDictionary(each => each));
        LeaveOutPassingThings(copy);

        // The copy first, while the original still has its masses and velocities.
        var front = new SliceHalf(copy, positive.Build(cutFace));
        var back = new SliceHalf(_target, negative.Build(cutFace));
        copy.Enter(_target.Transform.Parent);
        return new SliceResult(_plane, [.. negative.CutMeshes.Zip(positive.CutMeshes, Pair)], back, front);

        static SlicedMesh Pair(CutRenderer negative, CutRenderer positive) => new(negative, positive);
    }

    /// <summary>A body is in each half that has any of its meshes or colliders; a bare one stays where it is.</summary>
    internal Sides SidesOf(RigidBody body) =>
        SidesOf(Meshes.Concat<Share>(Colliders).Where(share => share.Body == body))
            is not Sides.None
                and var sides
            ? sides
            : SideOf(body.Transform.Position);

    private static Sides SidesOf(IEnumerable<Share> shares) =>
        shares.Aggregate(Sides.None, (sides, share) => sides | share.Sides);

    private static RigidBody? BodyOf(Renderer renderer) =>
        renderer is SkinnedMeshRenderer ? null : RigidBody.Carrying(renderer.Transform);

    // Effects belong to whoever spawned them, who would never put a copy out.
    private static void LeaveOutPassingThings(SceneObject copy)
    {
        foreach (var runner in copy.GetComponents<SliceRunner>())
            copy.RemoveFromTemplate(runner);
        foreach (var effect in copy.GetComponentsInChildren<ParticleSystem>())
            effect.Enabled = false;
        // A half lacks some of the bones that an animator would look for.
        foreach (var animator in copy.GetComponentsInChildren<Animation.Animator>(includeInactive: true))
            animator.SceneObject.RemoveFromTemplate(animator);
    }

    private Sides SideOf(Vector3 point) =>
        Plane.DotCoordinate(_plane, point) > 0 ? Sides.Positive : Sides.Negative;
}
