/*
 * Covers the life of scene objects: the order of callbacks, copying of templates, transforms, and
 * loading and unloading of scenes. Each test has its own TestRuntime and advances it by hand,
 * because starting, updating and destroying happen in Step and not in the calls that ask for them.
 * The Diary component at the end writes down its callbacks for comparison, and its Links give the
 * copy test references to follow.
 */
namespace Tumblerail.Tests.Engine;

public class SceneTests
{
    [Fact]
    public void Callbacks_follow_activation_and_destruction_waits_for_the_end_of_the_frame()
    {
        using var game = new TestRuntime();
        var parent = new SceneObject("Parent");
        // Switched off before the diary is added, so that not even "created" may be written until
        // the parent is activated.
        parent.SetActive(false);
        var diary = game.Spawn<Diary>(parent.Transform);
        Assert.Empty(diary.Lines);

        parent.SetActive(true);
        game.Step();
        // Destroy just marks the object. It still exists here and gets one more update in the next
        // step, which is the second "update" in the expected text, before "disabled" and
        // "destroyed".
        parent.Destroy();
        Assert.True(diary.Exists());
        game.Step();

        Assert.False(diary.Exists());
        Assert.Equal("created enabled start update update disabled destroyed", string.Join(' ', diary.Lines));
    }

    [Fact]
    public void A_copy_remaps_inner_references_and_shares_the_rest()
    {
        using var game = new TestRuntime();
        var outsider = new SceneObject("Outsider").Transform;
        var template = SceneObject.CreateTemplate("Root").AddComponent<Diary>();
        var child = new SceneObject("Child", template.Transform).Transform;
        // One target lies inside the template and one outside. The copy must point to its own
        // Child for the first but share the Outsider for the second.
        template.Links = [new Link { Target = child }, new Link { Target = outsider }];

        var copy = template.Instantiate();

        Assert.Equal([copy.Transform.Find("Child"), outsider], copy.Links.Select(link => link.Target));
        // Remapping must work on the copy's own list: the template's link still leads to the
        // template's child. The template, not being live, has received no callbacks either.
        Assert.Same(child, template.Links[0].Target);
        Assert.Empty(template.Lines);
        Assert.Equal(["created", "enabled"], copy.Lines);
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose()
    {
        using var game = new TestRuntime();
        var parent = new SceneObject("Parent").Transform;
        parent.SetPose(new Vector3(1, 2, 3), Quaternion.Euler(20, 90, 0));
        // The child keeps its world scale of 1 under a parent scaled by 2, so its local scale has
        // to become 0.5. The scale is uniform because an uneven one under a rotation could shear
        // the child, which no local scale undoes.
        parent.LocalScale = new Vector3(2);
        var child = new SceneObject("Child").Transform;
        child.SetPose(new Vector3(5, 0, 0), Quaternion.Euler(10, 200, 30));

        child.SetParent(parent);

        Assert.Equal(0, Vector3.Distance(new Vector3(5, 0, 0), child.Position), 1e-4);
        Assert.Equal(0, Vector3.Distance(new Vector3(10, 200, 30), child.EulerAngles), 1e-2);
        Assert.Equal(0, Vector3.Distance(Vector3.One, child.WorldScale), 1e-4);
    }

    [Fact]
    public void A_zero_facing_keeps_the_last_one()
    {
        using var game = new TestRuntime();
        var turned = new SceneObject("Turned").Transform;
        turned.Forward = new Vector3(3, 0, 0);

        // A zero vector has no direction, and one of length 1e-9 is too short to give a dependable
        // one. Both assignments have to be ignored, leaving the facing taken from (3, 0, 0).
        turned.Forward = Vector3.Zero;
        turned.Forward = new Vector3(0, 1e-9f, 0);

        Assert.Equal(0, Vector3.Distance(Vector3.Right, turned.Forward), 1e-4);
    }

    [Fact]
    public void A_held_scene_waits_and_only_survivors_outlive_its_unloading()
    {
        using var game = new TestRuntime();
        var scenes = game.Runtime.Scenes;
        var template = SceneObject.CreateTemplate("Main");
        _ = new SceneObject("Stays", template.Transform);
        _ = new SceneObject("Goes", template.Transform);
        scenes.BuildOrder.Add(new SceneSource("Main", () => template));

        var load = scenes.LoadAdditive(0);
        // Must be set before the first step, or the load could activate the scene in the meantime.
        load.AllowActivation = false;
        game.Step(5);
        // A held load stops at 0.9 however many frames pass, and its objects cannot be found yet.
        Assert.Equal(0.9f, load.Progress);
        Assert.Null(scenes.Find("Stays"));

        load.AllowActivation = true;
        game.RunUntil(() => load.IsDone);
        // The exemption has to be given before Unload. The step after it lets the destruction take
        // effect.
        scenes.Find("Stays")!.SurviveSceneLoads();
        scenes.Unload(load.Scene!);
        game.Step();

        Assert.NotNull(scenes.Find("Stays"));
        Assert.Null(scenes.Find("Goes"));
    }

    /// <summary>
    /// A struct inside a list, so copying has to reach into the elements and write the changed
    /// values back to remap Target.
    /// </summary>
    [Authored]
    private struct Link
    {
        public Transform Target;
    }

    private sealed class Diary : Component
    {
        [Authored]
        public List<Link> Links = [];
        public List<string> Lines { get; } = [];

        protected override void OnCreated() => Lines.Add("created");

        protected override void OnEnabled() => Lines.Add("enabled");

        protected override void OnStart() => Lines.Add("start");

        protected override void Update() => Lines.Add("update");

        protected override void OnDisabled() => Lines.Add("disabled");

        protected override void OnDestroyed() => Lines.Add("destroyed");
    }
}
