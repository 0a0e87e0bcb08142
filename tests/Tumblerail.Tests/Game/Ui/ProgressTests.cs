/*
 * Checks a row of four reward steps driven by one progress controller, and the label that shows a
 * fraction as a percentage. Steps builds the content, with an optional extra setting, and Start
 * spawns the controller at a given progress. A test then changes CurrentProgress, calls
 * RefreshProgress and lets time run through the delay and the fill. CountedStep counts its
 * rewards, and Payments joins those counts into one digit per step, in the order A to D.
 */
using Tumblerail.Game.Ui;

namespace Tumblerail.Tests.Game.Ui;

public class ProgressTests
{
    /// <summary>
    /// A fill takes 0.5 seconds of delay and 1 second of filling. The second refresh comes after 1
    /// second, halfway through the first fill, and starts the wait again: 1.4 seconds later nothing
    /// is paid, at 1.7 it is. "0110" means that A was already passed at the start, while B and C
    /// are paid once each by the one fill that ended.
    /// </summary>
    [Fact]
    public void Steps_pay_once_when_the_fill_ends_even_if_it_was_restarted()
    {
        using var game = Steps("");
        var progress = Start(game, at: 1);

        progress.CurrentProgress = 2;
        progress.RefreshProgress();
        game.Run(1);
        progress.CurrentProgress = 3;
        progress.RefreshProgress();
        game.Run(1.4);
        Assert.Equal("0000", Payments(progress));

        game.Run(0.3);
        Assert.Equal("0110", Payments(progress));
        Assert.Equal(0.75f, progress.GetComponent<Image>()!.FillAmount);
    }

    /// <summary>
    /// With four steps, a stored 4 pays them all and reports the end once, but a stored 5 lies past
    /// the end and must do neither. With fake progress a stored 3 already reports the end, yet D
    /// stays unpaid. With the reset setting the stored value returns to 0 after the payments.
    /// </summary>
    [Theory]
    [InlineData("", 4, "1111", 1, 4)]
    [InlineData("", 5, "0000", 0, 5)]
    [InlineData("shouldUseFakeProgress: true", 3, "1110", 1, 3)]
    [InlineData("shouldResetProgressAfterComplete: true", 4, "1111", 1, 0)]
    public void Reaching_the_end(string setting, int stored, string paid, int timesReached, int storedAfter)
    {
        using var game = Steps(setting);
        var progress = Start(game, at: 0);
        var reached = 0;
        progress.OnProgressReached += () => reached++;

        progress.CurrentProgress = stored;
        progress.RefreshProgress();
        game.Run(4);

        Assert.Equal(
            (paid, timesReached, storedAfter),
            (Payments(progress), reached, progress.CurrentProgress)
        );
    }

    /// <summary>
    /// Both fractions are exact in binary, so they give true halves: 12.5 goes down to 12 and 37.5
    /// up to 38. Rounding halves away from zero would show 13% for the first.
    /// </summary>
    [Theory]
    [InlineData(0.125f, "12%")]
    [InlineData(0.375f, "38%")]
    public void A_percentage_rounds_half_to_even(float progress, string shown)
    {
        using var game = new TestContent(("Percent", "use: Ui/Kit/Label\nTextProgressUiElement:"));
        var element = game.Spawn<TextProgressUiElement>("Percent");

        element.ApplyProgress(progress);

        Assert.Equal(shown, element.GetComponent<Text>()!.Value);
    }

    private static TestContent Steps(string setting) =>
        new(
            (
                "Steps",
                $$"""
                Image:
                ExampleProgressController:
                  progressRewardElementBases: [A, B, C, D]
                  resultProgress: .
                  fillDelay: 0.5
                  fillDuration: 1
                  {{setting}}
                /A: { CountedStep: }
                /B: { CountedStep: }
                /C: { CountedStep: }
                /D: { CountedStep: }
                """
            )
        );

    /// <summary>
    /// The progress is set before Create, so the steps up to it count as passed and are not paid
    /// later.
    /// </summary>
    private static ExampleProgressController Start(TestContent game, int at)
    {
        var progress = game.Spawn<ExampleProgressController>("Steps");
        progress.CurrentProgress = at;
        progress.Create();
        return progress;
    }

    private static string Payments(Component row) =>
        string.Concat(row.GetComponentsInChildren<CountedStep>().Select(step => step.Payments));
}

/// <summary>
/// The content in Steps refers to this type by its name, so the two must be renamed together.
/// </summary>
public sealed class CountedStep : ProgressRewardElementBase
{
    public int Payments { get; private set; }

    public override void GetReward() => Payments++;
}
