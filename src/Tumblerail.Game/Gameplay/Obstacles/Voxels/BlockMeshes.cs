/*
 * Builds a part's or a piece's mesh from its blocks. Combine works out which sides of each block
 * are covered, and the shared Scratch copies the rest of the block's mesh, turned and moved into
 * the part's space. SideFacing sorts both the directions to neighbours and the vertex normals into
 * the same six sides, which is how the two can be compared. TakeMesh must end each run, since it
 * also empties the lists for the next.
 */
namespace Tumblerail.Game.Gameplay.Obstacles;

[Flags]
internal enum BlockSides
{
    None = 0,
    Left = 1,
    Right = 2,
    Bottom = 4,
    Top = 8,
    Back = 16,
    Front = 32,
}

/// <summary>Merges blocks into one mesh without the faces that lie between two of them.</summary>
public static class BlockMeshes
{
    private const float AlignedShare = 0.98f;

    private static readonly RuntimeLocal<Scratch> Shared = new(() => new Scratch());

    /// <param name="hides">Whether a neighbour hides the face that it touches.</param>
    public static Mesh Combine(
        IEnumerable<DestructibleBlockVisual> blocks,
        Predicate<DestructibleBlockVisual> hides
    )
    {
        var scratch = Shared.Value;
        foreach (var block in blocks)
        {
            var hidden = BlockSides.None;
            // The caller's predicate decides what covers a side: VoxelPart counts neighbours that
            // are not disposed, PartBuildingEntity those in the same piece.
            for (var i = 0; i < block.Neighbours.Count; i++)
                if (hides(block.Neighbours[i]))
                    hidden |= block.SideToward(block.Neighbours[i]);
            if (block.Mesh is { } mesh)
                scratch.Add(block, mesh, hidden);
        }
        return scratch.TakeMesh();
    }

    /// <summary>None for a direction that does not run along an axis.</summary>
    internal static BlockSides SideFacing(Vector3 direction)
    {
        // Positive only on an axis that holds over 98% of the squared length, about 8 degrees off
        // at most. For (0, -2, 0.1) the Y term is 4 - 0.98 * 4.01 = 0.07, so the answer is Bottom.
        // The diagonal (1, 1, 0) gives 1 - 1.96 on both axes, and a zero vector gives 0, so both
        // answer None.
        var aligned = direction * direction - new Vector3(AlignedShare * direction.LengthSquared());
        return aligned.X > 0 ? (direction.X < 0 ? BlockSides.Left : BlockSides.Right)
            : aligned.Y > 0 ? (direction.Y < 0 ? BlockSides.Bottom : BlockSides.Top)
            : aligned.Z > 0 ? (direction.Z < 0 ? BlockSides.Back : BlockSides.Front)
            : BlockSides.None;
    }

    private sealed class Scratch
    {
        private const int Hidden = -1;

        private readonly List<Vector3> _positions = [];
        private readonly List<Vector3> _normals = [];
        private readonly List<Color> _colors = [];
        private readonly List<int> _indices = [];
        /// <summary>
        /// For each vertex of the block being added, its index in the merged mesh, or Hidden.
        /// </summary>
        private readonly List<int> _newIndexOf = [];

        public void Add(DestructibleBlockVisual block, Mesh mesh, BlockSides hidden)
        {
            _newIndexOf.Clear();
            var turn = Matrix4x4.CreateFromQuaternion(block.LocalRotation);
            for (var i = 0; i < mesh.Positions.Length; i++)
            {
                var normal = Vector3.TransformNormal(mesh.Normals[i], turn);
                var side = SideFacing(normal);
                // A normal along no axis has side None, so its vertex is always kept, and below it
                // gets the outer colour.
                _newIndexOf.Add((side & hidden) == 0 ? _positions.Count : Hidden);
                if (_newIndexOf[i] == Hidden)
                    continue;

                _positions.Add(block.LocalPosition + Vector3.TransformNormal(mesh.Positions[i], turn));
                _normals.Add(normal);
                _colors.Add((side & block.InnerSides) == 0 ? block.Color : block.InnerColor);
            }

            var indices = mesh.Indices;
            for (var i = 0; i < indices.Length; i += 3)
            {
                var (a, b, c) = (
                    _newIndexOf[indices[i]],
                    _newIndexOf[indices[i + 1]],
                    _newIndexOf[indices[i + 2]]
                );
                // One hidden corner drops the whole triangle. If vertex 0 is hidden and 100
                // vertices are already merged, vertices 1, 2, 3 become 100, 101, 102; triangle (1,
                // 2, 3) is kept and (0, 1, 2) is not.
                if (a != Hidden && b != Hidden && c != Hidden)
                    _indices.AddRange(a, b, c);
            }
        }

        public Mesh TakeMesh() =>
            new()
            {
                Positions = Take(_positions),
                Normals = Take(_normals),
                Colors = Take(_colors),
                Indices = Take(_indices),
            };

        private static T[] Take<T>(List<T> list)
        {
            var items = list.ToArray();
            // The array is a copy, so the mesh keeps its data while the list is reused with its
            // capacity.
            list.Clear();
            return items;
        }
    }
}
