/*
 * Time scale changes made through TimeManager are checked where they take effect: on the clock, in
 * the events and on physics bodies. Each test gets its own content with a bare GameContainer
 * prefab, which is disposed afterwards.
 */
using Tumblerail.Engine.Physics;
using Tumblerail.Game.Framework.Core;

namespace Tumblerail.Tests.Game.Framework;

public sealed class TimeScaleTests : IDisposable
{
    private readonly TestContent _game = new(("Prefabs/GameContainer", "GameContainer:"));

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_physics_step_follows_the_scale_and_survives_a_standstill()
    {
        var (clock, time) = (Clock.Current, TimeManager.Instance);
        // The values at normal speed are kept for comparison; the result must be half of these,
        // not of whatever held during the standstill.
        var (step, longestFrame) = (clock.PhysicsStep, clock.MaxFrameTime);

        time.SetTimeScale(new TimeChangeInfo(0, 0.5f));
        _game.Run(1);
        Assert.Equal(0, clock.TimeScale);
        time.SetTimeScale(0.5f);

        Assert.Equal((step / 2, longestFrame / 2), (clock.PhysicsStep, clock.MaxFrameTime));
    }

    [Fact]
    public void An_immediate_set_completes_the_smooth_change_which_raises_no_event()
    {
        var time = TimeManager.Instance;
        var heard = new List<string>();
        time.OnZeroTimeScaleSet += () => heard.Add("zero");
        time.OnDefaultTimeScaleSet += () => heard.Add("default");
        // The text is built when the callback runs, so it records the value at that moment.
        time.SetTimeScale(new TimeChangeInfo(0, 5), () => heard.Add($"reached {time.CurrentValue}"));
        _game.Step();

        time.SetDefaultImmediate();
        _game.Run(1);

        // The default event comes first, then the interrupted change completes at its target 0
        // without a "zero" event. The later run shows that it does not pull the scale away from 1
        // again.
        Assert.Equal(["default", "reached 0"], heard);
        Assert.Equal(1, time.CurrentValue);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_body_gets_its_own_flag_back_however_often_time_was_stopped(bool wasKinematic)
    {
        var body = _game.Spawn<RigidBody>();
        body.IsKinematic = wasKinematic;
        body.SceneObject.AddComponent<RigidbodyTimeScaleHandler>().Validate();

        TimeManager.Instance.SetZeroImmediate();
        // The second stop finds the body already kinematic and must not remember that as its own
        // flag, or a body that was false would come back true.
        TimeManager.Instance.SetZeroImmediate();
        Assert.True(body.IsKinematic);
        TimeManager.Instance.SetDefaultImmediate();

        Assert.Equal(wasKinematic, body.IsKinematic);
    }
}
