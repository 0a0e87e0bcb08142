using Tumblerail.Content.Hosting;

namespace Tumblerail.Playtest.Playing;

/// <summary>The game did not get where it should have in the time allowed.</summary>
internal sealed class StuckException(string message) : Exception(message);

/// <summary>One run of the real game, stepped frame by frame on the calling thread. It prints and counts logged errors.</summary>
internal sealed class Session : IDisposable
{
    private const int MostErrorsPrinted = 5;

    private DateTime _start = new(2030, 6, 15, 12, 0, 0);
    private int _errors;

    public Session(
        int seed = 1,
        double fps = 60,
        string? saveFolder = null,
        string? firstScene = null,
        int day = 0
    )
    {
        FrameTime = 1 / fps;
        Runtime = GameHost.Start(
            new RuntimeOptions
            {
                Seed = seed,
                SaveFolder = saveFolder,
                WallClock = () => _start.AddDays(day).AddSeconds(Seconds),
                LogSink = Count,
            },
            firstScene
        );
    }

    /// <summary>Raised after every frame.</summary>
    public event Action? Stepped;

    public Runtime Runtime { get; }
    public double FrameTime { get; }

    /// <summary>Real seconds played so far.</summary>
    public double Seconds { get; private set; }
    public int Errors => _errors;

    /// <summary>Sets the wall clock forward without any play.</summary>
    public void SkipAhead(TimeSpan time) => _start += time;

    public void Step() => Step(FrameTime);

    public void Step(double seconds)
    {
        Seconds += seconds;
        Runtime.RunFrame(seconds);
        Stepped?.Invoke();
    }

    /// <summary>Always at least one frame.</summary>
    public void Wait(double seconds)
    {
        var end = Seconds + seconds - FrameTime / 2;
        do Step();
        while (Seconds < end);
    }

    /// <summary>Repeats <paramref name="action"/>, which must let time pass, until <paramref name="isDone"/>.</summary>
    /// <exception cref="StuckException">It took longer than <paramref name="seconds"/>.</exception>
    public void Until(string what, double seconds, Func<bool> isDone, Action? action = null)
    {
        for (var end = Seconds + seconds; !isDone(); (action ?? Step)())
            if (Seconds > end)
                throw new StuckException($"Waited {seconds} s for {what}");
    }

    public void Dispose()
    {
        Runtime.Quit();
        Runtime.Dispose();
    }

    private void Count(LogEntry entry)
    {
        if (entry.Level == LogLevel.Error && Interlocked.Increment(ref _errors) <= MostErrorsPrinted)
            JsonLines.Print(new { Error = $"{entry.Message} {entry.Exception}".TrimEnd() });
    }
}
