/*
 * Drives a puppet whose muscles pull a physical body after an animated character, and checks how
 * it walks, takes hits, falls, gets up and loses limbs. The constructor gives each test a fresh
 * runtime with a floor and one puppet, and counts falls in _falls through the LostBalance event.
 * Time passes when a test runs or steps the game. WorstError, the largest distance of a muscle
 * from its target, measures how well the body follows.
 */
using Tumblerail.Engine.ActiveRagdolls;
using Tumblerail.Engine.Physics;

namespace Tumblerail.Tests.Engine;

public sealed class ActiveRagdollTests : IDisposable
{
    private readonly TestRuntime _game = new();
    private readonly ActiveRagdoll _puppet;
    private readonly BalanceBehaviour _balance;
    private int _falls;

    public ActiveRagdollTests()
    {
        Props.Floor();
        _puppet = Humanoid.PuppetTemplate().Instantiate().GetComponentInChildren<ActiveRagdoll>()!;
        _balance = _puppet.GetComponent<BalanceBehaviour>()!;
        _balance.LostBalance += () => _falls++;
    }

    private float WorstError => _puppet.Muscles.Max(muscle => muscle.DistanceFromTarget);
    private float HeadHeight => Find("Head").Transform.Position.Y;

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(1, 60)]
    [InlineData(1, 30)]
    [InlineData(0.05f, 60)]
    public void It_follows_a_walk_without_losing_its_balance(float timeScale, int frameRate)
    {
        Props.SetSlowMotion(timeScale);
        _game.FrameTime = 1.0 / frameRate;
        _puppet.Character.GetComponent<RigidBody>()!.Velocity = Vector3.Forward * 2;
        var worst = 0f;

        while (Clock.Current.Time < 2)
        {
            // One swing a second of up to 35 degrees, with each arm moving against the leg on its
            // own side.
            var swing = 35 * MathF.Sin((float)Clock.Current.Time * MathF.Tau);
            foreach (
                var (name, side) in new[]
                {
                    ("LeftThigh", 1),
                    ("RightThigh", -1),
                    ("LeftArm", -1),
                    ("RightArm", 1),
                }
            )
                Find(name).Target!.LocalEulerAngles = new(swing * side, 0, 0);
            _game.Step();
            // Errors in the first half second do not count, since worst is set back to 0 until the
            // body has caught up.
            worst = Clock.Current.Time > 0.5 ? MathF.Max(worst, WorstError) : 0;
        }

        Assert.InRange(worst, 0, 0.1f);
        // Two seconds at speed 2 bring the hips to 4.
        Assert.Equal(4, Find("Hips").Transform.Position.Z, 0.1f);
        Assert.Equal(0, _falls);
    }

    [Fact]
    public void A_light_hit_staggers_it()
    {
        HitChest(unpin: 0.8f, force: 3000);
        _game.Run(0.1);
        // The lower bound proves that the hit moved the body at all.
        Assert.InRange(WorstError, 0.04f, 0.4f);

        _game.Run(2);
        Assert.InRange(WorstError, 0, 0.03f);
        Assert.Equal(0, _falls);
    }

    [Fact]
    public void A_hard_hit_fells_it_and_it_gets_up_where_it_lies_but_not_while_dead()
    {
        // Death sets in at the moment of the fall, so the puppet is still Unpinned after four
        // seconds, longer than it needs to get up when alive.
        _balance.LostBalance += () => _puppet.State = PuppetState.Dead;
        HitChest(unpin: 5, force: 15000);
        _game.Run(4);
        var lying = Find("Hips").Transform.Position;
        Assert.Equal((BalanceState.Unpinned, true, true), (_balance.State, HeadHeight < 0.4f, lying.Z > 1));

        // The wait for getting up starts here, since time spent dead does not count: still
        // Unpinned after 0.9 s, rising after 1.1 s.
        _puppet.State = PuppetState.Alive;
        _game.Run(0.9);
        Assert.Equal(BalanceState.Unpinned, _balance.State);
        _game.Run(0.2);
        Assert.Equal((BalanceState.GetUp, true), (_balance.State, HeadHeight < 0.5f));

        _game.Run(1.3);
        Assert.Equal((BalanceState.Puppet, 1, 1f), (_balance.State, _falls, _puppet.MuscleWeight));
        Assert.InRange(WorstError, 0, 0.05f);
        // The character must have been moved to where the hips lay, at floor height, or the puppet
        // would get up somewhere else.
        Props.AssertNear(lying with { Y = 0 }, _puppet.Character.Position, 0.2f);
    }

    [Fact]
    public void A_heavy_flying_body_knocks_it_over()
    {
        Props.Crate(new(0, 1.3f, -2), new RigidBody { Mass = 60, Velocity = Vector3.Forward * 12 });

        _game.Run(1);

        Assert.Equal(1, _falls);
    }

    /// <summary>
    /// The flags tell whether the upper arm stays up at the shoulder and whether the forearm still
    /// hangs from it. Severed, the limb comes off in one piece; exploded, in two; numb, it stays
    /// on.
    /// </summary>
    [Theory]
    [InlineData(MuscleRemoveMode.Sever, false, true)]
    [InlineData(MuscleRemoveMode.Explode, false, false)]
    [InlineData(MuscleRemoveMode.Numb, true, true)]
    public void A_removed_limb_is_reported_once_and_the_rest_stands(
        MuscleRemoveMode mode,
        bool staysOn,
        bool staysWhole
    )
    {
        var (arm, forearm) = (Find("LeftArm"), Find("LeftForearm"));
        var removed = new List<Muscle>();
        _puppet.MuscleRemoved += muscle =>
        {
            removed.Add(muscle);
            muscle.Transform.SetParent(null);
        };
        _game.Step();

        _puppet.RemoveMuscle(arm, mode);
        // The forearm hangs from the arm that has just been removed, and neither may be reported a
        // second time.
        _puppet.RemoveMuscle(forearm, mode);
        _game.Run(2);

        Assert.Equal([arm, forearm], removed);
        Assert.Equal(
            (staysOn, staysWhole, -1),
            (arm.Transform.Position.Y > 1, forearm.Joint.Exists(), arm.Index)
        );
        Assert.InRange(WorstError, 0, 0.05f);
    }

    [Fact]
    public void A_snapped_joint_disconnects_its_limb()
    {
        var lost = new List<string>();
        _puppet.MuscleDisconnected += muscle => lost.Add(muscle.Name);
        var arm = Find("RightArm");
        // The joint must bear half a second of standing at this limit, so that the impulse below
        // is what breaks it.
        arm.Joint!.BreakForce = 2000;
        _game.Run(0.5);
        Assert.Empty(lost);

        arm.Body.AddImpulse(Vector3.Right * 100);
        _game.Step(3);

        // The limit was set on the upper arm's joint alone, yet the forearm beyond it is reported
        // too, after its parent.
        Assert.Equal(["RightArm", "RightForearm"], lost);
    }

    private Muscle Find(string name) => _puppet.Muscles.Single(muscle => muscle.Name == name);

    private void HitChest(float unpin, float force)
    {
        // The puppet settles first, so that what is measured afterwards comes from the hit.
        _game.Run(0.5);
        Find("Chest").Hit(unpin, Vector3.Forward * force, Find("Head").Transform.Position);
    }
}
