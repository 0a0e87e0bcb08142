namespace Tumblerail.Engine.Rendering;

/// <summary>A mesh, where it goes in a combined one, and a colour to multiply its own with.</summary>
public readonly record struct MeshPiece(Mesh Mesh, Matrix4x4 Placement, Color? Tint = null);

/// <summary>Merges meshes into one that is drawn in a single call.</summary>
public static class MeshCombiner
{
    /// <summary>
    /// The result has one sub-mesh and no bones. Keep neighbours next to each other in
    /// <paramref name="pieces"/>: the window skips runs of triangles that are out of sight.
    /// </summary>
    public static Mesh Combine(IReadOnlyCollection<MeshPiece> pieces)
    {
        var vertexCount = pieces.Sum(piece => piece.Mesh.Positions.Length);
        var combined = new Mesh
        {
            Positions = new Vector3[vertexCount],
            Normals = new Vector3[vertexCount],
            Colors = new Color[vertexCount],
            Uvs = pieces.Any(piece => piece.Mesh.Uvs.Length > 0) ? new Vector2[vertexCount] : [],
            Indices = new int[pieces.Sum(piece => piece.Mesh.Indices.Length)],
        };

        var (vertex, index) = (0, 0);
        foreach (var piece in pieces)
        {
            CopyVertices(piece, combined, vertex);
            CopyTriangles(piece, combined.Indices.AsSpan(index), vertex);
            vertex += piece.Mesh.Positions.Length;
            index += piece.Mesh.Indices.Length;
        }
        return combined;
    }

    private static void CopyVertices(in MeshPiece piece, Mesh combined, int first)
    {
        var (mesh, tint) = (piece.Mesh, piece.Tint ?? Color.White);
        Matrix4x4.Invert(piece.Placement, out var inverse);
        var forNormals = Matrix4x4.Transpose(inverse);
        for (var i = 0; i < mesh.Positions.Length; i++)
        {
            combined.Positions[first + i] = Vector3.Transform(mesh.Positions[i], piece.Placement);
            combined.Normals[first + i] =
                mesh.Normals.Length == 0
                    ? Vector3.Up
                    : Vector3.TransformNormal(mesh.Normals[i], forNormals).Normalized;
            combined.Colors[first + i] = mesh.Colors.Length == 0 ? tint : mesh.Colors[i] * tint;
        }
        if (mesh.Uvs.Length > 0)
            mesh.Uvs.CopyTo(combined.Uvs, first);
    }

    private static void CopyTriangles(in MeshPiece piece, Span<int> target, int firstVertex)
    {
        var indices = piece.Mesh.Indices;
        // Mirroring turns triangles inside out unless two corners change places.
        var (second, third) = piece.Placement.GetDeterminant() < 0 ? (2, 1) : (1, 2);
        for (var i = 0; i < indices.Length; i += 3)
        {
            target[i] = firstVertex + indices[i];
            target[i + 1] = firstVertex + indices[i + second];
            target[i + 2] = firstVertex + indices[i + third];
        }
    }
}
