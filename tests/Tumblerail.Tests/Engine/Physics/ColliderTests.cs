/*
 * Checks what colliders look like to ray and sphere queries, and how they follow changes to their
 * mesh, body and parent. Tests place shapes at known spots and compare the answers of the current
 * PhysicsWorld with distances worked out by hand. The query tests never step the game, so a
 * collider must be found, or gone, as soon as it is made, moved or switched off. The others run
 * the game first, because they look at resting or moving bodies.
 */
using Tumblerail.Engine.Physics;
using Tumblerail.Engine.Rendering;
using static Tumblerail.Tests.Support.Props;

namespace Tumblerail.Tests.Engine.Physics;

public sealed class ColliderTests : IDisposable
{
    private readonly TestRuntime _game = new();

    public void Dispose() => _game.Dispose();

    private static PhysicsWorld World => PhysicsWorld.Current;

    [Fact]
    public void Rays_heed_layers_triggers_and_length_and_skip_what_they_start_in()
    {
        var far = Block(new(0, 0, 9));
        var near = Block(new(0, 0, 6));
        var trigger = Block(new(0, 0, 3));
        // This block surrounds the ray's origin, so a ray that did not skip its starting shape
        // would report it first.
        Block(default);
        (trigger.IsTrigger, far.SceneObject.Layer) = (true, 1);
        var ahead = new Ray(default, Vector3.Forward);
        var hits = new List<RayHit>();

        Assert.Equal(
            new RayHit(near, new(0, 0, 5.5f), Vector3.Back, 5.5f),
            Cast(float.PositiveInfinity, LayerMask.All)
        );
        Assert.Null(Cast(5.4f, LayerMask.All));
        Assert.Same(far, Cast(20, LayerMask.Of(1))?.Collider);
        // The blocks were made far first, so this order shows that hits are sorted by distance.
        // The sphere query below gives near before trigger, the order they were made in.
        World.RaycastAll(ahead, 20, LayerMask.All, hits, includeTriggers: true);
        Assert.Equal([trigger, near, far], hits.Select(hit => hit.Collider));
        Assert.Equal([near, trigger], World.OverlapSphere(new(0, 0, 4.5f), 1.1f, LayerMask.All));
        // The nearest edge is 0.7 away on both X and Y, about 0.99 in all. The bounds overlap but
        // the shapes don't, so a test of bounds alone would fail here.
        Assert.Empty(World.OverlapSphere(new(1.2f, 1.2f, 6), 0.9f, LayerMask.All));

        near.Enabled = false;
        Assert.Same(far, Cast(20, LayerMask.All)?.Collider);

        RayHit? Cast(float distance, LayerMask layers) =>
            World.Raycast(ahead, distance, layers, out var hit) ? hit : null;
    }

    [Theory]
    [InlineData("box", 3)]
    [InlineData("sphere", 4)]
    [InlineData("capsule", 5)]
    [InlineData("hull", 6)]
    public void A_turned_and_scaled_shape_has_its_surface_where_it_should(string kind, float reach)
    {
        Collider collider = kind switch
        {
            "box" => new BoxCollider { Center = Vector3.Up },
            "sphere" => new SphereCollider { Center = Vector3.Up, Radius = 1 },
            "capsule" => new CapsuleCollider { Height = 5 },
            _ => new MeshCollider { Mesh = Pyramid(height: 3) },
        };
        var shape = new SceneObject(kind).AddComponent(collider).Transform;
        (shape.Position, shape.Up, shape.LocalScale) = (new(0, 0, 10), Vector3.Back, new(2));
        // Local up points back at the origin and the scale is 2. The box reaches (1 + 0.5) * 2 =
        // 3, the sphere (1 + 1) * 2 = 4, the capsule 2.5 * 2 = 5 and the hull 3 * 2 = 6.
        var tip = new Vector3(0, 0, 10 - reach);

        Assert.True(World.Raycast(new Ray(default, Vector3.Forward), 20, LayerMask.All, out var hit));
        AssertNear(tip, hit.Point);
        AssertNear(tip, collider.ClosestPoint(default));
        // A point inside the shape is its own closest point, and a ray that starts there does not
        // hit the shape on its way out.
        AssertNear(tip + Vector3.Forward, collider.ClosestPoint(tip + Vector3.Forward));
        Assert.Equal(tip.Z, collider.Bounds.Min.Z, 0.01f);
        Assert.False(World.Raycast(new Ray(tip + Vector3.Forward, Vector3.Back), 20, LayerMask.All, out _));
    }

    [Fact]
    public void Swapping_a_mesh_changes_the_shape_without_a_new_contact_on_triangle_scenery()
    {
        var terrain = new Mesh
        {
            Positions = [new(-9, 0, -9), new(0, 0, 20), new(9, 0, -9)],
            Indices = [0, 1, 2],
        };
        new SceneObject("Terrain").AddComponent(new MeshCollider { Mesh = terrain, IsConvex = false });
        var body = _game.Spawn<RigidBody>();
        var collider = body.SceneObject.AddComponent(new MeshCollider { Mesh = Pyramid(height: 3) });
        body.Transform.Position = Vector3.Up;
        var witness = Witness.On(body);
        _game.RunUntil(() => body.IsSleeping);

        collider.Mesh = Pyramid(height: 1);
        _game.Run(1);

        Assert.Equal(["touch"], witness.Heard);
        AssertNear(default, body.Transform.Position, 0.05f);
        // The old peak reached 3 and would lie in this sphere, whereas the new one ends at 1, half
        // a unit below it.
        Assert.Empty(World.OverlapSphere(new(0, 2, 0), 0.5f, LayerMask.All));

        // A mesh without vertices leaves no shape to rest on, so the sleeping body must wake and
        // fall.
        collider.Mesh = new Mesh();
        _game.Run(1);
        Assert.True(body.Transform.Position.Y < -1);
    }

    [Fact]
    public void A_collider_belongs_to_the_nearest_body_as_bodies_and_parents_change()
    {
        var outer = Crate(default, new RigidBody { UseGravity = false, Velocity = Vector3.Right });
        var inner = Crate(new(0, 3, 0), new RigidBody { UseGravity = false }, outer.Transform);
        var loose = Block(new(0, 6, 0));
        _game.Step();

        // Only the body component goes. Its collider stays behind and passes to outer, the next
        // body up the hierarchy.
        inner.Destroy();
        loose.Transform.SetParent(outer.Transform);
        _game.Run(3);

        // Outer has moved 3 along X. The sphere reaches both carried blocks, each 1 away, but not
        // outer's own, which is 4 away.
        var found = World.OverlapSphere(new(3, 4.5f, 0), 1.5f, LayerMask.All);
        Assert.Equal([outer, outer], found.Select(collider => collider.Body));
    }

    private static Mesh Pyramid(float height) =>
        new()
        {
            Positions = [new(-1, 0, -1), new(1, 0, -1), new(1, 0, 1), new(-1, 0, 1), new(0, height, 0)],
            Indices = [0, 4, 1, 1, 4, 2, 2, 4, 3, 3, 4, 0],
        };
}
