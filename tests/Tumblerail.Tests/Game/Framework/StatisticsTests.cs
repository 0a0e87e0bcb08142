/*
 * Level records are checked through StatisticsManager in two ways: written and read back after a
 * restart, and derived from the counters of an old save. The restart test runs two runtimes in
 * turn on one folder, so the first must be disposed before the second reads. The old-save test
 * builds a small set of locations in content and depends on the counters being stored before the
 * levels manager is touched.
 */
using Tumblerail.Engine.Saving;
using Tumblerail.Game.Framework.Core;
using Tumblerail.Game.Gameplay.Levels;

namespace Tumblerail.Tests.Game.Framework;

public sealed class StatisticsTests
{
    private static StatisticsManager Statistics => StatisticsManager.Instance;

    [Fact]
    public void Records_survive_a_restart_and_a_completed_level_keeps_its_best()
    {
        using var folder = new TempFolder();
        var level = new CurrentLevelAnalyticsInfo
        {
            LevelName = "pier",
            LevelNumber = 3,
            Progress = 0.5f,
        };
        using (new TestRuntime(options => options with { SaveFolder = folder.Path }))
        {
            Statistics.LastLevelAnalyticsInfo = level;
            // A completed record is not overwritten by a weaker try, so "won" stays at 1 and 30.
            // An uncompleted one takes the latest try even if it is lower, so "lost" goes from 0.8
            // to 0.2.
            Statistics.SaveLevelProgress("won", new(1, true, 30));
            Statistics.SaveLevelProgress("won", new(0.8f, false, 5));
            Statistics.SaveLevelProgress("lost", new(0.8f, false, 20));
            Statistics.SaveLevelProgress("lost", new(0.2f, false, 5));
        }

        using var game = new TestRuntime(options => options with { SaveFolder = folder.Path });
        Assert.Equal(level, Statistics.LastLevelAnalyticsInfo);
        Assert.Equal(new(1, true, 30), Statistics.ProgressForLevel("won"));
        Assert.Equal(new(0.2f, false, 5), Statistics.ProgressForLevel("lost"));
    }

    /// <summary>
    /// Location 1, level 1 marks a and b of the earlier location and c before the counter. Level 99
    /// stops at the end of its own location, giving a and b. A location far past the end marks all
    /// four.
    /// </summary>
    [Theory]
    [InlineData(1, 1, "abc")]
    [InlineData(0, 99, "ab")]
    [InlineData(500_000_000, 0, "abcd")]
    public void An_old_save_has_the_levels_before_its_counters_marked_completed(
        int location,
        int level,
        string completed
    )
    {
        using var game = new TestContent(
            ("Prefabs/CommonLevelsManager", "CommonLevelsManager:"),
            (
                "Manager",
                """
                GameManager:
                  gameConfigs:
                    - { type: AnalyticsConfig }
                    - type: CommonLocationsSettings
                      locationInfos:
                        - levelInfos: [{ name: a }, { name: b }]
                        - levelInfos: [{ name: c }, { name: d }]
                """
            )
        );
        game.Spawn<GameManager>("Manager").CreateInitializeEntity();
        // Both counters must be in the save before the CommonLevelsManager line, after which the
        // records are checked without running a frame.
        SaveStore.Default.Save("current_location_index", location);
        SaveStore.Default.Save("current_location_level_index", level);
        CommonLevelsManager.Instance.DummyCall();

        // Joins the names that count as completed, so one text shows both missing and surplus
        // levels.
        Assert.Equal(completed, string.Concat("abcd".Where(name => Statistics.IsLevelComplete($"{name}"))));
    }
}
