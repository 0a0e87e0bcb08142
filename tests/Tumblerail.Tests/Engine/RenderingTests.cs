/*
 * Checks the arithmetic behind drawing: camera projection, mesh combining, skinning and the
 * sharing of materials. No picture is compared. Each test sets up a small camera, mesh or
 * renderer, calls the calculation directly and compares points, colours or references with values
 * worked out by hand.
 */
using Tumblerail.Engine.Rendering;

namespace Tumblerail.Tests.Engine;

public sealed class RenderingTests : IDisposable
{
    private readonly TestRuntime _game = new();

    /// <summary>
    /// Builds a new mesh on each read. Its corners wind so that their cross product points back, in
    /// line with the normals.
    /// </summary>
    private static Mesh Triangle =>
        new()
        {
            Positions = [Vector3.Zero, Vector3.UnitY, Vector3.UnitX],
            Normals = [Vector3.Back, Vector3.Back, Vector3.Back],
            Indices = [0, 1, 2],
        };

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_point_is_drawn_where_its_screen_ray_passes(bool isOrthographic)
    {
        var camera = _game.Spawn<Camera>();
        (camera.IsOrthographic, camera.Viewport) = (isOrthographic, new Rect(100, 300, 600, 800));
        camera.Transform.SetPose(new(3, 2, -4), Quaternion.Euler(20, 50, 5));
        // Scale must not enter the view, so the point's depth has to stay 7 and not be halved.
        camera.Transform.LocalScale = new(2);
        var point = camera.Transform.Position + camera.Transform.Rotation * new Vector3(1, 2, 7);

        var onScreen = camera.WorldToScreenPoint(point);
        var ray = camera.ScreenPointToRay(onScreen.XY);
        var clip = Vector4.Transform(point, camera.View * camera.Projection);

        // The viewport's centre is (400, 700), and the point lies to the right of it and above. Z
        // holds the depth in front of the camera.
        Assert.True(onScreen is { X: > 400, Y: > 700, Z: > 6.99f and < 7.01f });
        AssertNear(point, ray.PointAt(Vector3.Distance(ray.Origin, point)));
        AssertNear(
            new((onScreen.X - 400) / 300, (onScreen.Y - 700) / 400, 0),
            new(clip.X / clip.W, clip.Y / clip.W, 0)
        );
    }

    [Fact]
    public void Combined_pieces_keep_facing_outwards_and_take_their_tint()
    {
        var red = new Color(1, 0, 0);
        var mesh = MeshCombiner.Combine([
            new(Triangle, Matrix4x4.CreateScale(1, 3, 1) * Matrix4x4.CreateRotationY(1)),
            new(Triangle, Matrix4x4.CreateScale(-1, 1, 1) * Matrix4x4.CreateTranslation(0, 0, 5), red),
        ]);

        Assert.Equal([Color.White, red], [mesh.Colors[0], mesh.Colors[3]]);
        // The second piece's indices must be shifted past the first one's three vertices, or this
        // would find a corner of the first triangle.
        Assert.Equal(5, mesh.Positions[mesh.Indices[3]].Z);
        foreach (var corners in mesh.Indices.Chunk(3))
        {
            var (a, b, c) = (
                mesh.Positions[corners[0]],
                mesh.Positions[corners[1]],
                mesh.Positions[corners[2]]
            );
            AssertNear(mesh.Normals[corners[0]], Vector3.Cross(b - a, c - a).Normalized);
        }
    }

    [Fact]
    public void A_skinned_vertex_is_reshaped_and_then_shared_between_its_bones()
    {
        var skin = _game.Spawn<SkinnedMeshRenderer>();
        var bone = new SceneObject("Bone").Transform;
        skin.Bones = [skin.Transform, bone];
        skin.Mesh = new Mesh
        {
            Positions = [new(0, 2, 0)],
            Weights = [new(0, 1, 0, 0, new(0.5f, 0.5f, 0, 0))],
            BindPoses = [Matrix4x4.Identity, Matrix4x4.CreateTranslation(0, -1, 0)],
            BlendShapes = [new("Tall", [new(0, 2, 0)])],
        };
        skin.SetBlendShapeWeight(0, 50);
        bone.SetPose(Vector3.Up, Quaternion.Euler(90, 0, 0));

        var posed = new Vector3[1];
        skin.Pose(posed, []);

        // Half of the shape's offset lifts the vertex to (0, 3, 0). The first bone leaves it
        // there, the second takes it to (0, 2, 0) in bind space, turns that to (0, 0, 2) and
        // raises it to (0, 1, 2). The mean of both is (0, 2, 1).
        AssertNear(new(0, 2, 1), posed[0]);
    }

    [Fact]
    public void A_renderer_can_recolour_itself_without_touching_its_original_or_its_copies()
    {
        var original = _game.Spawn<MeshRenderer>();
        original.Materials = [new Material(), new Material()];
        var copy = original.Instantiate();

        copy.OwnMaterial.Color = Color.Black;
        // The copy already has a material of its own, so its copy must get another one or this
        // would recolour both.
        copy.Instantiate().OwnMaterial.Color = Color.Clear;

        Assert.Equal([Color.White, Color.Black], [original.Material!.Color, copy.OwnMaterial.Color]);
        // Only the first material is made the renderer's own. The second stays shared.
        Assert.Same(original.Materials[1], copy.Materials[1]);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.001f, $"{actual} is not {expected}");
}
