namespace Tumblerail.Engine.Rendering;

/// <summary>Shows a mesh that bones bend and blend shapes reshape.</summary>
public sealed class SkinnedMeshRenderer : Renderer
{
    private const float FullWeight = 100;

    [Authored]
    private float[] _blendShapeWeights = [];
    private Matrix4x4[] _boneMatrices = [];

    /// <summary>One for each of the mesh's bind poses. Where one is missing, its vertices follow this object.</summary>
    [Authored]
    public Transform?[] Bones { get; set; } = [];

    /// <summary>A box in this object's space that holds every pose. Without one the mesh is drawn even when out of sight.</summary>
    [Authored]
    public Bounds? LocalBounds { get; set; }

    public override Bounds Bounds => LocalBounds?.Transformed(Transform.LocalToWorld) ?? base.Bounds;

    public float GetBlendShapeWeight(int index) => _blendShapeWeights.ElementAtOrDefault(index);

    /// <param name="weight">From 0 to 100.</param>
    public void SetBlendShapeWeight(int index, float weight)
    {
        if (index >= _blendShapeWeights.Length)
            Array.Resize(ref _blendShapeWeights, index + 1);
        _blendShapeWeights[index] = weight;
    }

    /// <summary>Writes where each vertex is in the world right now, and which way it faces.</summary>
    public void Pose(Span<Vector3> positions, Span<Vector3> normals)
    {
        if (Mesh is not { } mesh)
            return;

        Reshape(mesh, positions);
        RefreshBoneMatrices(mesh);
        var unskinned = Transform.LocalToWorld;
        for (var i = 0; i < mesh.Positions.Length; i++)
        {
            var matrix = mesh.Weights.Length == 0 ? unskinned : Blend(mesh.Weights[i]);
            positions[i] = Vector3.Transform(positions[i], matrix);
            if (mesh.Normals.Length > 0)
                normals[i] = Vector3.TransformNormal(mesh.Normals[i], matrix).Normalized;
        }
    }

    private void Reshape(Mesh mesh, Span<Vector3> positions)
    {
        mesh.Positions.CopyTo(positions);
        for (var shape = 0; shape < Math.Min(mesh.BlendShapes.Length, _blendShapeWeights.Length); shape++)
        {
            var (offsets, share) = (mesh.BlendShapes[shape].Offsets, _blendShapeWeights[shape] / FullWeight);
            for (var i = 0; share != 0 && i < offsets.Length; i++)
                positions[i] += offsets[i] * share;
        }
    }

    private void RefreshBoneMatrices(Mesh mesh)
    {
        Array.Resize(ref _boneMatrices, mesh.BindPoses.Length);
        for (var i = 0; i < _boneMatrices.Length; i++)
            _boneMatrices[i] =
                i < Bones.Length && Bones[i] is { IsDestroyed: false } bone
                    ? mesh.BindPoses[i] * bone.LocalToWorld
                    : Transform.LocalToWorld;
    }

    private Matrix4x4 Blend(in BoneWeights bones) =>
        bones.Weights.X >= 1
            ? _boneMatrices[bones.Bone0]
            : _boneMatrices[bones.Bone0] * bones.Weights.X
                + _boneMatrices[bones.Bone1] * bones.Weights.Y
                + _boneMatrices[bones.Bone2] * bones.Weights.Z
                + _boneMatrices[bones.Bone3] * bones.Weights.W;
}
