using Tumblerail.Content.Hosting;

namespace Tumblerail.Tests.Support;

/// <summary>The real game without a window, from its first scene on. Two on one save folder make a restart.</summary>
public partial class TestGame : TestContent
{
    public TestGame(
        string? saveFolder = null,
        string? firstScene = null,
        params (string Path, string Text)[] files
    )
        : base(options => options with { SaveFolder = saveFolder }, files) =>
        GameHost.OpenFirstScene(firstScene);

    private TestGame(int seed)
        : base(options => options with { Seed = seed }) => GameHost.OpenFirstScene();

    /// <summary>A new game, without a save folder, whose chance starts from <paramref name="seed"/>.</summary>
    public static TestGame WithSeed(int seed) => new(seed);
}
