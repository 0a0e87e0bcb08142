/*
 * Checks a collection of small scene helpers: object switching, child search, placement on the
 * ground, anchors, physics and fog settings, and components that clamp, smooth, follow or expire.
 * The tests are independent of each other and share only a runtime, created anew for each case.
 * Most set up one object, call the helper or step the clock, and read back the resulting state.
 * Expected numbers that depend on time assume 60 frames a second.
 */
using Tumblerail.Engine.Physics;
using Tumblerail.Engine.Rendering;
using Tumblerail.Game.Framework.Utils;

namespace Tumblerail.Tests.Game.Framework;

public sealed class SceneUtilityTests : IDisposable
{
    private readonly TestRuntime _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_switcher_skips_a_repeated_request_unless_forced_or_reset()
    {
        var (on, off) = (new SceneObject("On"), new SceneObject("Off"));
        var switcher = new SceneObjectsSwitcher()
            .With("enabledSceneObjects", new[] { on })
            .With("disabledSceneObjects", new[] { off });

        switcher.SwitchActivity(true);
        // Changed behind the switcher's back, so the object stays off if the repeated request is
        // really skipped.
        on.SetActive(false);
        switcher.SwitchActivity(true);
        Assert.Equal((false, false), (on.IsActive, off.IsActive));

        switcher.SwitchActivity(true, isForce: true);
        Assert.True(on.IsActive);

        // Turns on both groups and forgets the last request, so the same request as before works
        // again on the next call.
        switcher.SwitchFullActivity(true);
        Assert.True(off.IsActive);
        switcher.SwitchActivity(true);
        Assert.False(off.IsActive);
    }

    [Fact]
    public void The_exact_search_goes_wide_and_the_partial_one_deep_among_active_objects()
    {
        var root = new SceneObject("Root").Transform;
        var arm = new SceneObject("Arm", root);
        // The deep hand hangs under the first child and the shallow one is the second child, so
        // the order of the search decides which is found.
        var (deep, shallow) = (new SceneObject("Hand", arm.Transform), new SceneObject("Hand", root));

        Assert.Same(shallow.Transform, root.FindDeepChild("Hand"));
        // Matches part of a name and follows Arm down to its hand first. Once Arm is inactive its
        // branch is skipped and the shallow hand is left.
        Assert.Same(deep.Transform, root.FindChildRecursively("and"));
        arm.SetActive(false);
        Assert.Same(shallow.Transform, root.FindChildRecursively("and"));
        // A copy of a copy must still give back the plain name it started from.
        Assert.Equal("Root", root.SceneObject.Instantiate().Instantiate().OriginalName());
    }

    /// <summary>
    /// A point slightly below the floor still finds it, as does one 98 above; at 102 the floor is
    /// out of reach and the target keeps its height of 7.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 0.1f)]
    [InlineData(98, 0.1f)]
    [InlineData(102, 7)]
    public void A_target_is_put_on_ground_within_reach(float pointHeight, float expectedHeight)
    {
        Props.Floor();
        var target = new SceneObject("Target").Transform;
        target.Position = new(0, 7, 0);

        target.LocateToNearestLayer(new(0, pointHeight, 0), LayerMask.All);

        Assert.Equal(expectedHeight, target.Position.Y, 1e-3f);
    }

    [Fact]
    public void An_anchored_rect_counts_from_the_middle_except_at_zero()
    {
        var widget = _game.Spawn<Widget>();

        widget.ApplyNewRect(new Rect(0, 100, 225, 400), isAnchored: true);

        // Vertically 100 / 2000 is added to the middle, 0.5, giving 0.55, and the height 400 /
        // 2000 brings the top to 0.75. An x of 0 stays at the left edge instead of the middle, and
        // 225 / 1125 gives 0.2.
        Assert.Equal((new Vector2(0, 0.55f), new Vector2(0.2f, 0.75f)), (widget.AnchorMin, widget.AnchorMax));
    }

    [Fact]
    public void A_physics_setup_keeps_and_reports_what_it_leaves_open()
    {
        PhysicsSetupInfo.Optimized.Apply();
        // Sets a single value. The rest must keep what the optimized setup put in force, and
        // applying also fills them into this object, as the next check shows.
        var partial = new PhysicsSetupInfo { DefaultSolverIterations = 9 };

        partial.Apply();

        Assert.Equal((0.05f, 1), (partial.FixedTimeStep, partial.DefaultSolverVelocityIterations));
        Assert.Equal((0.05f, 9), (Clock.Current.PhysicsStep, PhysicsWorld.Current.SolverIterations));
    }

    [Fact]
    public void Fog_is_switched_at_once_but_blended_evenly()
    {
        Stage.Current.Fog = default;
        var thin = new FogConfiguration(true, Color.White, FogMode.Linear, 0, 10, 100);

        // Going from no fog to fog cannot be blended, so the time of one second is ignored and the
        // setting holds at once.
        thin.Apply(time: 1);
        Assert.Equal(thin, RendererUtils.CurrentFogConfiguration);

        (thin with { End = 40 }).Apply(time: 1);
        _game.Run(0.5);
        // Halfway from 100 to 40 is 70. The end moves about 1 unit per frame, so the tolerance
        // allows for one frame more or less.
        Assert.Equal(70, Stage.Current.Fog.End, 1.1f);
    }

    [Theory]
    [InlineData(8, 8)]
    [InlineData(20, 10)]
    public void A_clamper_slows_only_what_is_too_fast(float speed, float expected)
    {
        var body = Props.Crate(
            default,
            new RigidBody { UseGravity = false, Velocity = Vector3.Left * speed }
        );
        List<ClampInfo> clamps = [new() { Type = ClampType.Velocity, MaxValue = 10 }];
        body.SceneObject.AddComponent(new RigidbodyClamper().With("clampInfos", clamps)).Validate();

        _game.Step();

        Props.AssertNear(Vector3.Left * expected, body.Velocity);
    }

    [Fact]
    public void An_interpolator_trails_a_new_pose_only_for_its_time()
    {
        var smoother = new SceneObject("Skeleton").AddComponent(
            new TransformInterpolator().With("interpolatePositionFactor", 0.5f)
        );
        var bone = new SceneObject("Bone", smoother.Transform).Transform;
        smoother.Validate();
        // At 60 frames a second, 0.025 seconds covers the first frame and part of the second, so
        // the third frame shows the true pose.
        smoother.Interpolate(0.025f);

        var shown = Enumerable
            .Range(0, 3)
            .Select(_ =>
            {
                // Sets the full pose again before each step, as an animation would. With factor
                // 0.5 the bone shows 4, halfway from 0 to 8, then 6, halfway from 4 to 8, and then
                // 8.
                bone.LocalPosition = Vector3.Up * 8;
                _game.Step();
                return bone.LocalPosition.Y;
            });

        // The query is lazy: the three steps run only when ToList is called here.
        Assert.Equal([4, 6, 8], shown.ToList());
    }

    [Fact]
    public void A_follower_stays_where_its_target_was_destroyed()
    {
        var target = new SceneObject("Target");
        var follower = _game.Spawn<AttachedSceneObject>().With("target", target.Transform);
        target.Transform.Position = Vector3.Up;
        target.Destroy();
        // Lets the follower meet its lost target once before it is moved by hand; the next step
        // must then leave it where it was put.
        _game.Step();

        follower.Transform.Position = Vector3.Right;
        _game.Step();

        Assert.Equal(Vector3.Right, follower.Transform.Position);
    }

    [Fact]
    public void Timed_objects_go_when_their_time_is_up()
    {
        // Starts the clock off a round number, so that a lifetime counted from the spawn differs
        // from one tied to the frame number.
        _game.Step(3);
        var onTenthFrame = _game.Spawn<DestorySelf>();
        var exact = _game.Spawn<AutoDestroySceneObject>().With("destroyTime", 1f);

        _game.RunUntil(() => exact.IsDestroyed);
        // One second is 60 frames, counted from frame 3, with a little room for when destruction
        // takes hold.
        Assert.InRange(Clock.Current.Frame, 63, 65);
        _game.RunUntil(() => onTenthFrame.IsDestroyed);
        Assert.Equal(130, Clock.Current.Frame);
    }
}
