using Tumblerail.Content.Hosting;

namespace Tumblerail.Tests.Content;

public class ShippedContentTests
{
    [Fact]
    public void All_of_it_loads_without_a_mistake()
    {
        using var game = new TestContent();

        ContentCheck.LoadEverything();

        Assert.Empty(
            game.Logged.Where(entry => entry.Level == LogLevel.Error).Select(entry => entry.Message)
        );
    }

    [Fact]
    public void The_check_warns_of_a_needed_reference_that_is_left_empty()
    {
        using var game = new TestContent(("Notice", "Canvas:\nGdprPrivacyPolicyIngamePopup:"));

        ContentCheck.LoadEverything();

        var warning = Assert.Single(game.Logged, entry => entry.Message.StartsWith("Notice: "));
        Assert.EndsWith("has no 'acceptButton'", warning.Message);
    }
}
