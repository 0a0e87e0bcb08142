using System.Buffers;
using Tumblerail.Engine.Physics;
using Tumblerail.Engine.Physics.Solver;
using Tumblerail.Engine.Slicing.Meshes;

namespace Tumblerail.Engine.Slicing;

[Flags]
internal enum Sides
{
    None = 0,
    Negative = 1,
    Positive = 2,
    Both = Negative | Positive,
}

/// <summary>One mesh or collider as it stood when a cut was asked for, and what each half gets of it.</summary>
internal abstract class Share(RigidBody? body)
{
    // Metres. A shaving thinner than this stays with the rest.
    private const float Thinnest = 0.015f;

    public RigidBody? Body => body;
    public Sides Sides { get; private set; }

    /// <summary>Runs on the worker.</summary>
    public abstract void Calculate(Plane plane);

    /// <summary>The same plane for points in an object's own space, still measuring the world's metres.</summary>
    protected static Plane Localised(Plane plane, in Matrix4x4 toWorld) =>
        new(Vector4.Transform(plane.AsVector4(), Matrix4x4.Transpose(toWorld)));

    protected void FindSides(Plane plane, Vector3[] points)
    {
        var (lowest, highest) = (0f, 0f);
        foreach (var point in points)
        {
            var height = Plane.DotCoordinate(plane, point);
            (lowest, highest) = (MathF.Min(lowest, height), MathF.Max(highest, height));
        }
        Sides =
            MathF.Min(-lowest, highest) > Thinnest ? Sides.Both
            : highest > -lowest ? Sides.Positive
            : Sides.Negative;
    }
}

internal sealed class MeshShare : Share
{
    private readonly Mesh _mesh;
    private readonly Matrix4x4 _toWorld = Matrix4x4.Identity;
    private readonly Vector3[]? _posed;
    private (MeshHalf? Negative, MeshHalf? Positive) _pieces;

    public MeshShare(Renderer renderer, RigidBody? body)
        : base(body)
    {
        (Renderer, _mesh) = (renderer, renderer.Mesh!);
        if (renderer is SkinnedMeshRenderer skinned)
        {
            // Only the positions are cut; the normals are posed because they come with them.
            var normals = ArrayPool<Vector3>.Shared.Rent(_mesh.Normals.Length);
            skinned.Pose(
                _posed = new Vector3[_mesh.Positions.Length],
                normals.AsSpan(0, _mesh.Normals.Length)
            );
            ArrayPool<Vector3>.Shared.Return(normals);
        }
        else
            _toWorld = renderer.Transform.LocalToWorld;
    }

    public Renderer Renderer { get; }

    /// <summary>None unless the plane went through the mesh.</summary>
    public MeshHalf? PieceOn(Sides side) => side == Sides.Negative ? _pieces.Negative : _pieces.Positive;

    public override void Calculate(Plane plane)
    {
        plane = Localised(plane, _toWorld);
        FindSides(plane, _posed ?? _mesh.Positions);
        if (Sides == Sides.Both)
            _pieces = MeshCutter.Cut(_mesh, plane, _posed);
    }
}

internal sealed class ColliderShare(Collider collider) : Share(collider.Body)
{
    private readonly Matrix4x4 _toWorld = collider.Transform.LocalToWorld;
    private readonly Vector3[] _corners = Hull.Of(collider);
    private (Mesh? Negative, Mesh? Positive) _hulls;

    public Collider Collider => collider;

    /// <summary>None unless the plane went through the collider.</summary>
    public Mesh? HullOn(Sides side) => side == Sides.Negative ? _hulls.Negative : _hulls.Positive;

    /// <summary>A rough measure, good for comparing.</summary>
    public float BulkOn(Sides side)
    {
        var size = Bounds.Of(HullOn(side)?.Positions ?? _corners).Size;
        return Sides.HasFlag(side) ? size.X * size.Y * size.Z : 0;
    }

    public override void Calculate(Plane plane)
    {
        plane = Localised(plane, _toWorld);
        FindSides(plane, _corners);
        if (Sides == Sides.Both)
            _hulls = (Behind(plane), Behind(new Plane(-plane.AsVector4())));
    }

    // Every line between two corners is crossed, since the hull's edges are among them.
    private Mesh Behind(Plane plane)
    {
        Span<float> heights =
            _corners.Length <= 64 ? stackalloc float[_corners.Length] : new float[_corners.Length];
        var (kept, crossed) = (0, 0);
        for (var i = 0; i < _corners.Length; i++)
        {
            heights[i] = Plane.DotCoordinate(plane, _corners[i]);
            kept += heights[i] <= 0 ? 1 : 0;
            crossed += heights[i] > 0 ? 1 : 0;
        }

        var points = new Vector3[kept + kept * crossed];
        var at = 0;
        for (var i = 0; i < _corners.Length; i++)
            if (heights[i] <= 0)
                points[at++] = _corners[i];
        for (var low = 0; low < _corners.Length; low++)
        {
            if (heights[low] > 0)
                continue;
            for (var high = 0; high < _corners.Length; high++)
                if (heights[high] > 0)
                    points[at++] = Vector3.Lerp(
                        _corners[low],
                        _corners[high],
                        heights[low] / (heights[low] - heights[high])
                    );
        }
        return Hull.Around(points);
    }
}
