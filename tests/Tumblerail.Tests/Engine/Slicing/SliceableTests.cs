/*
 * Slices a chain of three jointed boxes and examines how bodies, colliders, joints and skin are
 * shared out between the halves. A slice normally runs over several frames and reports through a
 * callback, so the Cut helper starts one, steps SliceRunner.Frames times and returns the result.
 * Running then lists the active components of a half. The swing number matters as well: a piece is
 * not cut again by the swing that produced it.
 */
using Tumblerail.Content.Models;
using Tumblerail.Engine.Physics;
using Tumblerail.Engine.Slicing;

namespace Tumblerail.Tests.Engine.Slicing;

public sealed class SliceableTests : IDisposable
{
    /// <summary>
    /// The boxes are one unit high and stacked, so Low fills heights 0 to 1, Middle 1 to 2 and High
    /// 2 to 3. Each upper box is jointed to its parent, and without gravity the chain keeps its
    /// place while frames pass.
    /// </summary>
    private readonly TestContent _game = new(
        (
            "Chain",
            """
            SliceableObject: { cutsLeft: 2, defaultSliceMaterial: { color: white } }
            anchors:
              - &link
                MeshRenderer: { mesh: { type: Model, shapes: [{ box: 1, at: [0, 0.5, 0] }] } }
                BoxCollider: { center: [0, 0.5, 0] }
                RigidBody: { mass: 10, useGravity: false }
            /Low:
              <<: *link
              /Middle:
                <<: *link
                position: [0, 1, 0]
                BallJoint: { connectedBody: .. }
                /High: { <<: *link, position: [0, 1, 0], BallJoint: { connectedBody: .. } }
            """
        )
    );

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Each_half_gets_its_own_share_of_the_bodies_colliders_and_joints_at_a_fixed_frame()
    {
        var chain = _game.Spawn<SliceableObject>("Chain");
        // Doubles the heights, so Middle reaches from 2 to 4. The plane at 2.5 leaves a quarter of
        // it below, which divides its mass of 10 into 2.5 and 7.5.
        chain.Transform.LocalScale = new Vector3(1, 2, 1);
        SliceResult? result = null;

        chain.Slice(Level(2.5f), 1, done => result = done);
        // One step short of the fixed count the callback must not have come, even if the work is
        // done sooner.
        _game.Step(SliceRunner.Frames - 1);
        Assert.Null(result);
        _game.Step();

        var (lower, upper) = (result!.Negative.Object, result.Positive.Object);
        Assert.Equal(["Low 10.0", "Middle 2.5"], Running<RigidBody>(lower).Select(Describe));
        Assert.Equal(["Middle 7.5", "High 10.0"], Running<RigidBody>(upper).Select(Describe));
        // The joint between Low and Middle stays below and the one between Middle and High goes
        // above. The upper part of Middle must not keep a joint to Low.
        Assert.Equal("Middle", Assert.Single(Running<Joint>(lower)).Name);
        Assert.Equal("High", Assert.Single(Running<Joint>(upper)).Name);
        Assert.Equal(2.5f, Running<Collider>(lower).Max(each => each.Bounds.Max.Y), 0.01f);
        Assert.Equal(2.5f, Running<Collider>(upper).Min(each => each.Bounds.Min.Y), 0.01f);
        Assert.Equal(2.5f, Running<Renderer>(upper).Min(each => each.Bounds.Min.Y), 0.01f);
        // Middle alone is crossed by the plane, hence a single mesh item. Its renderer had no
        // material, so the first slot stays null and the cut face adds the second.
        Assert.Equal(
            [null, chain.DefaultSliceMaterial],
            Assert.Single(result.MeshItems).Positive.Renderer.Materials
        );

        static string Describe(RigidBody body) => FormattableString.Invariant($"{body.Name} {body.Mass:0.0}");
    }

    [Fact]
    public void A_prop_counts_as_sliced_only_after_a_real_cut_and_its_halves_inherit_the_cuts_left()
    {
        var chain = _game.Spawn<SliceableObject>("Chain");
        var told = 0;
        chain.OnSliced += _ => told++;

        // A plane at height 9 misses the chain. A result still arrives, but the chain is not
        // marked, listeners are not told and no cut is used up, as the two real cuts below show.
        Assert.False(Cut(chain, 9, swing: 1)!.IsSliced);
        Assert.Equal((false, 0), (chain.IsSliced, told));

        var upper = Cut(chain, 0.5f, swing: 2)!.Positive.Object.GetComponent<SliceableObject>()!;
        Assert.Equal((true, true, 1), (chain.IsSliced, upper.IsSliced, told));
        // Refused because swing 2 has just made this piece. Swing 3 may cut it, which spends the
        // second and last of the two cuts, so swing 4 is refused as well.
        Assert.Null(Cut(upper, 1.5f, swing: 2));
        Assert.True(Cut(upper, 2.5f, swing: 3)!.IsSliced);
        Assert.Null(Cut(upper, 1.5f, swing: 4));
    }

    [Fact]
    public void Skin_weighted_to_a_bone_of_the_other_half_is_carried_along()
    {
        var chain = _game.Spawn<SliceableObject>("Chain");
        var (low, high) = (chain.Transform.Find("Low")!, chain.Transform.Find("Low/Middle/High")!);
        var sleeve = Solids.Box(new Vector3(1.2f, 3, 1.2f)).ToMesh();
        // A sleeve around the chain from height 0 to 3, its lower points bound to Low and its
        // upper ones to High. The weights are chosen before the shift by 1.5, so the sign of Y
        // still tells bottom from top.
        var mesh = new Mesh
        {
            Positions = Array.ConvertAll(sleeve.Positions, point => point + Vector3.Up * 1.5f),
            Indices = sleeve.Indices,
            Weights = Array.ConvertAll(sleeve.Positions, point => BoneWeights.Rigid(point.Y > 0 ? 1 : 0)),
            BindPoses = [low.WorldToLocal, high.WorldToLocal],
        };
        chain.SceneObject.AddComponent(new SkinnedMeshRenderer { Mesh = mesh, Bones = [low, high] });

        var upper = Cut(chain, 1.5f, swing: 1)!.Positive.Object;
        // The skin at the cut edge is partly weighted to Low, which belongs to the other half. If
        // it still followed Low, it would stay behind and be stretched while the upper bodies rise
        // 10 units in a second.
        Running<RigidBody>(upper).ForEach(body => body.Velocity = Vector3.Up * 10);
        _game.Run(1);

        var skin = upper.GetComponent<SkinnedMeshRenderer>()!;
        var posed = new Vector3[skin.Mesh!.Positions.Length];
        skin.Pose(posed, []);
        // The upper half of the sleeve is 1.5 high and must remain so after the flight.
        Assert.Equal(1.5f, Bounds.Of(posed).Size.Y, 0.1f);
        Assert.True(Bounds.Of(posed).Min.Y > 9);
    }

    [Fact]
    public void Each_cut_is_measured_once_when_its_halves_are_done_on_either_path()
    {
        var chain = _game.Spawn<SliceableObject>("Chain");
        var costs = SliceCosts.Current;
        var measured = new List<CutCost>();
        costs.Measured += measured.Add;

        chain.Slice(Level(0.5f), 1);
        _game.Step(SliceRunner.Frames - 1);
        // The cut is counted as in flight from the call to Slice until its halves are done, and it
        // is measured at that moment.
        Assert.Equal((0, 1), (measured.Count, costs.InFlight));
        _game.Step();
        Assert.Equal((1, 0), (measured.Count, costs.InFlight));

        chain.CutsAsynchronously = false;
        chain.Slice(Level(1.5f), 2);
        // No step comes between, so on this path the cut must be finished and measured before
        // Slice returns.
        Assert.Equal((2, 2, 0), (measured.Count, costs.Count, costs.InFlight));
        Assert.All(measured, cost => Assert.True(cost is { MainThread.Ticks: > 0, Bytes: > 0 }));
        // Work is booked to the worker on the first path alone. Cutting at once leaves that figure
        // at exactly 0.
        Assert.True(measured[0].WorkerBytes > 0);
        Assert.Equal(0, measured[1].WorkerBytes);
    }

    private static Plane Level(float height) => new(Vector3.Up, -height);

    private static List<T> Running<T>(SceneObject half)
        where T : Component => half.GetComponentsInChildren<T>().FindAll(each => each.IsActiveAndEnabled);

    /// <summary>
    /// Returns null when the callback has not come within the fixed number of frames, which the
    /// tests take as a refused cut.
    /// </summary>
    private SliceResult? Cut(Sliceable target, float height, int swing)
    {
        SliceResult? result = null;
        target.Slice(Level(height), swing, done => result = done);
        _game.Step(SliceRunner.Frames);
        return result;
    }
}
