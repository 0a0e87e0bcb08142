/*
 * Advances a game in controlled steps and checks what runs when: physics steps, the parts of a
 * frame, pausing and quitting, routines, and failures. Small components act as witnesses, with
 * Counter counting physics steps, FrameDiary and Leaver writing a word per callback into Heard,
 * and Thrower failing on purpose. A test spawns them, moves time on with Step or Run, and compares
 * what they recorded.
 */
using Tumblerail.Engine.Saving;

namespace Tumblerail.Tests.Engine;

public class LoopTests
{
    [Theory]
    [InlineData(30, 1f, 60)]
    [InlineData(144, 1f, 60)]
    [InlineData(60, 0.001f, 60)]
    [InlineData(60, 0f, 0)]
    public void Physics_keeps_its_rhythm_at_any_frame_rate_and_time_scale(int fps, float scale, int steps)
    {
        using var game = new TestRuntime { FrameTime = 1.0 / fps };
        var counter = game.Spawn<Counter>();
        Clock.Current.TimeScale = scale;
        // Shrinks the step together with the time scale: at 0.001 a real second holds a thousandth
        // of the game time but steps a thousandth as long, so still 60. At scale 0 the step keeps
        // its length, as multiplying would make it zero, and no step runs because game time stands
        // still.
        Clock.Current.PhysicsStep *= scale > 0 ? scale : 1;

        game.Run(1);

        Assert.Equal(steps, counter.Steps);
    }

    [Fact]
    public void A_frame_runs_its_parts_in_the_documented_order()
    {
        using var game = new TestContent(
            (
                "Pad",
                """
                Canvas:
                PointerCaster:
                /Events: { WidgetEvents: }
                /Face: { Widget: { size: 600 }, Image:, FrameDiary: }
                """
            )
        );
        var diary = game.Spawn<SceneObject>("Pad").GetComponentInChildren<FrameDiary>()!;
        var heard = diary.Heard;
        var clip = new AnimationClip { Events = "animator" };
        diary.SceneObject.AddComponent(
            new Animator().With(
                "controller",
                new AnimatorController { States = { ["Only"] = new() { Clip = clip } } }
            )
        );
        game.Runtime.Pointers.Press(Pointers.Mouse, Screen.Area.Center);
        SynchronizationContext.Current!.Post(_ => heard.Add("task"), null);
        // The routine runs up to its first yield inside this call, before the frame begins, so the
        // first "routine" stands ahead of "press" in the expected order. The second comes after
        // "update", when the frame resumes it.
        diary.StartRoutine(Resume());
        Tween.Between(0, 1, 1, _ => heard.Add("tween"));
        // The object is destroyed in the middle of the frame, yet its routine still reaches
        // "end-of-frame" before "disabled" and "destroyed", which shows that destruction waits for
        // the frame to finish.
        game.Runtime.Drawing += () =>
        {
            heard.Add("draw");
            diary.SceneObject.Destroy();
        };

        game.Step();

        Assert.Equal(
            "created enabled routine press start physics update routine task tween animator late layout draw "
                + "end-of-frame disabled destroyed",
            string.Join(' ', heard)
        );

        IEnumerator<Wait> Resume()
        {
            heard.Add("routine");
            yield return Wait.NextFrame;
            heard.Add("routine");
            yield return Wait.EndOfFrame;
            heard.Add("end-of-frame");
        }
    }

    [Fact]
    public void Quitting_pauses_first_and_what_the_quit_saves_is_on_the_disk_once_the_game_is_gone()
    {
        using var folder = new TempFolder();
        List<string> heard;
        using (var game = new TestRuntime(options => options with { SaveFolder = folder.Path }))
        {
            var diary = game.Spawn<Leaver>();
            // Pausing twice must be heard once, as just a change of state is passed on. The game
            // is running again when it quits, so the quit itself has to bring the second "pause".
            game.Runtime.SetPaused(true);
            game.Runtime.SetPaused(true);
            game.Runtime.SetPaused(false);
            game.Runtime.Quit();
            // Keeps the list itself and not a copy, so words added while the game is being closed
            // are seen too.
            heard = diary.Heard;
        }

        using var again = new TestRuntime(options => options with { SaveFolder = folder.Path });
        Assert.Equal(["pause", "resume", "pause", "quit"], heard);
        // The test does not flush anything, so finding "quit" shows that the closing game wrote
        // what Leaver saved in its quit callback.
        Assert.Equal("quit", SaveStore.Default.Load("last", ""));
    }

    [Fact]
    public void A_routine_starts_at_once_waits_in_game_time_and_ends_with_its_object()
    {
        using var game = new TestRuntime();
        var owner = game.Spawn<Counter>();
        var ticks = 0;
        // At half speed a wait of one game second takes two real ones, so four real seconds bring
        // two more ticks, from 1 to 3.
        Clock.Current.TimeScale = 0.5f;

        owner.StartRoutine(Tick());
        Assert.Equal(1, ticks);
        game.Run(4);
        Assert.Equal(3, ticks);

        // Switching the object off ends the routine, and switching it on again does not revive it,
        // so the count stays at 3.
        owner.SceneObject.SetActive(false);
        owner.SceneObject.SetActive(true);
        game.Run(4);
        Assert.Equal(3, ticks);

        IEnumerator<Wait> Tick()
        {
            // The counter is set before the first yield, which lets the test see that the routine
            // started without waiting for a frame.
            for (ticks = 1; ; ticks++)
                yield return Wait.Seconds(1);
        }
    }

    [Fact]
    public void Failures_are_logged_and_the_frame_goes_on()
    {
        using var game = new TestRuntime();
        // The parent gives the failing object the path "Level/Thrower", by which its errors are
        // found in the log.
        game.Spawn<Thrower>(new SceneObject("Level").Transform);
        var counter = game.Spawn<Counter>();
        // The failure comes after a yield, so it cannot surface in this call. Nobody awaits the
        // task, and its exception must still reach the log.
        FailLater().Forget();

        game.Step(2);

        Assert.Equal(2, counter.Steps);
        // One failure for each of the two steps: a component that throws is called again in the
        // next step.
        Assert.Equal(2, game.ExpectError("Level/Thrower"));
        Assert.Equal(1, game.ExpectError("too late"));

        static async Task FailLater()
        {
            await Task.Yield();
            throw new InvalidOperationException("too late");
        }
    }

    private sealed class Counter : Component
    {
        public int Steps { get; private set; }

        protected override void PhysicsUpdate() => Steps++;
    }

    private sealed class Thrower : Component
    {
        protected override void PhysicsUpdate() => throw new InvalidOperationException();
    }
}

public sealed class Leaver : Component
{
    public List<string> Heard { get; } = [];

    protected override void OnApplicationPause(bool isPaused) => Heard.Add(isPaused ? "pause" : "resume");

    protected override void OnApplicationQuit()
    {
        Heard.Add("quit");
        SaveStore.Default.Save("last", "quit");
    }
}

public sealed class FrameDiary : Component, IPressable, IClipEventReceiver, ILayoutController
{
    /// <summary>
    /// Adds the key it was given, so the clip whose event is "animator" leaves that word at the
    /// point where the animator ran.
    /// </summary>
    public void OnEvent(string eventKey) => Heard.Add(eventKey);

    public void SetLayoutHorizontal() => Heard.Add("layout");

    /// <summary>
    /// Stays silent so that one layout pass, with its horizontal and vertical halves, leaves a
    /// single word.
    /// </summary>
    public void SetLayoutVertical() { }

    public List<string> Heard { get; } = [];

    public void OnPress(PointerEvent pointer) => Heard.Add("press");

    public void OnRelease(PointerEvent pointer) => Heard.Add("release");

    protected override void OnCreated() => Heard.Add("created");

    protected override void OnEnabled() => Heard.Add("enabled");

    protected override void OnStart() => Heard.Add("start");

    protected override void PhysicsUpdate() => Heard.Add("physics");

    protected override void Update() => Heard.Add("update");

    protected override void LateUpdate() => Heard.Add("late");

    protected override void OnDisabled() => Heard.Add("disabled");

    protected override void OnDestroyed() => Heard.Add("destroyed");
}
