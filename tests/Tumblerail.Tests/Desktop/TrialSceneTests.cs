/*
 * Plays a scene file from the test output folder and checks that a click on its button starts a
 * sound and makes the standing figure collapse and stay down.
 */
using Tumblerail.Engine.Audio;
using Tumblerail.Engine.Physics;

namespace Tumblerail.Tests.Desktop;

public sealed class TrialSceneTests
{
    private const string ScenePath = "Scenes/Trial";

    [Fact]
    public void The_trial_scene_loads_and_its_button_sounds_and_knocks_the_figure_down_to_rest()
    {
        var text = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Desktop", "Trial.yaml"));
        using var game = new TestGame(firstScene: ScenePath, files: (ScenePath, text));
        game.Run(1);
        // Everything with a body except the ball is the figure, six parts in all.
        var parts = SceneDirector.Current.FindAll<RigidBody>().Where(part => part.Name != "Ball").ToList();
        var head = parts.Single(part => part.Name == "Head");
        Assert.InRange(head.Transform.Position.Y, 1.4f, 1.6f);
        // Silence before the click proves that the click starts the sound.
        Assert.DoesNotContain(SceneDirector.Current.FindAll<SoundSource>(), source => source.IsPlaying);

        game.Click("Button");
        Assert.Contains(SceneDirector.Current.FindAll<SoundSource>(), source => source.IsPlaying);
        game.RunUntil(() => parts.All(part => part.IsSleeping), withinRealSeconds: 8);
        var rest = head.Transform.Position;
        // Exact equality after two more seconds shows that a sleeping part does not drift.
        game.Run(2);

        Assert.Equal(6, parts.Count);
        Assert.InRange(rest.Y, 0, 0.8f);
        Assert.Equal(rest, head.Transform.Position);
    }
}
