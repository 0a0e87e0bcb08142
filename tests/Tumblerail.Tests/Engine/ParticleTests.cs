/*
 * Runs particle systems and a trail in an otherwise bare game and checks how many pieces live,
 * where they are and how large they are drawn. Add puts a system on a new object, optionally below
 * another one, and Drawn returns the instances the system would hand over for drawing. Time moves
 * on through the game, or through ParticleWorld directly where the cost of the simulation itself
 * is measured.
 */
using Tumblerail.Engine.Particles;
using Tumblerail.Engine.Physics;

namespace Tumblerail.Tests.Engine;

public class ParticleTests
{
    [Theory]
    [InlineData(20)]
    [InlineData(144)]
    public void A_round_emits_its_burst_once_and_its_rate_at_any_frame_rate_then_dies_away(int fps)
    {
        using var game = new TestRuntime { FrameTime = 1.0 / fps };
        var system = Add(
            new()
            {
                Burst = 10,
                Rate = 40,
                Duration = 1,
                Lifetime = 2,
            }
        );

        // After 1.5 seconds the one-second round is over and nothing has reached its lifetime of
        // 2, so 10 + 40 × 1 = 50 particles live, give or take one for the frame rate.
        game.Run(1.5);
        Assert.InRange(system.Count, 49, 51);

        // At 3.1 seconds even a particle born at the end of the round, at 1 + 2 = 3, is gone, and
        // the system must have left the world's list.
        game.Run(1.6);
        Assert.False(system.IsPlaying);
        Assert.Equal(0, ParticleWorld.Current.Systems.Count);
    }

    [Fact]
    public void Playing_pausing_and_stopping_reach_the_systems_below()
    {
        using var game = new TestRuntime();
        // Neither system plays by itself and just the root is told what to do, so whatever the
        // child does has come down from the root.
        var root = Add(new() { AutoPlay = false });
        var child = Add(
            new()
            {
                AutoPlay = false,
                Loops = true,
                Rate = 60,
                Speed = 1,
                Lifetime = 0.5f,
            },
            root.Transform
        );

        root.Play();
        game.Run(0.3);
        root.Pause();
        // The child's particles move at speed 1, so a pause that failed to reach them would change
        // these instances.
        var frozen = Drawn(child);
        game.Run(1);
        Assert.NotEmpty(frozen);
        Assert.Equal(frozen, Drawn(child));

        root.Play();
        game.Run(2);
        root.Stop();
        game.Run(0.25);
        // Stopping ends the emission but lets living particles finish. About 60 × 0.5 = 30 were
        // alive, and a quarter of a second later roughly half of them remain. After another 0.3
        // seconds the youngest has passed its lifetime of 0.5.
        Assert.InRange(child.Count, 12, 18);
        game.Run(0.3);
        Assert.Equal(0, child.Count);
    }

    [Fact]
    public void Written_particles_replace_an_advanced_burst_which_does_not_fire_again()
    {
        using var game = new TestRuntime();
        var system = Add(
            new()
            {
                Burst = 20,
                Duration = 5,
                Lifetime = 9,
            }
        );
        var buffer = new Particle[3];

        // Advancing fires the burst of 20, so the Play that follows must carry on from there and
        // not fire it again.
        system.Advance(0.1f);
        system.Play();
        // The buffer has room for 3 of the 20, so that many are read. Writing them back replaces
        // the whole set, and the other 17 are gone.
        Assert.Equal(3, system.ReadParticles(buffer));
        (buffer[0].Position, buffer[0].StartColor) = (new Vector3(1, 2, 3), Color.Black);
        // An age equal to the lifetime marks the particle as dead, which leaves two of the three.
        buffer[1].Age = buffer[1].Lifetime;
        system.WriteParticles(buffer);
        game.Run(1);

        Assert.Equal(2, system.Count);
        Assert.Equal(
            (new Vector3(1, 2, 3), Color.Black),
            (Drawn(system)[0].Matrix.Translation, Drawn(system)[0].Color)
        );
    }

    [Fact]
    public void Debris_comes_to_rest_on_a_ledge_falls_beside_it_and_allocates_nothing()
    {
        using var game = new TestRuntime();
        // The box puts the top of the ledge at height 1 and its edges at x = -2 and 2. It is 40
        // long in z, so pieces leave it over the x edges.
        new SceneObject("Ledge").AddComponent(new BoxCollider { Size = new(4, 2, 40) });
        var system = Add(
            new()
            {
                Burst = 200,
                Speed = new(0, 5),
                Gravity = 14,
                Lifetime = 99,
                Size = 0.2f,
                Ground = GroundContact.Bounce,
            }
        );
        system.Transform.Position = new(0, 3, 0);
        var collisions = 0;
        system.Collided += () => collisions++;
        game.Run(0.8);

        // Measured after the system has been running for a while, so buffers set up at the start
        // do not count. Advancing the particle world alone keeps the rest of the frame out of the
        // figure.
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 240; frame++)
            ParticleWorld.Current.Advance(Clock.Current);
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;

        // Pieces above height 0 lie on the ledge, the others fell past it. A resting piece has its
        // centre half its size above the top: 1 + 0.1 = 1.1.
        var places = Drawn(system).Select(piece => piece.Matrix.Translation).ToLookup(place => place.Y > 0);
        Assert.InRange(places[true].Count(), 50, 190);
        Assert.All(places[true], place => Assert.Equal(1.1f, place.Y, 0.01f));
        Assert.All(places[true], place => Assert.InRange(place.X, -2.3f, 2.3f));
        Assert.All(places[false], place => Assert.True(MathF.Abs(place.X) > 2));
        Assert.True(collisions > 0);
        Assert.Equal(0, allocated);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(9, 0)]
    public void Paint_lies_on_the_ground_and_never_over_a_void(float x, int patches)
    {
        using var game = new TestRuntime();
        // The ground reaches from x = -2 to 2 with its top at height 1. An effect at x = 9 has
        // nothing below it and must leave no patch, while one at 0 leaves its patch slightly above
        // the surface.
        new SceneObject("Ground").AddComponent(new BoxCollider { Size = new(4, 2, 4) });
        var system = Add(
            new()
            {
                Burst = 1,
                Gravity = 9,
                Ground = GroundContact.Paint,
            }
        );
        system.Transform.Position = new(x, 3, 0);

        game.Run(0.5);

        Assert.Equal(patches, system.Count);
        Assert.All(Drawn(system), patch => Assert.InRange(patch.Matrix.Translation.Y, 1.005f, 1.03f));
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 10)]
    public void Scale_enlarges_an_effect_whether_or_not_it_follows_its_object(bool follows, float height)
    {
        using var game = new TestRuntime();
        var system = Add(
            new()
            {
                Burst = 1,
                Spread = 0,
                Radius = 1,
                Size = 0.5f,
                Follows = follows,
            }
        );
        (system.Transform.LocalScale, system.Transform.EulerAngles) = (new(3), new(0, 90, 0));

        game.Step();
        // Moved after the particle was born and with no further step, so the height tells the two
        // modes apart: a following particle is drawn at 10, a free one stays at 0. The scale of 3
        // turns radius 1 into a distance of 3 and size 0.5 into 1.5, and the quarter turn puts
        // that distance on the x axis.
        system.Transform.Position = new(0, 10, 0);

        var drawn = Assert.Single(Drawn(system)).Matrix;
        Assert.Equal(0, Vector3.Distance(new(3, height, 0), drawn.Translation), 0.001f);
        Assert.Equal(1.5f, drawn.X.Length(), 0.001f);
    }

    [Fact]
    public void A_trail_shows_its_time_of_the_path_and_forgets_it_when_switched_off()
    {
        using var game = new TestRuntime();
        var trail = new SceneObject("Bullet").AddComponent(new TrailRenderer { Time = 0.21f });
        var strip = new List<RibbonVertex>();
        for (var frame = 1; frame <= 60; frame++)
        {
            trail.Transform.Position = new(frame / 6f, 0, 0);
            game.Step();
        }

        // The object covers 10 units in the second, so 0.21 seconds of path are 2.1 units, from 10
        // back to 7.9. Path and camera both lie at y = 0, so the ribbon's width of 0.05 runs along
        // y.
        trail.Fill(strip, cameraPosition: new(9, 0, -5));
        Assert.Equal(10, strip[0].Position.X, 0.01f);
        Assert.Equal(7.9f, strip[^1].Position.X, 0.01f);
        Assert.Equal(0.05f, MathF.Abs(strip[0].Position.Y - strip[1].Position.Y), 0.001f);

        // Had the old path survived, the next step would join it to the new point. The list still
        // holds the earlier vertices, so finding it empty also shows that Fill clears it.
        trail.SceneObject.SetActive(false);
        trail.SceneObject.SetActive(true);
        game.Step();
        trail.Fill(strip, Vector3.Zero);
        Assert.Empty(strip);
    }

    private static ParticleSystem Add(ParticleSystem system, Transform? parent = null) =>
        new SceneObject("Effect", parent).AddComponent(system);

    /// <summary>
    /// The array is sized by the current count, so an index into the result is valid just for
    /// particles alive at this moment.
    /// </summary>
    private static ParticleInstance[] Drawn(ParticleSystem system)
    {
        var instances = new ParticleInstance[system.Count];
        system.Fill(instances, Quaternion.Identity);
        return instances;
    }
}
