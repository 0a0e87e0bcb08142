namespace Tumblerail.Tests.Support;

/// <summary>A runtime on a clock that the test turns. Disposing it fails the test on any error it did not expect.</summary>
public class TestRuntime : IDisposable
{
    private readonly List<LogEntry> _log = [];

    public TestRuntime(Func<RuntimeOptions, RuntimeOptions>? configure = null)
    {
        var options = new RuntimeOptions
        {
            Seed = 1,
            WallClock = () => Now,
            LogSink = entry =>
            {
                lock (_log)
                    _log.Add(entry);
            },
        };
        Runtime = new Runtime(configure?.Invoke(options) ?? options);
    }

    public Runtime Runtime { get; }
    public double FrameTime { get; set; } = 1 / 60.0;
    public DateTime Now { get; set; } = new(2030, 6, 15, 12, 0, 0);
    public IReadOnlyList<LogEntry> Logged => _log;

    /// <summary>A new component on a new object named after it.</summary>
    public T Spawn<T>(Transform? parent = null)
        where T : Component, new() => new SceneObject(typeof(T).Name, parent).AddComponent<T>();

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Now += TimeSpan.FromSeconds(FrameTime);
            Runtime.RunFrame(FrameTime);
        }
    }

    public void Run(double realSeconds) => Step((int)Math.Round(realSeconds / FrameTime));

    public void RunUntil(Func<bool> condition, double withinRealSeconds = 30)
    {
        for (var waited = 0.0; !condition(); waited += FrameTime)
        {
            if (waited > withinRealSeconds)
                Assert.Fail($"Still waiting after {withinRealSeconds} s.\n{DescribeErrors()}");
            Step();
        }
    }

    /// <summary>Waits until the widget of this name or path can be reached, then clicks it with the mouse.</summary>
    public void Click(string widget, double withinRealSeconds = 10)
    {
        for (var waited = 0.0; !WidgetFinder.TryClick(widget); waited += FrameTime)
        {
            if (waited > withinRealSeconds)
                Assert.Fail($"No press reaches '{widget}'.\n{DescribeErrors()}");
            Step();
        }
        Step(2);
    }

    /// <summary>Presses the mouse at the first point, moves it through the others a frame apart, and lets go.</summary>
    public void Drag(params Vector2[] points)
    {
        Runtime.Pointers.Press(Pointers.Mouse, points[0]);
        Step();
        foreach (var point in points.Skip(1))
        {
            Runtime.Pointers.Move(Pointers.Mouse, point);
            Step();
        }
        Runtime.Pointers.Release(Pointers.Mouse, points[^1]);
        Step();
    }

    /// <summary>Asserts that errors containing the text were logged, forgives them and answers how many.</summary>
    public int ExpectError(string text)
    {
        var count = _log.RemoveAll(entry => entry.Level == LogLevel.Error && Describe(entry).Contains(text));
        Assert.True(count > 0, $"No error mentions '{text}'.\n{DescribeErrors()}");
        return count;
    }

    public virtual void Dispose()
    {
        Runtime.Dispose();
        if (DescribeErrors() is { Length: > 0 } errors)
            Assert.Fail($"Errors were logged:\n{errors}");
    }

    private string DescribeErrors() =>
        string.Join('\n', _log.Where(entry => entry.Level == LogLevel.Error).Take(5).Select(Describe));

    private static string Describe(LogEntry entry) => $"{entry.Message} {entry.Exception}";
}
