/*
 * Delays, timers and throttles are checked by running frames and comparing what ran, how often and
 * in which order. Most tests need only a bare runtime; the one for content spawns an object that
 * asks for a time scale. Game time and real time are told apart by stopping the clock or by using
 * unscaled calls.
 */
using CustomUpdate;
using Tumblerail.Game.Framework.Core;

namespace Tumblerail.Tests.Game.Framework;

public class TimingTests
{
    [Fact]
    public void Delays_follow_their_own_clock_and_can_be_stopped()
    {
        using var game = new TestRuntime();
        var ran = new List<string>();
        var delays = DelayManager.Instance;
        // With the game clock stopped, the scaled delay never comes due, so "game" is missing from
        // the expected list.
        Clock.Current.TimeScale = 0;

        delays.ExecuteInTime(0.1f, () => ran.Add("game"));
        delays.ExecuteInTimeUnscaled(0.1f, () => ran.Add("real"));
        delays.StopExecuter(delays.ExecuteInOneFrame(() => ran.Add("stopped")));
        delays.ExecuteInNFrames(2, () => ran.Add("two frames"));
        // Zero frames means inside the call itself, so this entry is first although it was asked
        // for last.
        delays.ExecuteInNFrames(0, () => ran.Add("at once"));
        game.Run(1);

        Assert.Equal(["at once", "two frames", "real"], ran);
    }

    [Fact]
    public void A_late_action_that_throws_is_dropped_and_the_rest_run_once()
    {
        using var game = new TestRuntime();
        var runs = 0;
        DelayManager.Instance.ExecuteBeforeLateUpdate(() => runs++);
        // The fault sits between two good actions, so a count of 2 proves the third still ran, and
        // three frames prove that none is repeated.
        DelayManager.Instance.ExecuteBeforeLateUpdate(() => throw new InvalidOperationException("broken"));
        DelayManager.Instance.ExecuteBeforeLateUpdate(() => runs++);

        game.Step(3);

        Assert.Equal(2, runs);
        Assert.Equal(1, game.ExpectError("broken"));
    }

    /// <summary>
    /// Without a stop, the second start counts from zero at double speed: 0.4 s makes 0.8, not yet
    /// 1, and 0.55 s makes 1.1. After a stop the speed is normal, so 0.9 s is too early and 1.1 s
    /// is enough.
    /// </summary>
    [Theory]
    [InlineData(false, 0.4, 0.15)]
    [InlineData(true, 0.9, 0.2)]
    public void A_timer_started_again_runs_twice_as_fast_unless_it_was_stopped_first(
        bool isStoppedFirst,
        double notYet,
        double done
    )
    {
        using var game = new TestRuntime();
        var timer = new UnscaledTimer(1);
        var isComplete = false;
        timer.OnComplete += () => isComplete = true;

        timer.Start();
        game.Run(0.5);
        if (isStoppedFirst)
            timer.Stop();
        timer.Start();
        game.Run(notYet);
        Assert.False(isComplete);

        game.Run(done);
        Assert.True(isComplete);
    }

    [Fact]
    public void A_group_wait_ends_with_its_slowest_member_and_a_requeued_late_action_waits_a_frame()
    {
        using var game = new TestRuntime();
        var (delays, groupFrame, lateRuns) = (DelayManager.Instance, 0, 0);
        // The delays carry no action and serve only as things to wait for. The group must end with
        // the 5-frame one, not the 2-frame one.
        delays.WaitAll(
            [delays.ExecuteInNFrames(5, null), delays.ExecuteInNFrames(2, null)],
            () => groupFrame = Clock.Current.Frame
        );
        void Requeue()
        {
            lateRuns++;
            // Queued again while the queue is being run. It must wait for the next frame, so 8
            // frames give 8 runs and not an endless loop in the first.
            delays.ExecuteBeforeLateUpdate(Requeue);
        }
        delays.ExecuteBeforeLateUpdate(Requeue);

        game.Step(8);

        Assert.InRange(groupFrame, 5, 6);
        Assert.Equal(8, lateRuns);
    }

    [Fact]
    public void A_time_scale_asked_for_in_content_is_set_once()
    {
        using var game = new TestContent(
            (
                "Slow",
                "{ TimeScaleUtility: { timeScale: 0.5, applyTimeScale: true }, FrameRateUtility: { frameRate: 5 } }"
            )
        );
        game.Spawn<SceneObject>("Slow");
        game.Step();
        Assert.Equal(0.5f, Clock.Current.TimeScale);

        // The scale is put back by hand; if the component applied its 0.5 on every frame, the next
        // step would undo this.
        TimeManager.Instance.SetDefaultImmediate();
        game.Step();
        Assert.Equal(1, Clock.Current.TimeScale);
    }

    [Fact]
    public void The_throttle_locks_a_key_for_its_time_and_never_locks_without_one()
    {
        using var game = new TestRuntime();
        var keyed = new MulticallInfo("clink", 0.05f);

        // The first call locks the key for 0.05 s and the second meets that lock. The default
        // value has no key, so nothing is locked. Running 0.1 s outlasts the lock.
        Assert.Equal([true, false], [keyed.TryPlay(), keyed.TryPlay()]);
        Assert.Equal([true, true], [default(MulticallInfo).TryPlay(), default(MulticallInfo).TryPlay()]);
        game.Run(0.1);
        Assert.True(keyed.TryPlay());
    }
}
