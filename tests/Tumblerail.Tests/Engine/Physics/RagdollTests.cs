/*
 * Checks jointed figures while they are thrown, held to an animation, copied, piled up and left to
 * rest. A test spawns a Humanoid, switches its parts between held and loose with Freeze or Throw,
 * and uses a Witness where something has to happen in each physics step. Besides plausible poses,
 * the tests demand joints that stay closed, results that repeat exactly across threads, and steps
 * without allocation.
 */
using Tumblerail.Engine.Physics;
using static Tumblerail.Tests.Support.Props;

namespace Tumblerail.Tests.Engine.Physics;

public sealed class RagdollTests : IDisposable
{
    private readonly TestRuntime _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(1, 0)]
    [InlineData(1, 90)]
    [InlineData(1, 200)]
    [InlineData(0.05f, 0)]
    [InlineData(0.05f, 200)]
    public void A_thrown_ragdoll_holds_together_and_comes_to_rest_while_its_root_follows(
        float timeScale,
        float heading
    )
    {
        SetSlowMotion(timeScale);
        Floor();
        var doll = Humanoid.Spawn(new(0, 0, 60));
        var widestGap = 0f;
        Witness.On(doll.Root).EachStep = () =>
        {
            widestGap = MathF.Max(widestGap, doll.WidestJointGap);
            // The hips hang below the root, so moving the root would drag them along. Their world
            // position is saved first and put back afterwards, which leaves the simulated motion
            // alone.
            var hips = doll.Hips.Transform.Position;
            doll.Root.Position = hips with { Y = 0 };
            doll.Hips.Transform.Position = hips;
        };

        doll.Throw(Quaternion.Euler(0, heading, 0) * new Vector3(0, 150, 300));
        // Real time is stretched by the scale, so 8 game seconds may take 160 real ones at 0.05.
        _game.RunUntil(() => doll.Parts.All(part => part.IsSleeping), withinRealSeconds: 8 / timeScale);
        var rest = doll["Head"].Transform.Position;
        _game.Run(2);

        Assert.InRange(Vector3.Distance(doll.Root.Position, new(0, 0, 60)), 2, 12);
        Assert.InRange(rest.Y, 0, 0.4f);
        Assert.InRange(widestGap, 0, 0.06f);
        AssertNear(rest, doll["Head"].Transform.Position, 1e-4f);
        Assert.True(doll.Hips.IsSleeping);
    }

    [Fact]
    public void Jumps_between_full_speed_and_a_thousandth_add_no_speed()
    {
        Floor();
        var doll = Humanoid.Spawn(Vector3.Up);
        doll.Parts.ForEach(part => part.Velocity = new(0, -6, 3));

        for (var i = 0; i < 30; i++)
        {
            SetSlowMotion(1);
            _game.Step();
            SetSlowMotion(0.001f);
            _game.Step(300);
            // The parts start at a speed of about 6.7. Falling adds a little, and a speed wrongly
            // rescaled at a change of time scale would soon pass 11.
            Assert.All(doll.Parts, part => Assert.InRange(part.Velocity.Length(), 0, 11));
        }
        SetSlowMotion(1);
        _game.RunUntil(() => doll.Hips.IsSleeping, withinRealSeconds: 8);
        Assert.InRange(doll.Hips.Transform.Position.Y, 0, 0.5f);
    }

    [Fact]
    public void Held_parts_follow_the_animation_and_fall_from_there_when_released()
    {
        Floor();
        var doll = Humanoid.Spawn();
        doll.Freeze(FrozenAxes.All);
        Witness.On(doll.Root).EachStep = () => doll.Root.Position += Vector3.Right * 0.1f;
        _game.Step(50);
        // The root has now moved 50 * 0.1 = 5. One more step without movement lets the physics
        // shapes catch up before the ray looks for the head at x = 5.
        doll.Root.GetComponent<Witness>()!.EachStep = null;
        _game.Step();

        Assert.True(
            PhysicsWorld.Current.Raycast(new Ray(new(5, 3, 0), Vector3.Down), 5, LayerMask.All, out var hit)
        );
        Assert.Same(doll["Head"], hit.Body);

        doll.Freeze(FrozenAxes.None);
        _game.Step();
        // Released parts should start from the animated pose, with the hips still at their height
        // of 0.95 and not back where they were spawned.
        AssertNear(new(5, 0.95f, 0), doll.Hips.Transform.Position);
        doll.Throw(Vector3.Forward * 40);
        _game.Run(3);
        Assert.InRange(doll["Head"].Transform.Position.Y, 0, 0.5f);
    }

    [Theory]
    [InlineData(1, 130)]
    [InlineData(-1, 0)]
    public void The_copy_of_a_bent_knee_keeps_the_limits_of_the_straight_one(float direction, float stop)
    {
        var original = Humanoid.Spawn(Vector3.Right * 5);
        original.Freeze(FrozenAxes.All);
        original["LeftShin"].Transform.LocalEulerAngles = new(60, 0, 0);
        // The copy is made while the knee is bent by 60. Limits measured afresh from that pose
        // would stop it near 190 or 60 instead of 130 or 0. The copy's other parts stay frozen and
        // hold the thigh still.
        var shin = new Humanoid(original.Root.Instantiate(default, Quaternion.Identity))["LeftShin"];
        (shin.FrozenAxes, shin.UseGravity) = (FrozenAxes.None, false);
        Witness.On(shin).EachStep = () => shin.AddTorque(Vector3.Right * direction * 5);

        _game.Run(2);

        Assert.InRange(Quaternion.Angle(Quaternion.Euler(stop, 0, 0), shin.Transform.LocalRotation), 0, 3);
    }

    [Fact]
    public void The_same_throws_end_the_same_on_threads_that_run_side_by_side()
    {
        var outcomes = new Vector3[4][];
        var threads = outcomes.Select((_, i) => new Thread(() => outcomes[i] = PileUp())).ToList();
        threads.ForEach(thread => thread.Start());
        // Each thread writes only its own slot, and joining them all makes the results complete
        // before they are compared.
        threads.ForEach(thread => thread.Join());

        Assert.All(outcomes, outcome => Assert.Equal(outcomes[0], outcome));
        Assert.InRange(outcomes[0].Max(position => position.Y), 0.3f, 1.4f);

        static Vector3[] PileUp()
        {
            // The runtime is made on the thread that uses it, so floor, dolls and random throws
            // belong to that thread's game and not to the one in _game.
            using var game = new TestRuntime();
            Floor();
            var dolls = Enumerable.Range(0, 6).Select(i => Humanoid.Spawn(new(0, i * 2, 0))).ToList();
            dolls.ForEach(doll => doll.Throw(new(Chance.Game.Range(-20f, 20f), 0, 10)));
            game.Run(4);
            return [.. dolls.SelectMany(doll => doll.Parts).Select(part => part.Transform.Position)];
        }
    }

    [Fact]
    public void Resting_and_animated_figures_in_a_trigger_allocate_nothing()
    {
        Floor();
        var zone = Block(default, new(20));
        zone.IsTrigger = true;
        var witness = Witness.On(zone);
        var (lying, walking) = (Humanoid.Spawn(), Humanoid.Spawn(Vector3.Right * 5));
        walking.Freeze(FrozenAxes.All);
        walking.Parts.ForEach(part => Witness.On(part));
        witness.EachStep = () => walking.Root.Rotate(Vector3.Up);
        lying.Throw(Vector3.Forward * 50);
        _game.Run(8);

        // Eight seconds have let the thrown figure settle and the lists and buffers grow, so only
        // steady running is measured. The witnesses count stays in a number, which needs no
        // memory.
        var before = GC.GetAllocatedBytesForCurrentThread();
        _game.Step(60);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Two like figures give 22 notes, 11 apiece. A part that left the zone and came back would
        // add more.
        Assert.Equal(22, witness.Heard.Count);
    }
}
