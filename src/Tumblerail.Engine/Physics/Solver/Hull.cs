using System.Runtime.CompilerServices;
using Tumblerail.Engine.Rendering;

namespace Tumblerail.Engine.Physics.Solver;

/// <summary>Reduces a mesh to its outermost vertices towards the faces, edges and corners of its bounds.</summary>
internal static class Hull
{
    private const int Directions = 27;
    private static readonly ConditionalWeakTable<Mesh, Vector3[]> Known = [];

    public static Vector3[] Of(Mesh mesh) => Known.GetValue(mesh, Find);

    // Each direction is searched together with its opposite, so half of them suffice.
    private static Vector3[] Find(Mesh mesh)
    {
        if (mesh.Positions.Length < Directions)
            return [.. mesh.Positions.Distinct()];

        var size = Vector3.Max(mesh.Bounds.Size, new Vector3(1e-4f));
        var corners = new List<Vector3>();
        for (var i = 0; i < Directions / 2; i++)
        {
            var direction = new Vector3(i % 3 - 1, i / 3 % 3 - 1, i / 9 - 1) / size;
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
