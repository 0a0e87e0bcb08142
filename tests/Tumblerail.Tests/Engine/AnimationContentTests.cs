/*
 * Loads an animator from YAML text and checks the pose after one step, with one angle coming from
 * a blend and the other from a layer.
 */
namespace Tumblerail.Tests.Engine;

public sealed class AnimationContentTests
{
    private const string Figure = """
        Animator:
          controller:
            states:
              Move: { blend: Forward, clips: { 0: Moves/Stand, 2.5: Moves/Run } }
            layers:
              - states:
                  Empty: {}
                  Guard: { clip: { tracks: { Arm: -60 } } }
                transitions: [Empty -> Guard when UpperBody]
        /Leg:
        /Arm:
        """;

    /// <summary>
    /// Each library entry is a clip of its own, reached by the resource name, a slash and its key.
    /// </summary>
    private const string Moves = """
        type: AnimationClip
        loop: true
        library:
          Stand: { tracks: { Leg: 0 } }
          Run: { tracks: { Leg: 40 } }
          Limp: { tracks: { Leg: 10 } }
        """;

    [Fact]
    public void Blends_and_layers_load_from_content_and_a_clip_is_overridden_by_its_own_name()
    {
        using var game = new TestContent(("Figure", Figure), ("Moves", Moves));
        var animator = game.Spawn<Animator>("Figure");
        animator.SetFloat("Forward", 2.5f);
        animator.SetBool("UpperBody", true);
        // The override goes by the clip's name, Run, not its path. At Forward 2.5 the blend is all
        // Run, so the leg gets 10 instead of 40.
        animator.OverrideClip("Run", game.Load<AnimationClip>("Moves/Limp"));

        game.Step();

        Assert.Equal(10, animator.Transform.Find("Leg")!.LocalEulerAngles.X, 0.1f);
        // A turn of -60 degrees reads back as 300.
        Assert.Equal(300, animator.Transform.Find("Arm")!.LocalEulerAngles.X, 0.1f);
    }
}
