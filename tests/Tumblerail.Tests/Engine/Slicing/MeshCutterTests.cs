/*
 * Cuts solids by planes and judges the pieces by their geometry, without expecting particular
 * vertices. CutSoundly makes a cut, passes both halves to Check, compares their summed volume with
 * that of the whole, and returns the larger piece so that a test can cut it again. Check relies on
 * VolumeOf and OpenEdgesOf, which both walk the triangles from TrianglesOf. Make supplies the
 * shapes, from a plain cube to a sponge with holes and touching edges.
 */
using Tumblerail.Content.Models;
using Tumblerail.Engine.Slicing.Meshes;

namespace Tumblerail.Tests.Engine.Slicing;

public class MeshCutterTests
{
    /// <summary>
    /// Shared by all tests and by the compound shapes, so its arrays must not be changed in place.
    /// </summary>
    private static readonly Mesh Cube = Solids.Box(Vector3.One).ToMesh();

    public static TheoryData<string> Shapes => ["cube", "ball", "torus", "overlapping", "sponge"];

    [Theory, MemberData(nameof(Shapes))]
    public void Any_plane_leaves_two_closed_pieces_of_the_same_volume_which_can_be_cut_again(string shape)
    {
        var chance = new Chance(7);
        var (whole, cuts) = (Make(shape), 0);
        for (var i = 0; i < 40; i++)
        {
            var mesh = whole;
            // Up to three cuts follow one another, each on the larger piece of the last. The
            // series ends early when a plane leaves everything on one side.
            for (var depth = 0; depth < 3 && mesh is not null; depth++)
            {
                // Every other plane goes exactly through a vertex.
                var point = mesh.Positions[chance.Range(0, mesh.Positions.Length)];
                // On odd rounds the point moves 70 percent of the way from the vertex to the
                // centre of the bounds, which makes a plane through the bulk of the shape likely.
                var plane = Through(
                    i % 2 == 0 ? point : Vector3.Lerp(point, mesh.Bounds.Center, 0.7f),
                    chance.OnUnitSphere()
                );
                mesh = CutSoundly(mesh, plane);
                cuts += mesh is null ? 0 : 1;
            }
        }
        // 40 rounds of 3 cuts give 120 at most. The lower bound keeps the test from passing
        // because most planes missed.
        Assert.InRange(cuts, 60, 120);
    }

    [Theory, MemberData(nameof(Shapes))]
    public void So_does_a_plane_along_faces_or_edges(string shape)
    {
        var mesh = Make(shape);
        Vector3[] normals =
        [
            Vector3.Up,
            Vector3.Down,
            Vector3.Right,
            Vector3.Back,
            new(1, 1, 0),
            new(1, -1, 1),
        ];
        // Tries one plane per distinct level of vertices along the normal. For the cube and Up the
        // levels are -0.5 and 0.5, so two planes are cut, both lying in a face. Rounding merges
        // levels that differ by float error alone.
        foreach (var normal in normals)
        foreach (var point in mesh.Positions.DistinctBy(point => MathF.Round(Vector3.Dot(point, normal), 3)))
            CutSoundly(mesh, Through(point, normal.Normalized));
    }

    /// <summary>
    /// The cube reaches from -0.5 to 0.5. A plane in its top face leaves everything below, one in
    /// its bottom face everything above, and one at height 2 misses it altogether.
    /// </summary>
    [Theory]
    [InlineData(0.5f, true, false)]
    [InlineData(-0.5f, false, true)]
    [InlineData(2f, true, false)]
    public void A_plane_that_only_grazes_leaves_nothing_on_its_other_side(
        float height,
        bool below,
        bool above
    )
    {
        var (negative, positive) = MeshCutter.Cut(Cube, Through(Vector3.Up * height, Vector3.Up));

        Assert.Equal((below, above), (negative is not null, positive is not null));
    }

    [Fact]
    public void A_skinned_mesh_is_cut_where_it_is_posed_and_keeps_blended_weights()
    {
        // The upper corners follow bone 1 and the lower ones bone 0, so a point between them must
        // get a blend of both.
        var mesh = new Mesh
        {
            Positions = Cube.Positions,
            Normals = Cube.Normals,
            Indices = Cube.Indices,
            Weights = Array.ConvertAll(Cube.Positions, point => BoneWeights.Rigid(point.Y > 0 ? 1 : 0)),
        };
        // The posed cube reaches from 0 to 4, so the plane at height 1 cuts a quarter of the way
        // up.
        var stretchedToFourMetres = Array.ConvertAll(
            mesh.Positions,
            point => point with { Y = point.Y > 0 ? 4 : 0 }
        );

        var lower = MeshCutter.Cut(mesh, Through(Vector3.Up, Vector3.Up), stretchedToFourMetres).Negative!;

        // The result is in the mesh's rest shape: a quarter of a unit cube is 0.25, whereas the
        // posed lower part would have a volume of 1.
        Assert.Equal(0.25f, VolumeOf(lower.Mesh), 1e-4f);
        var edge = Assert.Single(lower.Edges);
        // A quarter of the way from bone 0 to bone 1 gives weights of 0.75 and 0.25.
        Assert.All(edge.Weights, weights => Assert.Equal([(0, 0.75f), (1, 0.25f)], weights.Each()[..2]));
        Assert.All(edge.Normals, normal => Props.AssertNear(Vector3.Up, normal));
    }

    /// <summary>
    /// A plane holds the points where normal · point + D is 0, hence the minus. With a unit normal,
    /// that sum is the signed distance used in Check.
    /// </summary>
    private static Plane Through(Vector3 point, Vector3 normal) => new(normal, -Vector3.Dot(normal, point));

    private static Mesh Make(string shape) =>
        shape switch
        {
            "cube" => Cube,
            "ball" => Solids.Sphere(Vector3.One).ToMesh(),
            "torus" => Solids.Torus(new Vector3(2, 0.5f, 2)).ToMesh(),
            "overlapping" => MeshCombiner.Combine([
                new(Cube, Matrix4x4.Identity),
                new(Make("ball"), Matrix4x4.CreateTranslation(0.4f, 0.3f, 0)),
                new(Cube, Matrix4x4.CreateScale(0.3f)),
            ]),
            _ => Sponge(),
        };

    // A block shot full of holes: hollows, tunnels, and blocks that touch only along an edge.
    private static Mesh Sponge()
    {
        var chance = new Chance(3);
        // Spreads 216 numbers over a 6 by 6 by 6 grid and keeps about four in five. Number 100,
        // for example, becomes cell (4, 4, 2).
        var cells = (
            from i in Enumerable.Range(0, 216)
            where chance.Value() < 0.8f
            select new Vector3(i % 6, i / 6 % 6, i / 36)
        ).ToHashSet();
        // Emits a face just where the neighbouring cell it looks at is empty, so the surface is
        // closed and has no walls inside. Normals are rounded to whole steps because the set is
        // searched for exact cells.
        Vector3[] positions =
        [
            .. from cell in cells
            from triangle in Cube.Indices.Chunk(3)
            where !cells.Contains(cell + Vector3.Round(Cube.Normals[triangle[0]]))
            from corner in triangle
            select cell * 0.1f + Cube.Positions[corner] * 0.1f,
        ];
        return new Mesh { Positions = positions, Indices = [.. Enumerable.Range(0, positions.Length)] };
    }

    /// <summary>The larger piece, if there are two.</summary>
    private static Mesh? CutSoundly(Mesh mesh, Plane plane)
    {
        var (negative, positive) = MeshCutter.Cut(mesh, plane);
        // Negating all four numbers of the plane keeps it in place but swaps its sides, so Check
        // can treat either half as lying behind its plane.
        var volume = Check(negative, plane) + Check(positive, new Plane(-plane.AsVector4()));
        Assert.Equal(VolumeOf(mesh), volume, 1e-3f * VolumeOf(mesh) + 1e-6f);
        // With one piece missing there was no real cut, and null tells the caller to stop cutting.
        return negative is null || positive is null
            ? null
            : new[] { negative.Mesh, positive.Mesh }.MaxBy(VolumeOf);
    }

    /// <summary>
    /// Returns the volume of a half after checking it, or 0 for a half that does not exist, which
    /// lets the caller add both without asking.
    /// </summary>
    private static float Check(MeshHalf? piece, Plane behind)
    {
        if (piece?.Mesh is not { } mesh)
            return 0;

        Assert.True(mesh.Positions.Max(point => Plane.DotCoordinate(behind, point)) < 2e-4f);
        Assert.Equal(0, OpenEdgesOf(mesh));

        // A face that folds over itself adds up all the same, but covers its holes.
        var folded = TrianglesOf(mesh)
            .Skip(mesh.SubMeshes[^1].Start / 3)
            .Sum(each =>
                MathF.Min(Vector3.Dot(Vector3.Cross(each.B - each.A, each.C - each.A), behind.Normal), 0)
            );
        Assert.True(folded > -1e-4f, $"{-folded / 2} square metres of the cut face look inward");
        return VolumeOf(mesh);
    }

    private static IEnumerable<(Vector3 A, Vector3 B, Vector3 C)> TrianglesOf(Mesh mesh) =>
        mesh
            .Indices.Chunk(3)
            .Select(at => (mesh.Positions[at[0]], mesh.Positions[at[1]], mesh.Positions[at[2]]));

    /// <summary>
    /// Adds up signed tetrahedra from the origin to each triangle. For a closed surface the parts
    /// outside the body cancel, wherever the origin lies.
    /// </summary>
    private static float VolumeOf(Mesh mesh) =>
        TrianglesOf(mesh).Sum(each => Vector3.Dot(each.A, Vector3.Cross(each.B, each.C))) / 6;

    /// <summary>
    /// Counts edges that are not walked equally often in both directions. Along a closed surface,
    /// one triangle runs from place 3 to 5, adding -1, and its neighbour from 5 to 3, adding 1.
    /// Blocks touching along an edge bring four triangles there, which also balance.
    /// </summary>
    private static int OpenEdgesOf(Mesh mesh)
    {
        var places = new List<Vector3>();
        var placeOf = mesh.Positions.Distinct().ToDictionary(point => point, PlaceOf);
        var balance = new Dictionary<(int, int), int>();
        foreach (var (a, b, c) in TrianglesOf(mesh))
        foreach (
            var (from, to) in new[]
            {
                (placeOf[a], placeOf[b]),
                (placeOf[b], placeOf[c]),
                (placeOf[c], placeOf[a]),
            }
        )
        {
            var edge = (Math.Min(from, to), Math.Max(from, to));
            balance[edge] = balance.GetValueOrDefault(edge) + from.CompareTo(to);
        }
        return balance.Values.Count(sum => sum != 0);

        // Gives points closer than about 3 millionths the same number, since corners computed from
        // different cells or triangles may differ by rounding. Without this a closed mesh would
        // seem open.
        int PlaceOf(Vector3 point)
        {
            if (
                places.FindIndex(known => Vector3.DistanceSquared(known, point) < 1e-11f)
                is >= 0
                    and var index
            )
                return index;
            places.Add(point);
            return places.Count - 1;
        }
    }
}
