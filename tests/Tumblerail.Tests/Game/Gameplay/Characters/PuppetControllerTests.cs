/*
 * Builds a puppet enemy in code, without a level, and checks how it falls, gets up, loses limbs
 * and dies. The constructor assembles one template and spawns a first copy from it; the tests then
 * shoot named body parts and step the game. The helpers work on whichever puppet was spawned last,
 * so spawning another redirects them all. xUnit makes a new instance of the class for each test,
 * so the template is rebuilt each time.
 */
using Tumblerail.Engine.ActiveRagdolls;
using Tumblerail.Engine.Physics;
using Tumblerail.Game.Framework.Utils;
using Tumblerail.Game.Gameplay.Characters;

namespace Tumblerail.Tests.Game.Gameplay.Characters;

public sealed class PuppetControllerTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so the game exists by the time the floor
    /// and the character are made.
    /// </summary>
    private readonly TestContent _game = new();
    private readonly PuppetController _template;
    private PuppetController _puppet = null!;

    public PuppetControllerTests()
    {
        Props.Floor();
        var character = Humanoid.PuppetTemplate();
        character.AddComponent<Enemy>().Enabled = false;
        character.AddComponent<HealthComponent>();
        character.AddComponent<EnemyAnimatorController>();
        character.AddComponent<CharacterMovementBase>();
        character.AddComponent<CharacterCollisionController>();
        character.AddComponent<PuppetWiring>();
        // Keyed by muscle name, so two muscles with the same name would make ToDictionary throw.
        var parts = character
            .GetComponentsInChildren<Muscle>()
            .ToDictionary(each => each.Name, each => each.SceneObject.AddComponent<CollisionEntity>());
        // Health here counts hits, not damage: the chest gives out at its third and a thigh at its
        // first. Only the chest's loss kills.
        List<RagdollMuscleGroup> groups =
        [
            Group("Chest", 3) with
            {
                IsKill = true,
            },
            Group("LeftThigh", 1),
            Group("RightThigh", 1),
        ];
        _template = character
            .AddComponent<PuppetController>()
            .With("ragdollMuscleGroups", groups)
            .With("leftLeg", new[] { parts["LeftThigh"].GetComponent<Joint>()! })
            .With("rightLeg", new[] { parts["RightThigh"].GetComponent<Joint>()! })
            .With("entryForce", new MinMaxFloat(100, 5000))
            .With("entryForceDuration", 1f);
        // Validation comes after the fields are set and before the first copy is made.
        character.GetComponentsInChildren<Component>().ForEach(component => component.Validate());
        SpawnPuppet(default);

        RagdollMuscleGroup Group(string name, int health) =>
            new()
            {
                Muscles = [parts[name]],
                Health = health,
                MuscleRemoveModeOnKill = name == "Chest" ? MuscleRemoveMode.Numb : MuscleRemoveMode.Explode,
            };
    }

    private Enemy Enemy => _puppet.GetComponent<Enemy>()!;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_hit_fells_a_walker_which_walks_on_only_after_its_last_getting_up()
    {
        Enemy.SwitchMoveActivity(true);
        Shoot("Chest");
        _game.Run(1.5);
        Assert.False(Enemy.CharacterMovementBase.IsActive);
        Assert.InRange(Part("Head").Transform.Position.Y, 0, 0.6f);

        // The second shot lands during the getting up. He is still not walking 4.3 seconds later
        // but is within another 0.5, so the wait counts from the last fall.
        _game.RunUntil(() => _puppet.BehaviourState == BalanceState.GetUp);
        Shoot("Chest");
        _game.Run(4.3);
        Assert.False(Enemy.CharacterMovementBase.IsActive);

        _game.Run(0.5);
        Assert.True(Enemy.CharacterMovementBase.IsActive);
        Assert.InRange(Part("Head").Transform.Position.Y, 1.3f, 1.7f);
    }

    [Fact]
    public void A_group_takes_one_hit_at_a_time_and_its_loss_kills_for_good()
    {
        // Two shots land in the same frame, three times over. If both counted, the chest's 3
        // points would be gone in the second volley and the check opening the third would fail.
        for (var volley = 0; volley < 3; volley++)
        {
            Assert.True(Enemy.IsAlive);
            Shoot("Chest");
            Shoot("Chest");
            _game.Step(5);
        }
        // Longer than the 4.8 seconds a living walker needs to be up again, so a dead one has had
        // time to rise wrongly.
        _game.Run(6);

        Assert.Equal((false, PuppetState.Dead), (Enemy.IsAlive, _puppet.PuppetState));
    }

    [Fact]
    public void It_stands_on_one_leg_and_falls_without_both_and_its_twin_has_its_own()
    {
        for (var twin = 1; twin <= 2; twin++)
        {
            // Fetched before the shot because Part searches under the puppet, and the shin is no
            // longer there once the thigh is lost.
            var shin = Part("LeftShin");
            Shoot("LeftThigh", force: 2);
            _game.Run(0.5);
            Assert.False(shin.Transform.IsWithin(Enemy.Transform));
            Assert.Equal(BalanceState.Puppet, _puppet.BehaviourState);

            Shoot("RightThigh", force: 2);
            _game.Step(5);
            Assert.Equal(
                (BalanceState.Unpinned, 7),
                (_puppet.BehaviourState, _puppet.ActiveRagdoll.Muscles.Count)
            );
            // The next copy comes from the same template. It must pass the same checks with both
            // legs on, which shows that the first one's losses did not reach the template.
            SpawnPuppet(Vector3.Right * 5 * twin);
        }
    }

    [Fact]
    public void A_spent_budget_passes_only_small_pushes_until_it_is_refunded()
    {
        float Allowed(float force) => _puppet.CalculateAvailableForce(Vector3.Up * force).Y;

        // Each call spends from the budget, so order matters: 4000 of 5000 goes first, then the
        // remaining 1000, then nothing. A request for 1 still gets 100, the minimum. After the
        // one-second duration a request for 9000 gets 5000 - 100 = 4900.
        Assert.Equal([4000, 1000, 0, 100], [Allowed(4000), Allowed(4000), Allowed(4000), Allowed(1)]);
        _game.Run(1.1);
        Assert.Equal(4900, Allowed(9000));
    }

    private void SpawnPuppet(Vector3 at)
    {
        // Must be assigned first, since Enemy on the next line reads it.
        _puppet = _template.Instantiate(at, Quaternion.Identity);
        Enemy.HealthComponent.Initialize();
        _game.Step();
    }

    private RigidBody Part(string name) =>
        _puppet.GetComponentsInChildren<RigidBody>().Single(body => body.Name == name);

    /// <summary>
    /// Sets no damage, so what follows comes from the muscle groups and the push. The leg test
    /// passes a force of 2 to keep the push itself small.
    /// </summary>
    private void Shoot(string name, float force = 60) =>
        Enemy.HealthComponent.TryDamage(
            new DamageInfo
            {
                Force = force,
                ForceDirection = Vector3.Forward,
                HitRigidbody = Part(name),
                HitPoint = Part(name).CenterOfMass,
            }
        );
}
