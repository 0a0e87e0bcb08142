using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Tumblerail.Engine.Rendering;

namespace Tumblerail.Engine.Physics.Solver;

/// <summary>One collider as part of a solid: its shapes, and the placement for which they were made.</summary>
internal sealed class Attachment(Collider collider, Solid solid)
{
    private Placement _placement;
    private int _seenVersion;

    public Collider Collider => collider;

    /// <summary>One convex shape, the triangles of a scenery mesh, or nothing.</summary>
    public RigidBodyShape[] Shapes { get; private set; } = [];

    public ConvexShape? Convex => Shapes is [ConvexShape shape] ? shape : null;

    /// <summary>Whether the collider was scaled, or moved within its solid, since it was fitted.</summary>
    public bool HasShifted()
    {
        if (_seenVersion == collider.Transform.Version)
            return false;

        _seenVersion = collider.Transform.Version;
        return !Placement.Of(collider.Transform, solid.Transform).IsAbout(_placement);
    }

    public void Fit()
    {
        _placement = Placement.Of(collider.Transform, solid.Transform);
        if (collider is MeshCollider { Mesh: null or { IsEmpty: true } })
        {
            Replace([]);
        }
        else if (
            collider is MeshCollider { IsConvex: false, IsTrigger: false, Mesh: { } mesh }
            && solid.Body is null
        )
        {
            Replace(Triangles(mesh));
        }
        else if (Convex is { } convex)
        {
            collider.Fit(convex, _placement);
        }
        else
        {
            var shape = new ConvexShape(collider);
            collider.Fit(shape, _placement);
            Replace([shape]);
        }
    }

    public void Replace(RigidBodyShape[] shapes)
    {
        solid.ExchangeShapes(Shapes, shapes);
        Shapes = shapes;
    }

    private RigidBodyShape[] Triangles(Mesh mesh)
    {
        var corners = Array.ConvertAll(
            mesh.Indices,
            index => (JVector)_placement.Apply(mesh.Positions[index])
        );
        // A mirrored mesh would otherwise face inwards.
        if (_placement.Scale.X * _placement.Scale.Y * _placement.Scale.Z < 0)
            Array.Reverse(corners);

        var triangles = corners.Chunk(3).Select(each => new JTriangle(each[0], each[1], each[2]));
        var surface = new TriangleMesh(triangles, ignoreDegenerated: true);
        return
        [
            .. Enumerable
                .Range(0, surface.Indices.Length)
                .Select(index => new SceneryTriangle(collider, surface, index)),
        ];
    }
}
