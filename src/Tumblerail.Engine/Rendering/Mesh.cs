using System.Runtime.CompilerServices;

namespace Tumblerail.Engine.Rendering;

/// <summary>A run of indices drawn with one material.</summary>
public readonly record struct SubMesh(int Start, int Count);

/// <summary>Up to four bones that move a vertex; the weights add up to 1.</summary>
public readonly record struct BoneWeights(int Bone0, int Bone1, int Bone2, int Bone3, Vector4 Weights)
{
    public static BoneWeights Rigid(int bone) => new(bone, 0, 0, 0, Vector4.UnitX);

    public (int Bone, float Weight)[] Each() =>
        [(Bone0, Weights.X), (Bone1, Weights.Y), (Bone2, Weights.Z), (Bone3, Weights.W)];
}

/// <summary>How far each vertex moves at a weight of 100.</summary>
public sealed record BlendShape(string Name, Vector3[] Offsets);

/// <summary>
/// Triangles that never change once made, so any thread may read them; to change a shape, make a new mesh.
/// A triangle (a, b, c) faces along <c>Cross(b - a, c - a)</c>. An optional array is empty or has one entry a vertex.
/// </summary>
public sealed class Mesh : Asset
{
    // Boxed, so that a thread never reads a half-written value: meshes that builders make are shared between
    // the games of one process, and the start-up rehearsal measures them beside the player's game.
    private StrongBox<Bounds>? _bounds;

    public Vector3[] Positions { get; init; } = [];
    public Vector3[] Normals { get; init; } = [];

    /// <summary>Optional; multiplied with the material's colour.</summary>
    public Color[] Colors { get; init; } = [];

    /// <summary>Optional.</summary>
    public Vector2[] Uvs { get; init; } = [];

    public int[] Indices { get; init; } = [];

    /// <summary>Empty when all the indices are drawn with one material.</summary>
    public SubMesh[] SubMeshes { get; init; } = [];

    /// <summary>Optional.</summary>
    public BoneWeights[] Weights { get; init; } = [];

    /// <summary>For each bone, from the mesh's space to the bone's own.</summary>
    public Matrix4x4[] BindPoses { get; init; } = [];

    public BlendShape[] BlendShapes { get; init; } = [];

    public Bounds Bounds => (_bounds ??= new(Bounds.Of(Positions))).Value;
    public bool IsEmpty => Indices.Length == 0;
}
