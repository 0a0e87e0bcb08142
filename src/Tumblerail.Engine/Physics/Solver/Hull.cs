using System.Runtime.CompilerServices;
using Tumblerail.Engine.Rendering;

namespace Tumblerail.Engine.Physics.Solver;

/// <summary>Reduces a mesh to its outermost vertices towards the faces, edges and corners of its bounds.</summary>
internal static class Hull
{
    private const int Directions = 27;
    private static readonly ConditionalWeakTable<Mesh, Vector3[]> Known = [];

    public static Vector3[] Of(Mesh mesh) => Known.GetValue(mesh, Find);

    /// <summary>In the collider's own space.</summary>
    public static Vector3[] Of(Collider collider)
    {
        if (collider is MeshCollider { Mesh: { } mesh })
            return Of(mesh);

        var shape = PhysicsWorld.Current.ScratchShape;
        collider.Fit(shape, new Placement(Vector3.Zero, Quaternion.Identity, Vector3.One));
        var corners = new Vector3[Directions];
        for (var i = 0; i < Directions; i++)
        {
            shape.SupportMap(Direction(i), out var corner);
            corners[i] = corner;
        }
        return [.. corners.Distinct()];
    }

    /// <summary>A mesh that serves only as a convex collider around the points. Any thread may make one.</summary>
    public static Mesh Around(Vector3[] points)
    {
        var mesh = new Mesh { Positions = points, Indices = [0, 0, 0] };
        Of(mesh);
        return mesh;
    }

    private static Vector3 Direction(int index) => new(index % 3 - 1, index / 3 % 3 - 1, index / 9 - 1);

    // Each direction is searched together with its opposite, so half of them suffice.
    private static Vector3[] Find(Mesh mesh)
    {
        if (mesh.Positions.Length < Directions)
            return [.. mesh.Positions.Distinct()];

        var size = Vector3.Max(mesh.Bounds.Size, new Vector3(1e-4f));
        var corners = new List<Vector3>();
        for (var i = 0; i < Directions / 2; i++)
        {
            var direction = Direction(i) / size;
            var (least, most) = Extremes(mesh.Positions, direction);
            corners.AddRange(least, most);
        }
        return [.. corners.Distinct()];
    }

    private static (Vector3 Least, Vector3 Most) Extremes(Vector3[] points, Vector3 direction)
    {
        var (least, most) = (0, 0);
        var (low, high) = (float.MaxValue, float.MinValue);
        for (var i = 0; i < points.Length; i++)
        {
            var reach = Vector3.Dot(points[i], direction);
            if (reach < low)
                (low, least) = (reach, i);
            if (reach > high)
                (high, most) = (reach, i);
        }
        return (points[least], points[most]);
    }
}
