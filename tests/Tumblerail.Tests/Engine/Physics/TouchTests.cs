/*
 * Checks what listeners are told when colliders touch, part, or pass through triggers, and which
 * pairs are left out. Most scenes put a Witness on one or both sides, move a body by a known
 * amount in each step, and compare the notes with the overlaps that follow from sizes and
 * positions. The last test uses Roll instead, since it needs the names of what was met and their
 * order.
 */
using Tumblerail.Engine.Physics;
using static Tumblerail.Tests.Support.Props;

namespace Tumblerail.Tests.Engine.Physics;

public sealed class TouchTests : IDisposable
{
    private readonly TestRuntime _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Both_sides_feel_a_contact_once_with_its_true_impulse()
    {
        var floor = Witness.On(Floor());
        var body = Crate(
            new(3, 1, 0),
            new RigidBody
            {
                Mass = 2,
                UseGravity = false,
                Velocity = Vector3.Down * 5,
            }
        );
        var crate = Witness.On(body);

        _game.Run(0.3);

        var felt = Assert.Single(crate.Contacts);
        Assert.Same(floor.SceneObject, felt.SceneObject);
        Assert.Equal(0, felt.Point.Y, 0.1f);
        AssertNear(Vector3.Up, felt.Normal);
        AssertNear(Vector3.Up * 5, felt.RelativeVelocity);
        // The crate brings mass 2 at speed 5, so stopping it takes an impulse of 10. The floor is
        // told of the same contact with the impulse reversed.
        AssertNear(Vector3.Up * 10, felt.Impulse, 1);
        Assert.Equal((body, -felt.Impulse), (Assert.Single(floor.Contacts).Body, floor.Contacts[0].Impulse));

        body.Velocity = Vector3.Up * 5;
        _game.Run(0.3);
        Assert.Equal(["touch", "part"], crate.Heard);
    }

    [Theory]
    [InlineData(true, FrozenAxes.None, 1)]
    [InlineData(false, FrozenAxes.All, 1)]
    [InlineData(false, FrozenAxes.None, 1)]
    [InlineData(true, FrozenAxes.None, 0.001f)]
    public void Any_body_passing_through_a_trigger_enters_stays_and_exits(
        bool isKinematic,
        FrozenAxes frozen,
        float timeScale
    )
    {
        SetSlowMotion(timeScale);
        var zone = Block(default);
        zone.IsTrigger = true;
        // This small trigger spans 0.49 to 0.69 in height. It cuts into the zone, whose top is at
        // 0.5, but stays clear of the body, whose top is at 0.25. A note caused by one trigger
        // meeting another would therefore show in the lists below.
        Block(default, new(0.2f), zone.Transform).IsTrigger = true;
        zone.Transform.Children[0].Position = new(0, 0.59f, 0);
        var body = _game.Spawn<RigidBody>();
        (body.IsKinematic, body.FrozenAxes, body.UseGravity) = (isKinematic, frozen, false);
        Block(default, new(0.5f), body.Transform);
        // Moved away before the first step, so the body is not taken to have started inside the
        // zone.
        body.Transform.Position = new(0, 0, -2);
        var (inside, mover) = (Witness.On(zone), Witness.On(body));
        mover.EachStep = () => body.Transform.Position += Vector3.Forward * 0.1f;

        _game.Step(40);

        Assert.Equal(["enter", "exit"], inside.Heard);
        Assert.Equal(["enter", "exit"], mover.Heard);
        // The half sizes add up to 0.5 + 0.25 = 0.75, so the two overlap from z = -0.7 to 0.7. At
        // 0.1 a step that is 15 positions.
        Assert.Equal(15, inside.Stays);
    }

    [Fact]
    public void A_blade_swung_within_its_body_meets_what_lies_there()
    {
        var player = Crate(default, new RigidBody { IsKinematic = true });
        var blade = Block(default, parent: player.Transform);
        blade.IsTrigger = true;
        var witness = Witness.On(blade);
        Block(new(0, 0, 4));
        _game.Step();
        // The blade lies inside its own player's collider, and that pair must stay silent.
        Assert.Empty(witness.Heard);

        blade.Transform.LocalPosition = new(0, 0, 4);
        _game.Step();
        // Switching the collider off and on forgets the overlap. The block is then entered again,
        // and no exit is told in between.
        blade.Enabled = false;
        blade.Enabled = true;
        _game.Step();

        Assert.Equal(["enter", "enter"], witness.Heard);
    }

    [Fact]
    public void A_held_body_feels_a_kinematic_hammer_and_does_not_budge()
    {
        var held = Crate(default, new RigidBody { FrozenAxes = FrozenAxes.All, Mass = 2 });
        var hammer = Crate(new(-2, 0, 0), new RigidBody { IsKinematic = true });
        var (struck, striker) = (Witness.On(held), Witness.On(hammer));
        striker.EachStep = () => hammer.Transform.Position += Vector3.Right * 0.1f;
        // The gap is 1 at first, so the hammer arrives after about 10 steps and 12 leave it
        // pressed in. The impulse below is mass 2 times the hammer's speed of 6, which is 0.1 a
        // step at 60 steps a second.
        _game.Step(12);
        striker.EachStep = null;
        // A push on a fully frozen body must neither move it nor break the contact and start a
        // second one.
        held.AddImpulse(Vector3.One);
        _game.Step(10);

        Assert.Equal(["touch"], struck.Heard);
        Assert.Equal(["touch"], striker.Heard);
        AssertNear(Vector3.Right * 12, struck.Contacts[0].Impulse, 0.2f);
        Assert.Equal(Vector3.Zero, held.Transform.Position);
    }

    [Fact]
    public void Parted_layers_and_ignored_pairs_pass_through_each_other()
    {
        // Applied first, because the layer's index is looked up by name further down.
        new PhysicsSettings
        {
            LayerNames = ["Ghost"],
            PassesThrough = new() { ["Ghost"] = ["Default"] },
        }.Apply();
        var floor = Floor();
        RigidBody[] crates = [Crate(new(0, 0.5f, 0)), Crate(new(3, 0.5f, 0)), Crate(new(6, 0.5f, 0))];
        crates[0].SceneObject.Layer = Layers.Current.IndexOf("Ghost");
        _game.RunUntil(() => crates[1].IsSleeping);

        // The crate is asleep on the floor by now, so ignoring the pair has to wake it or it would
        // hang there. The third crate is left alone and shows that the floor still holds.
        floor.IgnoreCollision(crates[1].GetComponent<Collider>()!);
        _game.Run(1);

        Assert.Equal([true, true, false], crates.Select(crate => crate.Transform.Position.Y < -1));
    }

    [Fact]
    public void A_listener_may_switch_things_off_or_throw_and_the_other_side_still_hears()
    {
        var bullet = Witness.On(Crate(new(0, 0.4f, 0)));
        var floor = Witness.On(Floor());
        // The crate is sunk 0.1 into the floor, so this runs within the first steps. The error
        // must be reported once, and the floor must still hear both the touch and the parting.
        bullet.OnEnter = () =>
        {
            bullet.SceneObject.SetActive(false);
            throw new InvalidOperationException("Dud");
        };

        _game.Step(3);

        Assert.Equal(1, _game.ExpectError("Dud"));
        Assert.Equal(["touch", "part"], floor.Heard);
    }

    /// <summary>
    /// The solver and the tree of bounds meet what begins in one step in an order that can differ between two
    /// runs of one game. Listeners hear it in the order the colliders were made, so that one which takes only the
    /// first hits of a frame takes the same ones every time.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void What_begins_in_one_step_is_told_in_the_order_the_colliders_were_made(bool isTrigger)
    {
        var floor = Floor();
        floor.IsTrigger = isTrigger;
        var heard = floor.SceneObject.AddComponent<Roll>();
        var made = new List<string>();
        // As 7 and 12 share no factor, the twelve crates get twelve different places, 1.5 apart
        // and so clear of one another. The first three stand at x = -8, 2.5 and -5.
        for (var i = 0; i < 12; i++)
        {
            // Scattered, so that neither place nor size gives the order.
            var crate = Crate(
                new((i * 7 % 12) * 1.5f - 8, 0.49f, i % 3),
                new RigidBody { UseGravity = false }
            );
            crate.SceneObject.Name = $"crate {i}";
            made.Add(crate.SceneObject.Name);
        }

        _game.Step(2);

        Assert.Equal(made, heard.Names);
    }

    /// <summary>
    /// Notes names from contacts and triggers in a single list, so the same check serves both cases
    /// of the test.
    /// </summary>
    private sealed class Roll : Component, IContactListener, ITriggerListener
    {
        public List<string> Names { get; } = [];

        public void OnContactEnter(Contact contact) => Names.Add(contact.SceneObject.Name);

        public void OnTriggerEnter(Collider other) => Names.Add(other.SceneObject.Name);
    }
}
