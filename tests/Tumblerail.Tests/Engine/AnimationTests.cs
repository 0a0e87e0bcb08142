/*
 * Checks how an animator turns a controller's text keys, states and transitions into the pose of a
 * small figure. The constructor builds the figure with Leg right below the root and Arm below
 * Chest, so a track that just says Arm must find it deeper down. A test describes states with
 * Playing, attaches them with Animate and moves time on in frames of 0.05 s. Clip events and state
 * changes land in the puppet's Heard list in the order they happen.
 */
namespace Tumblerail.Tests.Engine;

public sealed class AnimationTests : IDisposable
{
    private readonly TestRuntime _game = new() { FrameTime = 0.05 };
    private readonly Transform _arm;
    private readonly Transform _leg;
    private readonly Puppet _puppet;

    public AnimationTests()
    {
        _puppet = _game.Spawn<Puppet>();
        _leg = new SceneObject("Leg", _puppet.Transform).Transform;
        _arm = new SceneObject("Arm", new SceneObject("Chest", _puppet.Transform).Transform).Transform;
        // A rest position other than zero shows whether keys are added to it or replace it.
        _arm.LocalPosition = Vector3.UnitX;
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The clips last one second. Keys ease unless marked linear: at 0.25 the way covered is 3 *
    /// 0.0625 - 2 * 0.015625 = 0.15625, which times 2 is 0.3125. A looping clip leaves time for the
    /// way back, so "0 | 2" peaks at 0.5 and is at 0 again at 1. A key without a time goes midway
    /// between its neighbours: the third of four lands at 0.6, and 0.8 is halfway from there to the
    /// final 8.
    /// </summary>
    [Theory]
    [InlineData("0 | 2", false, 0.25, 0.3125f)]
    [InlineData("linear 0 | 2", false, 0.25, 0.5f)]
    [InlineData("0 | 2", false, 3, 2)]
    [InlineData("0 | 2", true, 1.5, 2)]
    [InlineData("0 | 2", true, 2, 0)]
    [InlineData("linear 0 | 4 @0.2 | 0 | 8", false, 0.8, 4)]
    [InlineData("linear 0 | 2 @1", true, 1.25, 0.5f)]
    public void Keys_are_spread_over_the_clip_and_added_to_the_rest_pose(
        string keys,
        bool loop,
        double time,
        float height
    )
    {
        Animate(new() { States = { ["Only"] = Playing("Arm.position", keys, loop) } });

        _game.Run(time);

        Assert.True(
            Vector3.Distance(new(1, height, 0), _arm.LocalPosition) < 0.001f,
            $"{_arm.LocalPosition}"
        );
    }

    [Fact]
    public void A_trigger_is_used_once_and_the_state_tells_its_behaviours_and_events_in_order()
    {
        var punch = Playing("Arm", "0 | 90");
        // A bare name goes to OnEvent, while one with parentheses calls the method of that name.
        punch.Clip!.Events = "Start | Hit() @0.5 | End";
        punch.Behaviours.Add(new Witness());
        var animator = Animate(
            new()
            {
                States = { ["Idle"] = new(), ["Big Punch"] = punch },
                Transitions = ["any -> Big Punch when Punch and not Is Tired", "Big Punch -> Idle"],
            }
        );
        animator.SetBool("Is Tired", true);
        animator.SetTrigger("Punch");
        // The unmet condition holds the transition back without using up the trigger, so the punch
        // starts below with no second SetTrigger.
        _game.Run(1);
        Assert.Empty(_puppet.Heard);

        animator.SetBool("Is Tired", false);
        _game.Run(5);

        // Five seconds leave time for several punches, so a single round of entries shows that the
        // trigger was spent.
        Assert.Equal(["Enter", "Start", "Hit", "End", "Exit"], _puppet.Heard);
        Assert.Equal(Quaternion.Identity, _arm.LocalRotation);
    }

    [Fact]
    public void A_layer_covers_only_what_it_moves_over_a_blend_and_an_override_is_not_shared()
    {
        // Forward 1 is a quarter of the way from 0 to 4, so the leg gets a quarter of 80.
        var walk = new AnimatorState { Blend = "Forward" };
        (walk.Clips[0], walk.Clips[4]) = (Playing("Leg", "0").Clip!, Playing("Leg", "80").Clip!);
        var controller = new AnimatorController
        {
            States = { ["Walk"] = walk },
            Layers = [new() { Weight = 0.5f, States = { ["Guard"] = Playing("Arm", "20") } }],
        };
        var animator = Animate(controller);
        // Copied before the override, so at the layer's weight of 0.5 the copy's arm shows half of
        // 20 and this one's half of 60.
        var other = animator.Instantiate();
        animator.SetFloat("Forward", 1);
        animator.OverrideClip("Guard", Playing("Arm", "60").Clip);

        _game.Step();

        Assert.Equal(20, _leg.LocalEulerAngles.X, 0.1f);
        Assert.Equal(30, _arm.LocalEulerAngles.X, 0.1f);
        Assert.Equal(10, other.Transform.Find("Chest/Arm")!.LocalEulerAngles.X, 0.1f);
    }

    [Fact]
    public void A_limb_let_go_of_stays_still_and_a_clip_that_names_it_later_plays_without_complaint()
    {
        var hand = new SceneObject("Hand", _arm).Transform;
        var animator = Animate(new() { States = { ["Idle"] = Playing("Arm", "20") } });
        _game.Step();

        // The arm is released before it leaves the figure. The clip put in afterwards names both
        // the arm and the hand below it, and neither may move.
        animator.Release(_arm);
        _arm.SetParent(null);
        var armBefore = _arm.LocalRotation;
        animator.OverrideClip("Idle", new() { Tracks = { ["Arm"] = "50", ["Hand"] = "50" } });
        _game.Run(1);

        Assert.Equal(armBefore, _arm.LocalRotation);
        Assert.Equal(Quaternion.Identity, hand.LocalRotation);
    }

    [Fact]
    public void Neither_getting_up_from_a_ragdoll_nor_an_interrupted_fade_makes_a_bone_jump()
    {
        var animator = Animate(
            new()
            {
                Bones = ["Leg"],
                Fade = 0.5f,
                ResumeFade = 0.5f,
                States = { ["Down"] = Playing("Arm", "0"), ["Up"] = Playing("Arm", "80") },
                Transitions = ["any -> Up when IsUp", "any -> Down when not IsUp"],
            }
        );
        _game.Step();
        animator.Enabled = false;
        // Posed by hand while the animator is off, as a ragdoll would leave it. The animator has
        // to fade from this pose when it resumes.
        _leg.LocalEulerAngles = _arm.LocalEulerAngles = new(0, 0, 70);
        _game.Run(1);
        animator.Enabled = true;

        for (var frame = 0; frame < 40; frame++)
        {
            var before = _arm.LocalRotation;
            // Up starts at frame 13, is broken off at 19 and starts again at 22. Both breaks come
            // before the 10 frames of a 0.5 s fade are over.
            animator.SetBool("IsUp", frame is > 12 and < 19 or > 21);
            _game.Step();
            // Fading 80 degrees over 10 frames takes 8 a frame on average, so 15 leaves room for
            // easing but not for a jump.
            Assert.InRange(Quaternion.Angle(before, _arm.LocalRotation), 0, 15);
        }
        Assert.Equal(80, _arm.LocalEulerAngles.X, 0.1f);
        Assert.Equal(Quaternion.Identity, _leg.LocalRotation);
    }

    [Fact]
    public void Component_properties_move_in_real_time_without_allocating()
    {
        var pulse = Playing(".glow", "0 | 1", loop: true);
        pulse.Clip!.Tracks["Leg.active"] = "on | off";
        // The figure has no Tail, so this track must play with nothing to move.
        pulse.Clip.Tracks["Tail?.scale"] = "2";
        Animate(
            new()
            {
                RealTime = true,
                States = { ["Pulse"] = pulse },
                Transitions = ["any -> Pulse when Again"],
            }
        );
        Clock.Current.TimeScale = 0;
        _game.Run(1.6);
        // At 1.6 s the loop stands at 0.6, a fifth of the way back from 1: 1 - (3 * 0.04 - 2 *
        // 0.008) = 0.896.
        Assert.Equal(0.896f, _puppet.Glow, 0.001f);
        Assert.False(_leg.SceneObject.IsActive);

        // The run above has done the one-time work, so from here on not one byte may be allocated
        // on this thread.
        var before = GC.GetAllocatedBytesForCurrentThread();
        _game.Run(2);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    /// <summary>
    /// Each message must contain the faulty piece of text or a word of the broken rule.
    /// </summary>
    [Theory]
    [InlineData("0 | 1", "Idle -> Idel", "Idel")]
    [InlineData("0 | 1", "Idle to Idle", "form")]
    [InlineData("0 | x", "Idle -> Idle", "'x'")]
    [InlineData("0 @0.5 | 1 @0.2", "Idle -> Idle", "rise")]
    public void Mistakes_are_named_when_the_asset_is_checked(string keys, string transition, string message)
    {
        var controller = new AnimatorController
        {
            States = { ["Idle"] = Playing("Arm", keys) },
            Transitions = [transition],
        };

        Assert.Contains(message, Assert.Throws<FormatException>(controller.Validate).Message);
    }

    private static AnimatorState Playing(string track, string keys, bool loop = false) =>
        new()
        {
            Clip = new() { Loop = loop, Tracks = { [track] = keys } },
        };

    /// <summary>
    /// The controller is set before the component is added, so the animator has it from the start.
    /// </summary>
    private Animator Animate(AnimatorController controller) =>
        _puppet.SceneObject.AddComponent(new Animator().With("controller", controller));

    private sealed class Puppet : Component, IClipEventReceiver
    {
        public List<string> Heard { get; } = [];
        public float Glow { get; set; }

        public void OnEvent(string eventKey) => Heard.Add(eventKey);

        public void Hit() => Heard.Add("Hit");
    }

    private sealed class Witness : StateBehaviour
    {
        public override void OnStateEnter(Animator animator, AnimatorStateInfo state) =>
            animator.GetComponent<Puppet>()!.Heard.Add("Enter");

        public override void OnStateExit(Animator animator, AnimatorStateInfo state) =>
            animator.GetComponent<Puppet>()!.Heard.Add("Exit");
    }
}
