/*
 * Plays tweens in frames of a tenth of a second and compares the values with ones worked out by
 * hand. Most tests use ValueTo, a linear tween of _value that counts its endings in _completions.
 * xUnit creates the class anew for each test, so both fields start at 0.
 */
namespace Tumblerail.Tests.Engine;

public sealed class TweenTests : IDisposable
{
    private readonly TestRuntime _game = new() { FrameTime = 0.1 };
    private float _value;
    private int _completions;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_start_is_read_after_the_delay_and_the_end_is_exact()
    {
        // The value is changed to 10 during the delay of 0.5. At 1.0 seconds half of the tween has
        // passed, giving 15 on the way from 10 to 20. A start read at creation would give 10.
        ValueTo(20, 1).Delayed(0.5f);
        _game.Run(0.2);
        _value = 10;

        _game.Run(0.8);
        Assert.Equal(15, _value, 0.001f);
        _game.Run(0.5);
        Assert.Equal((20, 1), (_value, _completions));
    }

    [Fact]
    public void Stopped_time_holds_all_but_real_time_tweens_and_those_without_duration()
    {
        Clock.Current.TimeScale = 0;
        // Even a tween without duration does nothing until the next step, so the value is still 0
        // below.
        var (held, real, instant) = (Tween.Interval(0.1f), Tween.Interval(0.1f).InRealTime(), ValueTo(1, 0));
        Assert.Equal(0, _value);

        _game.Step();

        Assert.Equal((true, false, false, 1), (held.IsRunning, real.IsRunning, instant.IsRunning, _value));
    }

    [Theory]
    [InlineData(false, 5, 0)]
    [InlineData(true, 10, 1)]
    public void Killing_by_target_reaches_into_a_sequence(bool complete, float value, int completions)
    {
        var sequence = new TweenSequence().Append(ValueTo(10, 1).Targeting(this));
        _game.Run(0.5);

        // At half time the value is 5. Killing leaves it there, whereas completing jumps to 10 and
        // calls back once. The second call must find nothing left to complete.
        Tween.KillAll(this, complete);
        Tween.KillAll(this, complete);
        _game.Step();

        Assert.Equal(value, _value, 0.001f);
        Assert.Equal((completions, false), (_completions, sequence.IsRunning));
    }

    [Fact]
    public void A_sequence_waits_for_its_longest_joined_tween_and_loses_no_time_between_steps()
    {
        // The longer interval ends at 0.25, between two frames. At 0.5 the last tween has
        // therefore run for 0.25 and stands at 2.5; waiting for the frame at 0.3 would give 2.
        new TweenSequence().Append(Tween.Interval(0.1f)).Join(Tween.Interval(0.25f)).Append(ValueTo(10, 1));

        _game.Run(0.5);

        Assert.Equal(2.5f, _value, 0.001f);
    }

    [Fact]
    public void A_curve_that_returns_to_zero_ends_at_the_start()
    {
        // The exact end is the curve's last value, not the target: the tween reaches 10 halfway
        // and finishes at 0.
        ValueTo(10, 1).Eased(Curve.Straight(new(0, 0), new(0.5f, 1), new(1, 0)));
        _game.Run(0.5);
        Assert.Equal(10, _value, 0.001f);
        _game.Run(0.5);
        Assert.Equal((0, 1), (_value, _completions));
    }

    [Fact]
    public void A_failing_tween_and_one_of_a_destroyed_object_end_alone_without_calling_back()
    {
        var doomed = new SceneObject("Doomed");
        // Adds 10 so that a wrong callback cannot be mistaken for the one expected from ValueTo.
        doomed.Transform.TweenScale(2, 0.5f).OnComplete(() => _completions += 10);
        Tween
            .Between(0, 1, 0.5f, _ => throw new InvalidOperationException("Oops"))
            .OnComplete(() => _completions += 10);
        ValueTo(1, 0.5f);

        doomed.Destroy();
        _game.Run(1);

        Assert.Equal((1, 1), (_game.ExpectError("Oops"), _completions));
    }

    [Fact]
    public void A_path_is_followed_at_an_even_pace()
    {
        var mover = new SceneObject("Mover").Transform;
        // From the origin the path is 1 + 0 + 3 = 4 long, so half the time leads 2 along it, to
        // (1, 1, 0). The repeated point makes a stretch of no length that must not upset the pace.
        mover.TweenPath([new(1, 0, 0), new(1, 0, 0), new(1, 3, 0)], 1).Eased(Ease.Linear);

        _game.Run(0.5);

        Assert.True(Vector3.Distance(new(1, 1, 0), mover.Position) < 0.001f);
    }

    [Fact]
    public void Every_ease_runs_from_0_to_1_without_a_jump()
    {
        foreach (var ease in Enum.GetValues<Ease>())
            for (var i = 0; i < 1000; i++)
                Assert.Equal(ease.Evaluate(i / 1000f), ease.Evaluate((i + 1) / 1000f), 0.02f);
    }

    private Tween ValueTo(float end, float duration) =>
        Tween
            .To(() => _value, v => _value = v, end, duration)
            .Eased(Ease.Linear)
            .OnComplete(() => _completions++);
}
