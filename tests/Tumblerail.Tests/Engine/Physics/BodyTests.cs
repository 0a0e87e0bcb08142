/*
 * Checks how rigid bodies move, rest, collide and come apart, by building small scenes and
 * comparing the outcome with numbers worked out by hand. A test places its bodies, may hang a
 * Witness on one to run code in each physics step or to note contacts and snaps, then drives time
 * through _game and reads poses and velocities. The scene helpers take no runtime as an argument,
 * so they rely on the one held in _game, which exists before the test body runs and is disposed
 * after it.
 */
using System.Runtime.CompilerServices;
using Tumblerail.Engine.Physics;
using static Tumblerail.Tests.Support.Props;

namespace Tumblerail.Tests.Engine.Physics;

public sealed class BodyTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for every test case, so each case starts in an
    /// empty world of its own.
    /// </summary>
    private readonly TestRuntime _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(1)]
    [InlineData(0.3f)]
    [InlineData(0.05f)]
    [InlineData(0.001f)]
    public void Gravity_drag_and_a_steady_force_act_alike_at_any_time_scale(float timeScale)
    {
        SetSlowMotion(timeScale);
        var falling = Crate(new(0, 0, 100));
        var slowed = Crate(
            new(5, 0, 0),
            new RigidBody
            {
                UseGravity = false,
                Drag = 1,
                Velocity = new(0, 0, 10),
            }
        );
        var pushed = Crate(new(10, 0, 0), new RigidBody { UseGravity = false, Mass = 2 });
        Witness.On(pushed).EachStep = () => pushed.AddForce(new(8, 0, 0));

        // Run counts real seconds, so dividing by the scale gives 0.5 game seconds in each case:
        // 0.5 real seconds at scale 1, 500 at 0.001.
        _game.Run(0.5 / timeScale);

        // In 0.5 s gravity adds 9.8 * 0.5 = 4.9 and a drop of about 1.2, drag 1 leaves 10 * e^-0.5
        // = 6.07 of the speed, and force 8 on mass 2 adds 4 * 0.5 = 2.
        AssertNear(new(0, -4.9f, 0), falling.Velocity, 0.2f);
        AssertNear(new(0, -1.2f, 100), falling.Transform.Position, 0.1f);
        AssertNear(new(0, 0, 6.07f), slowed.Velocity, 0.1f);
        AssertNear(new(2, 0, 0), pushed.Velocity);
    }

    [Fact]
    public void A_scaled_compound_rests_on_its_colliders_and_rises_as_it_grows()
    {
        Floor();
        var body = _game.Spawn<RigidBody>();
        Block(new(3, -1, 0), parent: body.Transform);
        Block(new(5, -1, 0), parent: body.Transform);
        (body.Transform.LocalScale, body.Transform.Position) = (new(2), new(0, 4, 0));

        _game.RunUntil(() => body.IsSleeping);
        // The blocks' undersides lie 1.5 below the body's origin, so at scale 2 it rests at 3. The
        // centre of mass is midway between the blocks: 2 * (4, -1, 0) + (0, 3, 0) = (8, 1, 0).
        AssertNear(new(0, 3, 0), body.Transform.Position);
        AssertNear(new(8, 1, 0), body.CenterOfMass);

        body.Transform.LocalScale = new(2.2f);
        _game.Run(2);
        // Growth puts the undersides 1.5 * 2.2 = 3.3 below the origin, so the sleeping body has to
        // wake and rise or it would stay sunk in the floor.
        AssertNear(new(0, 3.3f, 0), body.Transform.Position, 0.05f);
    }

    [Fact]
    public void Frozen_axes_hold_and_a_blow_off_centre_spins_the_rest()
    {
        var upright = Crate(
            default,
            new RigidBody { FrozenAxes = FrozenAxes.Rotation | FrozenAxes.PositionY }
        );
        var free = Crate(new(0, 0, 5), new RigidBody { UseGravity = false });

        foreach (var body in new[] { upright, free })
            body.AddImpulse(new(1, 0, 0), body.Transform.Position + Vector3.Up / 2);
        _game.Run(1);

        AssertNear(new(1, 0, 0), upright.Transform.Position);
        AssertNear(Vector3.Up, upright.Transform.Up);
        // The blow lands 0.5 above the centre, an angular impulse of -0.5 about Z. A unit cube of
        // mass 1 has inertia 1/6, which gives -3.
        AssertNear(new(0, 0, -3), free.AngularVelocity, 0.2f);
    }

    [Fact]
    public void A_carried_body_shoves_what_it_meets_but_not_its_carrier()
    {
        var carrier = Crate(default, new RigidBody { UseGravity = false });
        var shield = Crate(new(0.5f, 0, 0), new RigidBody { IsKinematic = true }, carrier.Transform);
        var target = Crate(new(2.5f, 0, 0), new RigidBody { UseGravity = false });
        // The shield starts half inside its carrier. Its front goes from x = 1 to 3 at 4 units a
        // second and meets the target's face at 2 halfway through, so the target should leave at
        // about 4.
        Witness.On(shield).EachStep = () =>
            shield.Transform.LocalPosition += Vector3.Right * 4 * Clock.Current.Delta;

        _game.Run(0.5);

        AssertNear(default, carrier.Transform.Position);
        AssertNear(new(4, 0, 0), target.Velocity, 0.5f);
    }

    [Fact]
    public void A_fast_ball_stops_at_a_thin_wall_and_reports_it()
    {
        Block(new(0, 0, 5), new(9, 9, 0.1f));
        var ball = new SceneObject("Ball").AddComponent(
            new RigidBody { IsFast = true, Velocity = Vector3.Forward * 40 }
        );
        ball.SceneObject.AddComponent(new SphereCollider { Radius = 0.1f });
        var witness = Witness.On(ball);

        _game.Run(0.3);

        // Unhindered, the ball would have gone 40 * 0.3 = 12 units, far past the wall. Stopping
        // mass 1 at speed 40 takes an impulse of about 40, pointing back along Z.
        Assert.InRange(ball.Transform.Position.Z, 4, 5);
        Assert.InRange(witness.Contacts[0].RelativeVelocity.Length(), 35, 45);
        Assert.InRange(-witness.Contacts[0].Impulse.Z, 30, 45);
    }

    [Fact]
    public void Overlapping_halves_stay_put_until_they_may_be_pushed_apart()
    {
        Floor();
        // The crates overlap by 0.4. A limit of 0 on one of the pair is enough to keep them from
        // being parted.
        var left = Crate(new(0, 0.5f, 0), new RigidBody { MaxDepenetrationVelocity = 0 });
        var right = Crate(new(0.6f, 0.5f, 0));
        _game.Run(0.5);
        AssertNear(new(0, 0.5f, 0), left.Transform.Position);

        left.MaxDepenetrationVelocity = 100;
        _game.Run(2);
        // The lower bound shows the overlap is gone, the upper one that the pair was not flung
        // apart.
        Assert.InRange(right.Transform.Position.X - left.Transform.Position.X, 0.95f, 2);
    }

    [Fact]
    public void A_sleeper_falls_when_its_support_goes_and_starts_afresh_from_a_pool()
    {
        var floor = Floor();
        var crate = Crate(new(0, 0.5f, 0));
        _game.RunUntil(() => crate.IsSleeping);

        floor.Enabled = false;
        _game.Run(1);
        Assert.True(crate.Transform.Position.Y < -3);

        // The crate is still falling at nearly 10 units a second. Switching it off and on has to
        // drop that speed, or the next step would carry it below the place it is given.
        crate.SceneObject.SetActive(false);
        crate.SceneObject.SetActive(true);
        crate.Transform.Position = new(7, 7, 7);
        _game.Step();
        AssertNear(new(7, 7, 7), crate.Transform.Position);
    }

    [Theory]
    [InlineData(1, 144)]
    [InlineData(1, 50)]
    [InlineData(0.05f, 60)]
    public void Step_motion_is_drawn_without_a_beat_while_steps_see_true_poses(float timeScale, int frameRate)
    {
        SetSlowMotion(timeScale);
        _game.FrameTime = 1.0 / frameRate;
        var body = Crate(default, new RigidBody { UseGravity = false, Velocity = Vector3.Forward * 6 });
        var rider = _game.Spawn<StepInterpolation>();
        var truth = Vector3.Zero;
        Witness.On(rider).EachStep = () =>
        {
            // Drawing moves the transform between step poses, so the step has to be given back the
            // pose it last wrote and not the drawn one.
            Assert.Equal(truth, rider.Transform.Position);
            rider.Transform.Position = truth += Vector3.Forward * 6 * Clock.Current.Delta;
        };
        _game.Step(20);
        var drawn = new List<Vector2>();
        _game.Runtime.Drawing += () => drawn.Add(new(body.Transform.Position.Z, rider.Transform.Position.Z));

        _game.Step(40);

        // This is the distance one frame should cover, such as 6 / 144 = 0.042 at full speed.
        // Divided by it, even motion reads 1 for body and rider alike.
        var stride = 6 * timeScale / frameRate;
        Assert.All(
            drawn.Zip(drawn.Skip(1)),
            pair => AssertNear(new(1, 1, 0), new((pair.Second - pair.First) / stride, 0))
        );
    }

    [Theory]
    [InlineData(150, false)]
    [InlineData(50, true)]
    public void A_weld_snaps_only_under_more_than_its_break_force(float breakForce, bool snaps)
    {
        var weight = Crate(default, new RigidBody { Mass = 10 });
        var joint = weight.SceneObject.AddComponent(new WeldJoint { BreakForce = breakForce });
        var witness = Witness.On(weight);

        _game.Run(1);

        // Mass 10 weighs about 98, which lies between the two break forces. With no connected
        // body, the weld holds the weight to the world.
        Assert.Equal(snaps ? ["snap"] : [], witness.Heard);
        Assert.Equal((snaps, snaps), (joint.IsDestroyed, weight.Transform.Position.Y < -1));
    }

    [Fact]
    public void A_tether_tied_at_run_time_pays_out_and_lets_go_with_its_other_end()
    {
        var hook = Crate(new(0, 5, 0), new RigidBody { IsKinematic = true });
        var load = Crate(new(0, 3, 0));
        var tether = load.SceneObject.AddComponent<BallJoint>();
        // Connecting keeps the present gap of 2, so the load hangs still at 3. Moving the anchor
        // to 2.5 below the hook at 5 then lowers it to 2.5.
        tether.ConnectedBody = hook;
        _game.Run(0.5);
        AssertNear(new(0, 3, 0), load.Transform.Position);

        tether.ConnectedAnchor = new(0, -2.5f, 0);
        _game.Run(0.5);
        AssertNear(new(0, 2.5f, 0), load.Transform.Position);

        hook.SceneObject.Destroy();
        _game.Run(1);
        Assert.True(load.Transform.Position.Y < 0);
    }

    [Fact]
    public void A_world_taken_down_in_mid_tumble_is_let_go_at_once()
    {
        Floor();
        var world = TumblingWorld();
        _game.Run(0.5);

        TakeDown(world);
        _game.Step(2);
        GC.Collect();
        GC.WaitForPendingFinalizers();

        Assert.False(world.IsAlive);
    }

    /// <summary>Crates in flight under one root, with nothing of theirs held here but a weak reference.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference TumblingWorld()
    {
        var root = new SceneObject("World");
        for (var i = 0; i < 12; i++)
            Crate(new(i * 2, 1 + i, 0), new RigidBody { Velocity = new(0, 3, 1) }, root.Transform);
        Block(new(0, 0.5f, 10), parent: root.Transform);
        return new WeakReference(root);
    }

    /// <summary>
    /// Kept out of line so that the strong reference read from Target ends with this call. In the
    /// test's own frame it could keep the root alive through the collection.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void TakeDown(WeakReference world) => ((SceneObject)world.Target!).Destroy();
}
