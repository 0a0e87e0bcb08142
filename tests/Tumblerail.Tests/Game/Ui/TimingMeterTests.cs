/*
 * Runs a timing meter, whose needle swings to and fro, and checks the ratio and result it reports
 * at set moments. The same figures are expected of the sliding needle and of the rotating one,
 * whether its angles rise or fall. The time scale is set to 0 before the meter is created, so only
 * real time can move the needle.
 */
using Tumblerail.Game.Ui;

namespace Tumblerail.Tests.Game.Ui;

public sealed class TimingMeterTests
{
    [Theory]
    [InlineData("AnchoredPosition", "arrowRootRect: .")]
    [InlineData("Rotation", "angles: [30, 150]")]
    [InlineData("Rotation", "angles: [70, -70]")]
    public void The_needle_sweeps_in_real_time_and_tells_the_zone_it_stops_in(string kind, string geometry)
    {
        using var game = new TestContent(
            (
                "Meter",
                $$"""
                Widget: { size: [400, 40] }
                {{kind}}SuccessfulActionUiController:
                  {{geometry}}
                  movingTransform: Needle
                  runSpeed: 2
                  settings: { actions: [{ actionType: Perfect, maxRatio: 0.2, resultValue: 5 }, { actionType: Medium, maxRatio: 0.6, resultValue: 2 }] }
                /Needle: { Widget: }
                """
            )
        );
        var meter = game.Spawn<SuccessfulActionUiController>("Meter");
        Clock.Current.TimeScale = 0;
        meter.Create();
        meter.Show();

        // The ratios fit a steady 0.5 a second that turns at 1 and at 0: 0.95 at 0.4 s, 0.5 at 1.5
        // s, 0.05 at 2.4 s, 0.4 at 3.3 s. Where zones overlap the tighter one counts, so 0.05
        // gives 5.
        foreach (
            var (seconds, ratio, result) in new[]
            {
                (0.4, 0.95, 0),
                (1.1, 0.5, 2),
                (0.9, 0.05, 5),
                (0.9, 0.4, 2),
            }
        )
        {
            game.Run(seconds);
            Assert.Equal(ratio, meter.CurrentRatio, 0.03);
            Assert.Equal(result, meter.CurrentResult);
        }

        Assert.Equal(SuccessfulActionType.Medium, meter.Stop()!.ActionType);
        // A needle still moving would be near 0.9 after this second.
        game.Run(1);
        Assert.Equal(0.4, meter.CurrentRatio, 0.03);
    }
}
