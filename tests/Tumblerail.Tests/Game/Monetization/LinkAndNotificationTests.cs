/*
 * Checks what a deep link does at launch and how NotificationManager behaves where it cannot
 * register anything. The link test runs three games over one save folder, so each launch sees what
 * the last one saved. The notification test attaches its handlers to an inactive manager and only
 * then activates it.
 */
using Tumblerail.Game.Economy.Skins;
using Tumblerail.Game.Monetization;

namespace Tumblerail.Tests.Game.Monetization;

public sealed class LinkAndNotificationTests
{
    [Fact]
    public void A_link_puts_its_skin_on_the_first_time_only()
    {
        using var folder = new TempFolder();

        // The key is matched by case, so Wizard changes nothing. The first wizard puts the skin
        // on; the second finds the link already used and leaves Rookie, which the previous pass
        // put back.
        foreach (
            var (key, worn) in new[] { ("Wizard", "Rookie"), ("wizard", "Wizard"), ("wizard", "Rookie") }
        )
        {
            using var game = new TestGame(folder.Path).Launch(new(DeepLink: key));
            game.Step(2);

            Assert.Equal(worn, HandsSkinResourceHandler.Instance.UsedSkin);
            HandsSkinResourceHandler.Instance.Use("Rookie");
        }
    }

    [Fact]
    public void The_placeholder_registrar_announces_itself_and_registers_nothing()
    {
        using var game = new TestContent(
            (
                "Notifier",
                """
                active: false
                NotificationManager: { dataProvider: { localCategories: [{ categoryIdentifier: gift }] } }
                """
            )
        );
        var notifier = game.Spawn<NotificationManager>("Notifier");
        var heard = "";
        notifier.AppLaunchFromPushDetected += (category, data) => heard += $"launch({category}{data}) ";
        notifier.RuntimePushDetected += (category, data) => heard += $"push({category}{data})";

        // The handlers are attached before this, so nothing raised on activation is missed.
        notifier.SceneObject.SetActive(true);
        NotificationManager.I!.RegisterNotification("gift", new(game.Now, 0, TimeSpan.Zero));
        notifier.RegisterNotification("news", default);

        Assert.Equal("launch() push()", heard);
        Assert.Equal(2, game.ExpectError("NOTIFICATIONS WORK ONLY"));
        // Only news draws a warning, since gift is listed in localCategories.
        Assert.Contains("news", Assert.Single(game.Logged, entry => entry.Level == LogLevel.Warning).Message);
    }
}
