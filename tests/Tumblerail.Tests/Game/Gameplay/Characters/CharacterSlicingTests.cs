/*
 * Checks when a character's body may be cut, how its halves move, and how often they can be cut
 * again. Slicing is spread over several frames, so the tests go through Cut, which requests a
 * slice, steps the game long enough and hands back the result. A null result means the request was
 * refused and no callback came, whereas a result with IsSliced false means the plane missed.
 * Bodies have to be dead first, which is why most tests begin with a kill.
 */
using Tumblerail.Engine.Particles;
using Tumblerail.Engine.Physics;
using Tumblerail.Engine.Slicing;
using Tumblerail.Game.Gameplay.Characters;
using Tumblerail.Game.Gameplay.Obstacles;

namespace Tumblerail.Tests.Game.Gameplay.Characters;

public sealed class CharacterSlicingTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance for each test, so no test sees a body cut by
    /// another.
    /// </summary>
    private readonly Arena _arena = new($"{Arena.Rail}\n{Arena.Enemy("A", 0, 10)}");

    private Enemy Enemy => _arena.Find<Enemy>("A");
    private CharacterLocalSlicer Slicer => Enemy.SliceController!.CharacterSlicerSampleFast;

    public void Dispose() => _arena.Dispose();

    [Fact]
    public void Only_the_dead_can_be_cut_and_a_cutting_kill_throws_the_halves_its_way()
    {
        _arena.Game.Step(2);
        var part = Slicer.GetComponent<SliceablePart>()!;
        Assert.False(part.Enabled);

        Enemy.HealthComponent.TryDamage(
            new DamageInfo
            {
                DamageType = DamageType.Cutting,
                IsOneShot = true,
                ForceDirection = new(5, 0, 0),
                SliceForce = 20,
            }
        );
        // The part is switched on by the kill itself, with no frame in between.
        Assert.True(part.Enabled);
        // No settling frame is added, so the velocities are read before gravity and contacts have
        // had longer to alter them.
        var result = Cut(Slicer, Level(1), swing: 1, settle: 0)!;

        // Velocity times mass is the momentum, which should be near the slice force of 20. The
        // direction has length 5, yet that does not multiply the push to 100.
        Assert.All(
            [result.Negative.Body!, result.Positive.Body!],
            body => Assert.Equal(20, body.Velocity.X * body.Mass, 6f)
        );
        Assert.True(result.Negative.Body!.Velocity.Y > 0 && result.Positive.Body!.Velocity.Y < 0);
        Assert.Single(
            SceneDirector.Current.FindAll<ParticleSystem>(),
            effect => effect.Name.Contains("Slice")
        );
    }

    [Fact]
    public void The_first_cut_finds_its_paint_made_when_the_level_was()
    {
        var slice = Slicer.BloodEffect!.Info.SourceEffect!;

        // Nothing has been cut in this test, so an effect named after the source can only have
        // been prepared beforehand. Inactive ones count, as prepared effects may be waiting
        // unused.
        var made = SceneDirector.Current.FindAll<ParticleSystem>(includeInactive: true);

        Assert.InRange(made.Count(each => each.Name.StartsWith(slice.Name)), 1, int.MaxValue);
    }

    [Fact]
    public void A_swing_cuts_a_body_once_yet_its_halves_again_and_any_chain_three_times()
    {
        Enemy.HealthComponent.Kill(useTimeScaleOnKill: false);

        var upper = UpperOf(Cut(Slicer, Level(0.5f), swing: 1));
        Assert.True(upper.IsDead);
        // The same swing on the same body is refused, but the next line shows that its half
        // accepts that swing.
        Assert.Null(Cut(Slicer, Level(0.3f), swing: 1));
        upper = UpperOf(Cut(upper, Level(0.9f), swing: 1));
        // The planes rise from 0.5 to 0.9 to 1.4 so that each still passes through the remaining
        // upper piece. This is the third cut of the chain, and the next is refused even though its
        // swing number is new.
        upper = UpperOf(Cut(upper, Level(1.4f), swing: 0));
        Assert.Null(Cut(upper, new Plane(Vector3.Right, 0), swing: 2));

        _arena.Game.Run(1);
        // After a second the body that was cut first takes another cut, so the refusal above
        // belongs to the swing and not to the body for good.
        Assert.True(Cut(Slicer, new Plane(Vector3.Right, 0), swing: 0)!.IsSliced);
    }

    [Fact]
    public void A_cut_that_misses_leaves_the_body_ready_for_the_next()
    {
        Enemy.HealthComponent.Kill(useTimeScaleOnKill: false);

        Assert.False(Cut(Slicer, Level(9), swing: 1)!.IsSliced);
        Assert.True(Cut(Slicer, Level(1), swing: 2)!.IsSliced);
    }

    [Fact]
    public void The_halves_come_to_rest_on_the_floor_and_a_later_hit_does_not_make_them_whole()
    {
        Enemy.HealthComponent.Kill(useTimeScaleOnKill: false);
        var result = Cut(Slicer, Level(1), swing: 1)!;
        var stump = result.MeshItems[0].Negative.Renderer;
        // Kept to compare by identity: a hit that rebuilt the body would put another mesh on the
        // stump.
        var mesh = stump.Mesh;

        foreach (var part in Enemy.GetComponentsInChildren<DestructibleObstaclePart>())
            part.HandleDamage(
                new VoxelCollideInfo(Vector3.Forward * 15, part.Transform.Position),
                isNeedClamp: true
            );
        _arena.Game.Run(5);

        Assert.Same(mesh, stump.Mesh);
        var pieces = Enemy.GetComponentsInChildren<Renderer>().FindAll(each => each.Enabled);
        // Centres between 0 and 0.9 mean the pieces neither fell through the floor nor stayed
        // standing.
        Assert.All(pieces, piece => Assert.InRange(piece.Bounds.Center.Y, 0, 0.9f));
        Assert.All(
            Enemy.GetComponentsInChildren<RigidBody>(),
            body => Assert.True(body.Velocity.Length() < 0.3f)
        );
    }

    /// <summary>
    /// A horizontal plane whose positive side is above the given height, which is why UpperOf takes
    /// the positive half.
    /// </summary>
    private static Plane Level(float height) => new(Vector3.Up, -height);

    private static CharacterLocalSlicer UpperOf(SliceResult? result)
    {
        Assert.True(result?.IsSliced);
        return result!.Positive.Object.GetComponent<CharacterLocalSlicer>()!;
    }

    /// <summary>
    /// Steps the frames a slice needs plus the settling ones. The callback fills the result during
    /// those steps, so it stays null if the request was refused.
    /// </summary>
    private SliceResult? Cut(Sliceable target, Plane plane, int swing, int settle = 1)
    {
        SliceResult? result = null;
        target.Slice(plane, swing, done => result = done);
        _arena.Game.Step(SliceRunner.Frames + settle);
        return result;
    }
}
