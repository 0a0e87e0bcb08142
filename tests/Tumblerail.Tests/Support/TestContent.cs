using Tumblerail.Content.Hosting;

namespace Tumblerail.Tests.Support;

/// <summary>
/// A runtime with the game's content and settings but no scene. Files handed in are added to the content or
/// replace files of it, and may name the tests' own classes.
/// </summary>
public class TestContent : TestRuntime
{
    private static readonly ContentTypes Types = new(
        typeof(Tumblerail.Game.Framework.Core.GameManager).Assembly,
        typeof(GameHost).Assembly,
        typeof(TestContent).Assembly
    );

    public TestContent(params (string Path, string Text)[] files)
        : this(null, files) { }

    public TestContent(
        Func<RuntimeOptions, RuntimeOptions>? configure,
        params (string Path, string Text)[] files
    )
        : base(options => (configure?.Invoke(options) ?? options) with { Content = ContentWith(files) }) =>
        GameHost.Prepare();

    public T Load<T>(string path)
        where T : class => Runtime.Resources.Require<T>(path);

    /// <summary>A live copy of a template, as its top object or a component there.</summary>
    public T Spawn<T>(string path, Transform? parent = null)
        where T : SceneEntity => Load<T>(path).Instantiate(parent);

    private static ContentFolder ContentWith((string Path, string Text)[] files) =>
        files.Length == 0 ? GameHost.Content : GameHost.Content.With(Types, files);
}
