using Tumblerail.Content.Hosting;

namespace Tumblerail.Tests.Content;

public class ShippedContentTests
{
    [Fact]
    public void All_of_it_loads_without_a_mistake()
    {
        using var game = new TestContent();

        ContentCheck.LoadEverything();

        Assert.Empty(game.Logged.Where(entry => entry.Level == LogLevel.Error).Select(entry => entry.Message));
    }
}
