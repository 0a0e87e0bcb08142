using Tumblerail.Engine.Physics;

namespace Tumblerail.Engine.Slicing;

/// <summary>Turns a whole object into one of its halves. What went to the other half is switched off.</summary>
/// <param name="copies">From the objects and components of the uncut object to those of its copy.</param>
/// <param name="isCopy">Whether this half is the copy; the other is the uncut object itself.</param>
internal sealed class HalfBuilder(
    Dissection cut,
    Sides side,
    IReadOnlyDictionary<SceneEntity, SceneEntity> copies,
    bool isCopy
)
{
    // A stump keeps this much of its limb's mass, or its joint would tear.
    private const float LeastMassShare = 0.2f;

    private readonly List<RigidBody> _bodies = [];

    public List<CutRenderer> CutMeshes { get; } = [];

    /// <summary>Answers the heaviest body of the half.</summary>
    public RigidBody? Build(Material? cutFace)
    {
        foreach (var (joint, anchorSide) in cut.Joints)
            TwinOf(joint)?.Enabled = Keeps(joint, anchorSide);
        foreach (var share in cut.Meshes)
            Reshape(share, cutFace);
        Reshape(cut.Colliders);
        foreach (var body in cut.Bodies)
            Weigh(body);
        foreach (var share in cut.Meshes)
            if (TwinOf(share.Renderer) is SkinnedMeshRenderer { Enabled: true } skin)
                skin.Bones = Array.ConvertAll(skin.Bones, Carried);
        RigidBody? heaviest = null;
        foreach (var body in _bodies)
            if (heaviest is null || body.Mass > heaviest.Mass)
                heaviest = body;
        return heaviest;
    }

    // None for what has left the object since the snapshot.
    private T? TwinOf<T>(T original)
        where T : Component =>
        copies.TryGetValue(original, out var copy) ? (isCopy ? copy : original) as T : null;

    // Where both halves have a piece of both bodies, the pivot decides.
    private bool Keeps(Joint joint, Sides anchorSide)
    {
        var shared = cut.SidesOf(joint.GetComponent<RigidBody>()!);
        if (joint.ConnectedBody is { } other && cut.Bodies.Contains(other))
            shared &= cut.SidesOf(other);
        return (shared == Sides.Both ? anchorSide : shared) == side;
    }

    private void Reshape(MeshShare share, Material? cutFace)
    {
        if (TwinOf(share.Renderer) is not { } renderer)
            return;

        renderer.Enabled = share.Sides.HasFlag(side);
        if (share.PieceOn(side) is not { } piece)
            return;

        var materials = new Material?[piece.Mesh.SubMeshes.Length];
        for (var i = 0; i < materials.Length - 1; i++)
            materials[i] = renderer.MaterialOf(i);
        materials[^1] = cutFace;
        (renderer.Mesh, renderer.Materials) = (piece.Mesh, materials);
        CutMeshes.Add(new CutRenderer(renderer, piece.Edges));
    }

    private void Reshape(List<ColliderShare> shares)
    {
        var kept = new List<(Collider Old, Collider New)>();
        foreach (var share in shares)
            if (Reshape(share) is { } collider)
                kept.Add((share.Collider, collider));

        foreach (var a in kept)
        foreach (var b in kept)
            if (a.Old.Ignores(b.Old) && !a.New.Ignores(b.New))
                a.New.IgnoreCollision(b.New);
    }

    private Collider? Reshape(ColliderShare share)
    {
        if (TwinOf(share.Collider) is not { } collider)
            return null;

        collider.Enabled = share.Sides.HasFlag(side);
        if (share.HullOn(side) is not { } hull)
            return collider.Enabled ? collider : null;

        if (collider is not MeshCollider replacement)
        {
            collider.Enabled = false;
            replacement = collider.SceneObject.AddComponent<MeshCollider>();
        }
        (replacement.Mesh, replacement.IsConvex) = (hull, true);
        return replacement;
    }

    private void Weigh(RigidBody original)
    {
        if (TwinOf(original) is not { } body)
            return;

        var sides = cut.SidesOf(original);
        body.Enabled = sides.HasFlag(side);
        if (!body.Enabled)
            return;

        _bodies.Add(body);
        (body.Velocity, body.AngularVelocity) = (original.Velocity, original.AngularVelocity);
        var (whole, own) = (0f, 0f);
        foreach (var share in cut.Colliders)
            if (share.Body == original)
            {
                whole += share.BulkOn(Sides.Negative) + share.BulkOn(Sides.Positive);
                own += share.BulkOn(side);
            }
        if (sides == Sides.Both && whole > 0)
            body.Mass *= Math.Clamp(own / whole, LeastMassShare, 1 - LeastMassShare);
        if (own == 0)
            WrapMeshesOf(original);
    }

    // A piece that lay wholly outside its body's colliders would otherwise fall through the floor.
    private void WrapMeshesOf(RigidBody body)
    {
        foreach (var share in cut.Meshes)
            if (share.Body == body && TwinOf(share.Renderer) is { Enabled: true } renderer)
                renderer.SceneObject.AddComponent(new MeshCollider { Mesh = renderer.Mesh });
    }

    // Skin still weighted to a bone of the other half would be left hanging, so the nearest body takes it along.
    private Transform? Carried(Transform? bone)
    {
        if (bone?.GetComponentInParent<RigidBody>() is not { Enabled: false } || _bodies.Count == 0)
            return bone;

        var nearest = _bodies[0];
        foreach (var body in _bodies)
            if (
                Vector3.Distance(body.Transform.Position, bone.Position)
                < Vector3.Distance(nearest.Transform.Position, bone.Position)
            )
                nearest = body;
        var standIn = SceneObject.CreateTemplate(bone.Name).Transform;
        standIn.SetParent(bone, keepWorldPose: false);
        standIn.SetParent(nearest.Transform);
        return standIn;
    }
}
