/*
 * Checks how pooled scene objects and the effects spawned from them are handed out, returned and
 * reused. Tests either call the pool manager directly or go through the private spawn helper,
 * which builds on the "Puff" template and reaches the same pools. The test content lives for one
 * test, since xUnit creates a fresh instance of the class for each case and disposes it
 * afterwards. Time moves only when a test steps or runs the game, so lifetimes and destruction are
 * checked at chosen moments.
 */
using Tumblerail.Engine.Particles;
using Tumblerail.Game.Framework.Core;
using Tumblerail.Game.Framework.Services;

namespace Tumblerail.Tests.Game.Framework;

public sealed class PoolAndEffectTests : IDisposable
{
    private readonly TestContent _game = new(
        ("Prefabs/GameContainer", "GameContainer: {}"),
        ("Puff", "{ scale: 2, ParticleSystem: { loops: true, rate: 60 } }"),
        (
            "Gun",
            "{ EffectSpawner: { info: { sourceEffect: Flash } }, /Barrel: { /Flash: { position: [0, 0, 1], ParticleSystem: {} } } }"
        )
    );

    private static PoolManager Pools => PoolManager.Instance;
    /// <summary>
    /// Loaded again on each read, yet the tests below get their earlier copies back, so repeated
    /// loads must lead to the same pool.
    /// </summary>
    private SceneObject Puff => _game.Load<SceneObject>("Puff");

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_returned_copy_comes_back_as_new_and_belongs_to_the_scene_it_is_used_in()
    {
        var first = Pools.GetFromPool(Puff);
        // Spoils the copy on purpose: the template's scale is 2, so finding 2 again after reuse
        // shows that the pool restores it.
        first.Transform.LocalScale = Vector3.Zero;
        Pools.ReturnToPool(first);
        // A returned copy is switched off and parked under a pool named after its template, itself
        // a child of the manager.
        Assert.Equal(("PoolManager/PuffPool/Puff", false), (first.Path, first.IsActive));

        var again = Pools.GetFromPool(Puff, new Vector3(1, 2, 3));

        Assert.Same(first, again);
        Assert.Equal(
            (true, new Vector3(1, 2, 3), new Vector3(2)),
            (again.IsActive, again.Transform.Position, again.Transform.LocalScale)
        );
        // While parked, the copy sat under the manager; on reuse it has to move into the scene
        // that is active now.
        Assert.Same(SceneDirector.Current.ActiveScene, again.Scene);
    }

    [Fact]
    public void Between_levels_the_container_has_nothing_and_a_loose_effect_goes_to_the_pools()
    {
        var container = GameContainer.Instance;
        var info = new EffectSpawnInfo
        {
            SourceEffect = Puff.GetComponent<ParticleSystem>(),
            UseSourceTransform = false,
        };

        var spawned = EffectsUtils.Spawn(info, new SceneObject("Spot").Transform)!;

        Assert.Equal<object?>(
            [null, null, null],
            [container.MainCamera, container.CameraController, container.PlayableGameCenterPoint]
        );
        // With no level running the container offers no place of its own, so an effect that does
        // not follow its source is parented to the pool manager.
        Assert.Same(Pools.Transform, spawned.Effect.Transform.Parent);
    }

    [Fact]
    public void A_pool_never_hands_out_one_copy_twice_or_a_destroyed_one()
    {
        var (doomed, twice) = (Pools.GetFromPool(Puff), Pools.GetFromPool(Puff));
        Pools.ReturnToPool(doomed);
        Pools.ReturnToPool(twice);
        // The second return of the same copy must not list it twice, or two later callers would
        // share one object.
        Pools.ReturnToPool(twice);
        doomed.Destroy();
        // Destruction needs a step to take hold, after which the pool still has to pass over the
        // dead copy it was given.
        _game.Step();

        // The first request gets the surviving copy. The next must be a new one, because the pool
        // has nothing left to lend.
        Assert.Same(twice, Pools.GetFromPool(Puff));
        Assert.DoesNotContain(Pools.GetFromPool(Puff), new[] { doomed, twice });
    }

    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 13)]
    public void Filling_ahead_can_skip_a_pool_that_holds_copies(bool whenEmpty, int copies)
    {
        Pools.InitializePoolForObject(Puff, 3, whenEmpty);
        // With whenEmpty set, the 3 copies already there make this call do nothing, leaving 3;
        // without it the 10 are added, giving 13.
        Pools.InitializePoolForObject(Puff, 10, whenEmpty);

        Assert.Equal(copies, Pools.GetComponentInChildren<ObjectsPool>()!.AvailableObjectsCount);
    }

    [Theory]
    [InlineData(true, 5)]
    [InlineData(false, 10)]
    public void An_effect_goes_back_after_its_lifetime_in_game_or_real_seconds(
        bool isUnscaled,
        double realSeconds
    )
    {
        // At half speed a lifetime of 5 game seconds takes 10 real ones, while an unscaled effect
        // still ends after 5.
        Clock.Current.TimeScale = 0.5f;
        var effect = Spawn(new() { IsUnscaled = isUnscaled }).Effect;

        // Stops 0.1 seconds short of the end; the run of 0.2 after it then crosses the limit, so
        // both sides of the moment are tested.
        _game.Run(realSeconds - 0.1);
        Assert.True(effect.IsPlaying);
        _game.Run(0.2);
        Assert.Equal((false, 0), (effect.SceneObject.IsActive, effect.Count));
    }

    [Fact]
    public void A_spent_handle_leaves_the_next_user_of_its_effect_alone()
    {
        var spent = Spawn(new());
        EffectsManager.Instance.DestroyEffect(spent);
        // Takes over the effect just given back, and has no timer of its own, so only the spent
        // handle could stop it.
        var next = Spawn(new() { ShouldAutoDestroy = false });

        spent.DestroyEffectImmediate(shouldStopEffect: true);
        spent.DestroyEffect(shouldStopEffect: true);
        // Outlasts the default lifetime of 5 seconds, so a timer left over from the first use
        // would also show itself here.
        _game.Run(6);

        Assert.Same(spent.Effect, next.Effect);
        Assert.True(next.Effect.IsEmitting);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_effect_ends_with_the_object_it_was_spawned_at_unless_it_is_left_behind(bool stays)
    {
        var at = new SceneObject("Barrel");
        // An effect that uses the source transform is attached to the barrel and is destroyed with
        // it; otherwise it hangs elsewhere and survives.
        var effect = Spawn(new() { UseSourceTransform = stays }, at.Transform).Effect;

        at.Destroy();
        _game.Step();

        Assert.Equal(stays, effect.IsDestroyed);
        // Runs past the lifetime, so that the timed return also comes due for an effect that may
        // already be destroyed.
        _game.Run(6);
    }

    [Fact]
    public void A_source_placed_in_the_scene_is_hidden_and_spawns_in_its_own_place()
    {
        var spawner = _game.Spawn<EffectSpawner>("Gun");
        // Here the source is not a separate template but the Flash object inside the gun itself,
        // so it has to be hidden while its copy plays in the same place.
        var source = spawner.Info.SourceEffect!;

        var effect = spawner.Spawn()!.Effect;

        Assert.Equal((false, true), (source.SceneObject.IsActive, effect.IsPlaying));
        Assert.Equal(
            (source.Transform.Parent, source.Transform.Position),
            (effect.Transform.Parent, effect.Transform.Position)
        );
    }

    /// <summary>
    /// Overwrites the source effect of the info it is given, and makes a new object to spawn at
    /// when the caller names none.
    /// </summary>
    private SpawnedEffect Spawn(EffectSpawnInfo info, Transform? at = null)
    {
        info.SourceEffect = Puff.GetComponent<ParticleSystem>();
        return EffectsUtils.Spawn(info, at ?? new SceneObject("Place").Transform)!;
    }
}
