using System.Collections.Concurrent;
using System.Diagnostics;
using Tumblerail.Content.Hosting;
using Tumblerail.Engine.Audio;

namespace Tumblerail.Playtest.Playing;

/// <summary>The game did not get where it should have in the time allowed.</summary>
internal sealed class StuckException(string message) : Exception(message);

/// <summary>One run of the real game, stepped frame by frame on the calling thread. It prints and counts logged errors.</summary>
internal sealed class Session : IDisposable
{
    private const int MostErrorsPrinted = 5;

    private DateTime _start = new(2030, 6, 15, 12, 0, 0);
    private readonly int _thread = Environment.CurrentManagedThreadId;
    private readonly ConcurrentDictionary<int, int> _errorsAt = new();
    private int _errors;
    private int _lastPlace;
    private long _lastStep = Stopwatch.GetTimestamp();

    public Session(
        int seed = 1,
        double fps = 60,
        string? saveFolder = null,
        string? firstScene = null,
        int day = 0,
        ContentFolder? content = null,
        SoftwareMixer? sound = null
    )
    {
        FrameTime = 1 / fps;
        Runtime = GameHost.Start(
            new RuntimeOptions
            {
                Content = content ?? ContentFolder.Empty,
                Seed = seed,
                SaveFolder = saveFolder,
                WallClock = () => _start.AddDays(day).AddSeconds(Seconds),
                LogSink = Count,
                SoundOutput = sound,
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

    /// <summary>
    /// Says on the game's thread where the game is when an error is logged, so that errors are tallied by place.
    /// An error from another thread is put where the game's thread last was.
    /// </summary>
    public Func<int>? PlaceNow { get; set; }

    /// <summary>With it, each frame lasts as long as the one before took on the wall clock, up to a tenth of a second.</summary>
    public bool IsRealTime { get; set; }

    /// <summary>
    /// With it, each frame lasts at least its own length on the wall clock, as in a window that waits for the
    /// screen, so that work handed to other threads has the time that it would have in the game.
    /// </summary>
    public bool IsPaced { get; set; }

    /// <summary>How long the game took over its last frame, in seconds of the wall clock.</summary>
    public double LastFrameCost { get; private set; }

    /// <summary>What the game allocated on this thread in its last frame, in bytes.</summary>
    public long LastFrameBytes { get; private set; }

    /// <summary>Sets the wall clock forward without any play.</summary>
    public void SkipAhead(TimeSpan time) => _start += time;

    public void Step() =>
        Step(IsRealTime ? Math.Min(Stopwatch.GetElapsedTime(_lastStep).TotalSeconds, 0.1) : FrameTime);

    public void Step(double seconds)
    {
        if (IsPaced)
            WaitOutFrame();
        Seconds += seconds;
        _lastStep = Stopwatch.GetTimestamp();
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        Runtime.RunFrame(seconds);
        LastFrameBytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        LastFrameCost = Stopwatch.GetElapsedTime(_lastStep).TotalSeconds;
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

    private void WaitOutFrame()
    {
        for (
            var left = FrameTime - Stopwatch.GetElapsedTime(_lastStep).TotalSeconds;
            left > 0;
            left = FrameTime - Stopwatch.GetElapsedTime(_lastStep).TotalSeconds
        )
            Thread.Sleep(TimeSpan.FromSeconds(Math.Min(left, 0.001)));
    }

    public void Dispose()
    {
        Runtime.Quit();
        Runtime.Dispose();
    }

    /// <summary>How many errors were logged at a place since the last call for it.</summary>
    public int TakeErrors(int place) => _errorsAt.TryRemove(place, out var count) ? count : 0;

    private void Count(LogEntry entry)
    {
        if (entry.Level != LogLevel.Error)
            return;

        if (Environment.CurrentManagedThreadId == _thread && PlaceNow is { } placeNow)
            _lastPlace = placeNow();
        _errorsAt.AddOrUpdate(_lastPlace, 1, (_, count) => count + 1);
        if (Interlocked.Increment(ref _errors) <= MostErrorsPrinted)
            JsonLines.Print(new { Error = $"{entry.Message} {entry.Exception}".TrimEnd() });
    }
}
