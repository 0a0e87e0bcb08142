/*
 * Checks when singletons come into being, which object they settle on and when they end. Three
 * private types stand for the three kinds: a plain one, one that lives on a scene object, and one
 * loaded from a template. Instances belong to the running runtime, so each test opens its own
 * before touching them.
 */
using Tumblerail.Game.Framework.Core;

namespace Tumblerail.Tests.Game.Framework;

public class SingletonTests
{
    [Fact]
    public void A_plain_singleton_is_published_between_its_two_hooks_and_ends_with_its_runtime()
    {
        // The first hook still sees no instance and the second one does, so the instance is
        // published between the two.
        using (new TestRuntime())
            Assert.Equal([false, true], Plain.Instance.Seen);

        using (new TestRuntime())
            Assert.False(Plain.HasInstance);
    }

    [Fact]
    public void A_scene_singleton_takes_the_named_object_until_another_is_adopted()
    {
        using var game = new TestRuntime();
        var placed = game.Spawn<Placed>();
        Assert.False(Placed.HasInstance);
        // Only this read looks for the object and takes it; merely spawning it left HasInstance
        // false.
        Assert.Same(placed, Placed.Instance);

        var adopted = game.Spawn<Placed>();
        adopted.CreateInitializeEntity();

        Assert.Same(adopted, Placed.Instance);
    }

    [Fact]
    public void A_named_object_without_the_component_and_a_missing_template_are_logged_once()
    {
        using var game = new TestRuntime();
        var impostor = new SceneObject(nameof(Placed));

        // An object that has the right name but lacks the component is refused, and another object
        // is used in its place.
        Assert.NotSame(impostor, Placed.Instance.SceneObject);
        Assert.Null(Templated.Instance);
        // The second read gives null again but must not log the missing template a second time.
        Assert.Null(Templated.Instance);

        Assert.Equal(1, game.ExpectError("has no Placed"));
        Assert.Equal(1, game.ExpectError("singleton named Templated"));
    }

    private sealed class Plain : Singleton<Plain>
    {
        public List<bool> Seen { get; } = [];

        public override void Initialize() => Seen.Add(HasInstance);

        protected override void PostInitialize() => Seen.Add(HasInstance);
    }

    private sealed class Placed : SingletonSceneObject<Placed>;

    private sealed class Templated : SingletonSceneObjectResource<Templated>;
}
