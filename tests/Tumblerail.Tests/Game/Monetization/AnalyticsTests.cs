/*
 * Checks that an event sent through AnalyticsManager reaches the journal under its back end's
 * name, whether or not that back end's own config is present. The single theory spawns a disabled
 * GameManager from inline YAML, so the event is sent without a full game start.
 */
using Tumblerail.Game.Monetization;

namespace Tumblerail.Tests.Game.Monetization;

public class AnalyticsTests
{
    [Theory]
    [InlineData("{ type: MetricsAnalyticsConfig }", true)]
    [InlineData("{ type: TextsSettings }", false)]
    public void A_back_end_is_handed_events_whether_or_not_it_could_start(
        string metricsConfig,
        bool isStarted
    )
    {
        using var game = new TestContent(
            (
                "Manager",
                $$"""
                GameManager:
                  enabled: false
                  gameConfigs:
                    - { type: AnalyticsConfig, availableAnalytics: [{ type: MetricsAnalyticsSettings }] }
                    - {{metricsConfig}}
                """
            )
        );
        game.Spawn<SceneObject>("Manager").Name = "GameManager";

        AnalyticsManager.Instance.SendEvent("level_start", new() { ["level_number"] = 1 });

        Assert.Equal(
            ["metrics level_start"],
            game.Runtime.Services.Journal.Recent.Select(entry => $"{entry.Backend} {entry.Event}")
        );
        // Only the case that lists TextsSettings in place of the metrics config logs this error;
        // the journal entry is the same in both.
        if (!isStarted)
            game.ExpectError("Config not found");
    }
}
