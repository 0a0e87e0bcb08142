/*
 * Spins a minimal wheel built from the abstract wheel classes to check where it stops and how
 * often it gives an exceptional slice. TrialWheel records each stop in Stops, which the tests poll
 * to learn that a spin is over. WithSlices describes the wheel by a string with one character for
 * each slice, so a stop index can be turned back into its character.
 */
using MonetizationFramework.WheelOfFortune;

namespace Tumblerail.Tests.Game.Meta;

public sealed class TrialWheelConfiguration : BaseWheelConfiguration<BaseWheelSliceConfiguration>;

public sealed class TrialWheelSlice : BaseWheelSlice<BaseWheelSliceConfiguration>
{
    public override void Initialize(BaseWheelSliceConfiguration config, int wheelIndex) { }
}

public sealed class TrialWheel
    : BaseWheel<TrialWheelSlice, TrialWheelConfiguration, BaseWheelSliceConfiguration>
{
    public List<int> Stops { get; } = [];

    protected override void OnStoppedOnIndex(int index) => Stops.Add(index);
}

public sealed class WheelTests
{
    [Fact]
    public void A_spin_makes_its_turns_and_stops_exactly_on_its_slice()
    {
        using var game = WithSlices("........");
        var wheel = game.Spawn<TrialWheel>("Wheel");
        // Eight slices take 45 degrees each, so starting on slice 6 puts the wheel at 270.
        wheel.Initialize(6);
        Assert.Equal(22.5, wheel.WheelSlices[1].Transform.LocalEulerAngles.Z, 2);

        wheel.StartSpin(8);
        game.ExpectError("has no slice 8");
        var (turned, angle) = (0f, 270f);
        wheel.StartSpin(1);
        // A spin is already under way, so this one must be ignored, and the later check for a
        // single stop proves it.
        wheel.StartSpin(3);
        game.RunUntil(() =>
        {
            // The angle wraps at 360, so the turn is summed frame by frame. Arguments are
            // evaluated from left to right: the old angle is passed before the assignment replaces
            // it.
            turned += Scalar.DeltaAngle(angle, angle = wheel.Transform.LocalEulerAngles.Z);
            return wheel.Stops.Count > 0;
        });
        // Time after the stop would bring out a second stop or a drift off the slice.
        game.Run(10);

        Assert.Equal([1], wheel.Stops);
        // Three full turns are 1080, and from 270 on to 45 is another 135, or three slices.
        Assert.Equal(1080 + 3 * 45, turned, 0.1);
        Assert.Equal(45, wheel.Transform.LocalEulerAngles.Z, 2);
    }

    /// <summary>
    /// With one ordinary slice in four, each exceptional stop must be followed by three ordinary
    /// ones, as in "*...*...". With no ordinary slice the rule cannot be met, and the wheel must
    /// still stop.
    /// </summary>
    [Theory]
    [InlineData("***.", "^(\\.*\\*\\.{3})+")]
    [InlineData("**", "^\\*+$")]
    public void Three_ordinary_spins_follow_an_exceptional_one_where_the_wheel_allows(
        string slices,
        string pattern
    )
    {
        using var game = WithSlices(slices);
        var wheel = game.Spawn<TrialWheel>("Wheel");
        wheel.Initialize(-1);

        for (var spin = 1; spin <= 30; spin++)
        {
            // Minus one names no slice, so the wheel picks one itself under the streak rule.
            wheel.StartSpin(-1);
            game.RunUntil(() => wheel.Stops.Count == spin);
        }

        var results = string.Concat(wheel.Stops.Select(stop => slices[stop]));
        Assert.Matches(pattern, results);
        // The first pattern is not tied to the end of the text, so this one looks through the 30
        // results for two exceptional stops with fewer than three ordinary ones between them.
        if (slices.Contains('.'))
            Assert.DoesNotMatch(@"\*\.{0,2}\*", results);
    }

    /// <summary>
    /// The doubled dollar sign leaves single braces to the YAML, and only doubled ones insert
    /// values.
    /// </summary>
    private static TestContent WithSlices(string slices) =>
        new(
            (
                "Wheel",
                $$"""
                TrialWheel:
                  wheelSliceTemplate: { TrialWheelSlice: }
                  wheelConfiguration:
                    slicesCount: {{slices.Length}}
                    sliceConfigurations: [{{string.Join(
                    ',',
                    slices.Select(slice => $"{{ exceptionalReward: {slice == '*'} }}")
                )}}]
                    rotationStartSpeed: 25
                    timesToRotate: 3
                    useMinLoseStreakForExceptional: true
                    minLoseStreak: 3
                """
            )
        );
}
