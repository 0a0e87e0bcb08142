/*
 * Checks how GameHost.FindContent treats a program folder outside the checkout: a given content
 * folder is used, while giving none, or one without content, throws.
 */
using Tumblerail.Content.Hosting;

namespace Tumblerail.Tests.Content;

public class FindingContentTests
{
    [Fact]
    public void A_copy_of_the_programs_outside_the_checkout_runs_on_the_content_it_is_told_of()
    {
        using var copy = new TempFolder();
        var program = Directory.CreateDirectory(copy["bin/Tumblerail.Desktop/release"]).FullName;
        // With nothing given, the search from the test's own folder must succeed.
        var shipped = GameHost.FindContent(AppContext.BaseDirectory, null);

        Assert.Equal(shipped, GameHost.FindContent(program, shipped));
        Assert.Contains(
            GameHost.ContentVariable,
            Assert.Throws<DirectoryNotFoundException>(() => GameHost.FindContent(program, null)).Message
        );
        Assert.Throws<DirectoryNotFoundException>(() => GameHost.FindContent(program, copy.Path));
    }
}
