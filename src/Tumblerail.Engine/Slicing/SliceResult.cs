using Tumblerail.Engine.Physics;
using Tumblerail.Engine.Slicing.Meshes;

namespace Tumblerail.Engine.Slicing;

/// <param name="AddData">Handed back to the worker's hook.</param>
public sealed record SliceRequest(Dissection Dissection, object? AddData = null);

/// <summary>One half of what was cut, and its heaviest rigid body.</summary>
public sealed record SliceHalf(SceneObject Object, RigidBody? Body);

public sealed record CutRenderer(Renderer Renderer, IReadOnlyList<CutEdge> Edges);

/// <summary>A mesh that the plane went through.</summary>
public sealed record SlicedMesh(CutRenderer Negative, CutRenderer Positive);

/// <summary>How a cut came out. When the plane missed, both halves are the whole object.</summary>
public sealed record SliceResult(
    Plane Plane,
    IReadOnlyList<SlicedMesh> MeshItems,
    SliceHalf Negative,
    SliceHalf Positive
)
{
    public bool IsSliced => Negative.Object != Positive.Object;
}
