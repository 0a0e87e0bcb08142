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
        foreach (var renderer in target.GetComponentsInChildren<Renderer>())
            if (renderer is { Enabled: true, Mesh.IsEmpty: false })
                Meshes.Add(new MeshShare(renderer, BodyOf(renderer)));
        foreach (var each in colliders)
            if (
                each
                is { IsActiveAndEnabled: true, IsTrigger: false }
                    and not MeshCollider { Mesh: null or { IsEmpty: true } }
            )
                Colliders.Add(new ColliderShare(each));
        Bodies = target.GetComponentsInChildren<RigidBody>();
        Bodies.RemoveAll(static body => !body.Enabled);
        foreach (var joint in target.GetComponentsInChildren<Joint>())
            if (joint.Enabled)
                Joints.Add((joint, SideOf(joint.Transform.TransformPoint(joint.Anchor))));
    }

    internal List<MeshShare> Meshes { get; } = [];
    internal List<ColliderShare> Colliders { get; } = [];
    internal List<RigidBody> Bodies { get; }
    internal List<(Joint Joint, Sides Side)> Joints { get; } = [];

    /// <summary>Whether anything is to be seen on both sides.</summary>
    internal bool Calculate()
    {
        var seen = Sides.None;
        foreach (var share in Meshes)
        {
            share.Calculate(_plane);
            seen |= share.Sides;
        }
        foreach (var share in Colliders)
            share.Calculate(_plane);
        return _isSliced = seen == Sides.Both;
    }

    internal SliceResult Apply(Material? cutFace)
    {
        if (!_isSliced)
        {
            var whole = new SliceHalf(_target, Bodies is [var first, ..] ? first : null);
            return new SliceResult(_plane, [], whole, whole);
        }

        var copy = _target.CopyAsTemplate(out var twins);
        var positive = new HalfBuilder(this, Sides.Positive, twins, isCopy: true);
        var negative = new HalfBuilder(this, Sides.Negative, twins, isCopy: false);
        LeaveOutPassingThings(copy, twins.Values);

        // The copy first, while the original still has its masses and velocities.
        var front = new SliceHalf(copy, positive.Build(cutFace));
        var back = new SliceHalf(_target, negative.Build(cutFace));
        copy.Enter(_target.Transform.Parent);
        var pairs = new SlicedMesh[negative.CutMeshes.Count];
        for (var i = 0; i < pairs.Length; i++)
            pairs[i] = new SlicedMesh(negative.CutMeshes[i], positive.CutMeshes[i]);
        return new SliceResult(_plane, pairs, back, front);
    }

    /// <summary>A body is in each half that has any of its meshes or colliders; a bare one stays where it is.</summary>
    internal Sides SidesOf(RigidBody body)
    {
        var sides = Sides.None;
        foreach (var share in Meshes)
            if (share.Body == body)
                sides |= share.Sides;
        foreach (var share in Colliders)
            if (share.Body == body)
                sides |= share.Sides;
        return sides is Sides.None ? SideOf(body.Transform.Position) : sides;
    }

    private static RigidBody? BodyOf(Renderer renderer) =>
        renderer is SkinnedMeshRenderer ? null : RigidBody.Carrying(renderer.Transform);

    // Effects belong to whoever spawned them, who would never put a copy out.
    private static void LeaveOutPassingThings(SceneObject copy, IEnumerable<SceneEntity> copied)
    {
        foreach (var effect in copy.GetComponentsInChildren<ParticleSystem>())
            effect.Enabled = false;

        // A half lacks some of the bones that an animator would look for.
        List<Component>? leftOut = null;
        foreach (var entity in copied)
            if (entity is SliceRunner runner && runner.SceneObject == copy || entity is Animation.Animator)
                (leftOut ??= []).Add((Component)entity);
        foreach (var component in leftOut ?? [])
            component.SceneObject.RemoveFromTemplate(component);
    }

    private Sides SideOf(Vector3 point) =>
        Plane.DotCoordinate(_plane, point) > 0 ? Sides.Positive : Sides.Negative;
}
