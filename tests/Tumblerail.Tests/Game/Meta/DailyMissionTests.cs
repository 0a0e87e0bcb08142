/*
 * Checks how daily missions are kept between runs, completed, paid and replaced. Start builds a
 * game in which each character of a string is one mission kind, and two missions are active at a
 * time if there are enough kinds. Runs that share a folder share the save, and the day is moved
 * before launch because saved progress is judged at the start.
 */
using Tumblerail.Game.Meta;
using static Tumblerail.Tests.Game.Meta.MetaGame;

namespace Tumblerail.Tests.Game.Meta;

public sealed class DailyMissionTests
{
    private static DailyMissionManager Missions => DailyMissionManager.Instance;

    /// <summary>
    /// Only the first row keeps the 1 of 3. A new day clears it, even a year on, and so does a
    /// changed set of kinds, although "a" itself is still among them.
    /// </summary>
    [Theory]
    [InlineData(0, "ab", 1)]
    [InlineData(1, "ab", 0)]
    [InlineData(365, "ab", 0)]
    [InlineData(0, "ac", 0)]
    [InlineData(0, "a", 0)]
    public void Progress_is_kept_for_the_day_while_the_kinds_stay_the_same(
        int daysLater,
        string kinds,
        int progress
    )
    {
        using var folder = new TempFolder();
        using (Start("ab", folder.Path))
            Missions.AddValueToMission("a", 1);

        using var game = Start(kinds, folder.Path, daysLater);

        Assert.Equal(kinds, string.Concat(Missions.ActiveMissions.Keys.Order()));
        Assert.Equal($"{progress}/3", Missions.ActiveMissions["a"].CurrentProgressText);
    }

    /// <summary>
    /// Two missions are active, so with three kinds the spare one steps in. With two kinds the
    /// other is taken, and the finished kind has to return.
    /// </summary>
    [Theory]
    [InlineData("abc", false)]
    [InlineData("ab", true)]
    public void A_mission_completes_once_pays_once_and_is_replaced(string kinds, bool isSameKindAgain)
    {
        using var game = Start(kinds);
        var (type, mission) = Missions.ActiveMissions.First();
        var (completions, added, coins) = (0, new List<DailyMissionBase>(), Coins);
        Missions.OnAnyMissionCompleted += () => completions++;
        Missions.OnNewMissionAdded += added.Add;

        // The value may pass the target of 3 and stays at 5, since the second call reaches a
        // mission already completed.
        Missions.AddValueToMission(type, 5);
        Missions.AddValueToMission(type, 5);
        mission.ClaimRewardMission();
        mission.ClaimRewardMission();
        // Skipping the replacement pays nothing and raises no completion, yet it is saved as 3 of
        // 3 with its flag set. The untouched mission is the saved 0 of 3.
        Assert.Single(added).SkipMission();

        Assert.Equal((1, 5, coins + 25), (completions, mission.CurrentValue, Coins));
        Assert.Equal(isSameKindAgain, Missions.ActiveMissions.ContainsKey(type));
        Assert.Equal(
            [new(0, 3, false), new(3, 3, true)],
            Missions.LastActiveMissions.Values.OrderBy(saved => saved.CurrentValue)
        );
    }

    private static TestGame Start(string kinds, string? folder = null, int daysLater = 0)
    {
        // The upper bound is exclusive: a range from 3 to 4 fixes each target at 3.
        var settings = kinds.Select(kind =>
            $"{{ dailyMissionType: {kind}, minValue: 3, maxValue: 4, reward: Rewards/Coins25 }}"
        );
        var config =
            $"{{ type: DailyMissionManagerConfig, dailyMissionsCount: 2, availableMissionsSettings: [{string.Join(',', settings)}] }}";
        var game = new TestGame(folder, files: ("Configs/Examples/DailyMissions", config));
        game.Now += TimeSpan.FromDays(daysLater);
        return game.Launch(new(Examples: true));
    }
}
