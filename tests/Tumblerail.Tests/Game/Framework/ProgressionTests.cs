/*
 * Checks the progression controller, which turns one running value into a level and a ratio, and
 * the bar that displays it. The thresholds 10, 25, 45 and 70 are shared by the tests: level 0 lies
 * below 10, level 1 runs from 10 to 25, level 2 to 45 and level 3 to 70. The controller is tested
 * alone first; then a bar is built from text content, given the controller through its show info,
 * and watched frame by frame.
 */
using Tumblerail.Game.Framework.Services;
using Tumblerail.Game.Ui;

namespace Tumblerail.Tests.Game.Framework;

public sealed class ProgressionTests
{
    private const string Bar = """
        CommonProgressionUiController:
          { changeFillDuration: 1, changeFillDelay: 0.2, currentLevelText: Level, nextLevelText: Next, currentFillBar: Fill, fallingFillBar: Trail }
        /Level: { use: Ui/Kit/Label }
        /Next: { use: Ui/Kit/Label }
        /Fill: { Image: }
        /Trail: { Image: }
        """;

    /// <summary>
    /// The ratio is the way through the current level: 17.5 gives (17.5 - 10) / (25 - 10) = 0.5. A
    /// value of 100 is cut to 70, the last threshold, or to 25 when the maximum level is 1.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 10, 1, 0)]
    [InlineData(0, 17.5, 17.5, 1, 0.5)]
    [InlineData(0, 100, 70, 3, 1)]
    // A lowered maximum is full at its top, not the empty start of the level after it.
    [InlineData(1, 100, 25, 1, 1)]
    public void The_level_follows_the_value_up_to_the_maximum(
        int maxLevel,
        float given,
        float value,
        int level,
        float ratio
    )
    {
        var progression = NewProgression(maxLevel);

        progression.CurrentValue = given;

        Assert.Equal(
            (value, level, ratio),
            (progression.CurrentValue, progression.CurrentLevel, progression.RatioForValue(value))
        );
    }

    [Fact]
    public void It_tells_of_levels_and_of_emptying_and_does_not_fall_from_the_last_level()
    {
        var progression = NewProgression();
        var events = new List<string>();
        progression.OnLevelChanged += (from, to) => events.Add($"{from}>{to}");
        progression.OnProgressEmptied += () => events.Add("empty");

        // From 30 to 31 the level stays 2, so no event comes. At -5 the level change is told
        // before the emptying. The closing 0 is refused, because 50 already lies in the last
        // level.
        foreach (var value in new[] { 30, 31, -5, 50, 0 })
            progression.CurrentValue = value;

        Assert.Equal(["0>2", "2>0", "empty", "0>3"], events);
        Assert.Equal(50, progression.CurrentValue);
    }

    /// <summary>
    /// The text shows the level plus one, and "Level Max" for the last level. Ending at 30 fills
    /// (30 - 25) / (45 - 25) = 0.25; ending at 5 fills 5 / 10 = 0.5.
    /// </summary>
    [Theory]
    [InlineData(5, 30, "Level 1,Level 2,Level 3", "Level Max", 0.25)]
    [InlineData(30, 5, "Level 3,Level 2,Level 1", "Level 2", 0.5)]
    [InlineData(30, 70, "Level Max", "Level 5", 1)]
    public void The_bar_passes_through_every_level_on_its_way(
        float from,
        float to,
        string levels,
        string next,
        double fill
    )
    {
        using var game = new TestContent(("Bar", Bar));
        var bar = game.Spawn<CommonProgressionUiController>("Bar");
        var (texts, progression) = (bar.GetComponentsInChildren<Text>(), NewProgression());
        progression.CurrentValue = from;
        bar.Initialize(new ShowInfo(progression));
        bar.Show();

        progression.CurrentValue = to;
        var shown = new List<string>();
        // The text is read before each step, so the first sample is taken before any frame has
        // passed. At 60 frames a second, 90 frames are 1.5 seconds, enough for the 0.2 second
        // delay and the 1 second fill.
        for (var frame = 0; frame < 90; frame++, game.Step())
            shown.Add(texts[0].Value);

        // Distinct keeps the order of first appearance, so the joined string shows the route and
        // not only which levels were seen.
        Assert.Equal((levels, next), (string.Join(',', shown.Distinct()), texts[1].Value));
        // The main fill and the trailing one must both have come to rest at the same ratio.
        Assert.All(bar.GetComponentsInChildren<Image>(), image => Assert.Equal(fill, image.FillAmount, 3));
    }

    /// <summary>
    /// A maximum level of 0 sets no lower limit, so the whole table counts.
    /// </summary>
    private static CommonProgressionController NewProgression(int maxLevel = 0) =>
        new(new(new() { Progression = [10, 25, 45, 70] }, maxLevel));

    private sealed class ShowInfo(CommonProgressionController progression)
        : ScreenBaseShowInfo,
            IProgressionScreenShowInfo
    {
        public CommonProgressionController ProgressionController => progression;
    }
}
