/*
 * Checks halving a picture, sifting a mesh's triangles against a camera's view, and deciding when
 * the copies held by a cache are disposed. The sieve tests build rows of small two-sided
 * triangles, whose place and winding can be read back from the kept indices. The cache tests use a
 * MemoryStream as the uploaded copy, because its CanRead turns false once it is disposed. They
 * mark time with EndFrame: a mesh asked for between two calls counts as shown in that frame, and
 * the effect of a teardown is checked after the next call.
 */
using Tumblerail.Desktop.Drawing;
using Tumblerail.Desktop.Drawing.Gpu;
using Tumblerail.Engine.Rendering;

namespace Tumblerail.Tests.Desktop;

public sealed class DrawingTests
{
    [Theory]
    [InlineData(4, 2, 2, 1)]
    [InlineData(3, 3, 1, 1)]
    [InlineData(1, 4, 1, 2)]
    [InlineData(5, 1, 2, 1)]
    public void A_halved_picture_averages_each_two_by_two_and_drops_an_odd_edge(
        int width,
        int height,
        int halfWidth,
        int halfHeight
    )
    {
        // All four channels of a pixel hold one value that grows along both its column and its row.
        var pixels = new byte[width * height * 4];
        // The largest value, 120 in the picture 1 wide and 4 high, still fits in a byte, so no
        // value wraps.
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
            pixels.AsSpan((y * width + x) * 4, 4).Fill((byte)(x * 10 + y * 40));

        var (smallWidth, smallHeight, small) = GpuTexture.Halved(width, height, pixels);

        Assert.Equal((halfWidth, halfHeight), (smallWidth, smallHeight));
        for (var y = 0; y < smallHeight; y++)
        for (var x = 0; x < smallWidth; x++)
        {
            // A side of length 1 has no second column or row to average, so the single one is used
            // alone: the 1 by 4 picture gives the means of 0 and 40, and of 80 and 120. In the 4
            // by 2 picture the first result is the mean of 0, 10, 40 and 50, which is 25.
            var (xs, ys) = (
                width > 1 ? new[] { 2 * x, 2 * x + 1 } : [0],
                height > 1 ? new[] { 2 * y, 2 * y + 1 } : [0]
            );
            var mean = xs.SelectMany(column => ys.Select(row => column * 10 + row * 40)).Average();
            Assert.All(
                small[((y * smallWidth + x) * 4)..((y * smallWidth + x) * 4 + 4)],
                channel => Assert.Equal(mean, channel, 0.5)
            );
        }
    }

    [Fact]
    public void The_sieve_keeps_every_face_in_sight_and_drops_back_faces_and_distant_runs()
    {
        using var game = new TestRuntime();
        var camera = game.Spawn<Camera>();
        // Both windings share the same corners, so one of the two faces the camera and the other
        // is its back.
        var bothSides = new Mesh
        {
            Positions = [Vector3.Zero, Vector3.UnitY, Vector3.UnitX],
            Indices = [0, 1, 2, 0, 2, 1],
        };
        // The first corner of a piece lies at the piece's own x, so a kept triangle can be traced
        // back to its piece.
        var row = MeshCombiner.Combine([
            .. Enumerable
                .Range(-500, 1000)
                .Select(x => new MeshPiece(bothSides, Matrix4x4.CreateTranslation(x, 0, 100))),
        ]);
        var view = View.Of(camera);

        // Sift fills the caller's array and returns how many entries it used. Room for all the
        // row's indices covers the case where nothing is dropped.
        var kept = new int[row.Indices.Length];
        var count = new TriangleSieve(row).Sift(
            new(0, kept.Length),
            new Frustum(view.WorldToClip),
            view.Viewer,
            kept
        );

        var triangles = kept[..count].Chunk(3).ToList();
        // The winding 0, 1, 2 has its second corner one after the first, the other winding two
        // after, so this lets only one side through.
        Assert.All(triangles, corners => Assert.Equal(corners[0] + 1, corners[1]));
        // Pieces -33 to 32 must all be there. A few more may be kept, but at most 130 of the 2000
        // triangles.
        Assert.Superset(
            Enumerable.Range(-33, 66).ToHashSet(),
            triangles.Select(corners => (int)row.Positions[corners[0]].X).ToHashSet()
        );
        Assert.InRange(triangles.Count, 66, 130);
    }

    [Fact]
    public void Meshes_sifted_into_one_list_each_find_the_corners_their_own_sift_keeps()
    {
        using var game = new TestRuntime();
        var view = View.Of(game.Spawn<Camera>());
        var frustum = new Frustum(view.WorldToClip);
        // Rows of both-sided triangles: wide ones reach out of sight, one lies behind the camera, and the
        // widest outgrow the list's first room, so that later parts land after it has grown.
        var rows = new (int Width, float Z)[] { (40, 100), (9000, 100), (300, -50), (3, 20), (4000, 60) }
            .Select(row => Row(row.Width, row.Z))
            .ToList();

        var corners = new SiftedCorners();
        // ToList runs the sifts here and once. Left lazy, the query would add the rows again each
        // time it is enumerated below.
        var placed = rows.Select(mesh =>
                corners.Add(new TriangleSieve(mesh), new(0, mesh.Indices.Length), frustum, view.Viewer)
            )
            .ToList();

        // The parts lie end to end, and the last one stops at the list's count. The row behind the
        // camera keeps nothing and takes no room.
        Assert.Equal(0, placed[0].Start);
        Assert.All(
            placed.Zip(placed.Skip(1)),
            pair => Assert.Equal(pair.First.Start + pair.First.Count, pair.Second.Start)
        );
        Assert.Equal(corners.Count, placed[^1].Start + placed[^1].Count);
        Assert.Equal(0, placed[2].Count);
        // A part that was lost or shifted while the list grew would differ from the same sift into
        // an array of its own.
        for (var i = 0; i < rows.Count; i++)
        {
            var alone = new int[rows[i].Indices.Length];
            var count = new TriangleSieve(rows[i]).Sift(new(0, alone.Length), frustum, view.Viewer, alone);
            Assert.Equal(alone[..count], corners.Indices.Slice(placed[i].Start, placed[i].Count).ToArray());
        }

        // Clear empties the list, so the next part starts at 0 again. Six indices are the first
        // piece alone.
        corners.Clear();
        Assert.Equal(0, corners.Add(new TriangleSieve(rows[3]), new(0, 6), frustum, view.Viewer).Start);

        static Mesh Row(int width, float z)
        {
            var bothSides = new Mesh
            {
                Positions = [Vector3.Zero, Vector3.UnitY, Vector3.UnitX],
                Indices = [0, 1, 2, 0, 2, 1],
            };
            return MeshCombiner.Combine([
                .. Enumerable
                    .Range(-width / 2, width)
                    .Select(x => new MeshPiece(bothSides, Matrix4x4.CreateTranslation(x, 0, z))),
            ]);
        }
    }

    [Fact]
    public void Uploads_that_are_no_longer_drawn_are_freed()
    {
        using var game = new TestRuntime();
        var cache = new GpuCache<Mesh, MemoryStream>(_ => new MemoryStream());
        var (shown, replaced) = (new Mesh(), new Mesh());
        var (shownCopy, replacedCopy) = (cache[shown], cache[replaced]);

        // Over two sweep intervals one mesh is asked for in each frame and the other not once, and
        // the copy of the first must stay the same object.
        for (var i = 0; i < 2 * GpuCache<Mesh, MemoryStream>.FramesPerSweep; i++)
        {
            Assert.Same(shownCopy, cache[shown]);
            cache.EndFrame();
        }

        Assert.Equal([true, false], [shownCopy.CanRead, replacedCopy.CanRead]);
    }

    [Fact]
    public void A_teardown_frees_at_once_what_only_its_world_showed_and_keeps_what_is_shared()
    {
        using var game = new TestRuntime();
        var cache = new GpuCache<Mesh, MemoryStream>(_ => new MemoryStream(), Graphics.IsContent);
        var (ground, content, stillShown, comesBack) = (
            new Mesh(),
            new Mesh { Name = "Barrel" },
            new Mesh(),
            new Mesh()
        );
        // ToArray asks the cache now. Left lazy, the lookups would run only in the assert, after
        // the teardown.
        var copies = new[] { ground, content, stillShown, comesBack }.Select(mesh => cache[mesh]).ToArray();
        cache.EndFrame();

        Stage.Current.TearDown();
        // Asked for after the teardown but before the frame ends, this mesh counts as shown by the
        // new world and keeps its copy.
        _ = cache[stillShown];
        cache.EndFrame();

        Assert.Equal([false, true, true, false], copies.Select(copy => copy.CanRead));

        // A run-time mesh that the next world shows again is shared, and outlives the next teardown unseen.
        var again = cache[comesBack];
        cache.EndFrame();
        Stage.Current.TearDown();
        cache.EndFrame();
        // The mesh that came back had been freed and was uploaded anew. The other one kept its
        // single copy through the first teardown, which does not make it shared, so the second
        // teardown frees it.
        Assert.Equal([true, false], [again.CanRead, copies[2].CanRead]);
    }

    [Fact]
    public void A_new_runtime_on_the_same_window_is_a_teardown()
    {
        var cache = new GpuCache<Mesh, MemoryStream>(_ => new MemoryStream());
        MemoryStream copy;
        using (new TestRuntime())
        {
            copy = cache[new Mesh()];
            cache.EndFrame();
        }

        using var next = new TestRuntime();
        // The test calls no TearDown. The change of runtime alone must make this one EndFrame free
        // the copy.
        cache.EndFrame();
        Assert.False(copy.CanRead);
    }
}
