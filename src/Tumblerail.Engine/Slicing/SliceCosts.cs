using System.Diagnostics;

namespace Tumblerail.Engine.Slicing;

/// <summary>
/// What each cut in the current runtime took of the main thread: the snapshot when the blade hits and the
/// halves a few frames later, together. For measuring; the game does not read it.
/// </summary>
public sealed class SliceCosts
{
    private static readonly RuntimeLocal<SliceCosts> Local = new(() => new SliceCosts());

    public static SliceCosts Current => Local.Value;

    /// <summary>Raised on the main thread as each cut is done, with all that it took of that thread.</summary>
    public event Action<CutCost>? Measured;

    /// <summary>Cuts done, including those whose plane missed.</summary>
    public int Count { get; private set; }

    /// <summary>Cuts begun on a worker whose halves are still to come.</summary>
    public int InFlight { get; internal set; }

    internal void Add(Meter meter)
    {
        Count++;
        Measured?.Invoke(
            new(
                Stopwatch.GetElapsedTime(0, meter.Ticks),
                meter.Bytes,
                meter.WorkerBytes,
                meter.Collections,
                meter.Paused
            )
        );
    }

    /// <summary>Adds up the main thread's stretches of work on one cut, and the collections that fell in them.</summary>
    internal struct Meter
    {
        private long _startTicks;
        private long _startBytes;
        private int _startCollections;
        private TimeSpan _startPause;

        public long Ticks { get; private set; }
        public long Bytes { get; private set; }
        public long WorkerBytes { get; set; }
        public int Collections { get; private set; }
        public TimeSpan Paused { get; private set; }

        public void Start()
        {
            (_startCollections, _startPause) = (GC.CollectionCount(0), GC.GetTotalPauseDuration());
            (_startTicks, _startBytes) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
        }

        public void Stop()
        {
            Ticks += Stopwatch.GetTimestamp() - _startTicks;
            Bytes += GC.GetAllocatedBytesForCurrentThread() - _startBytes;
            Collections += GC.CollectionCount(0) - _startCollections;
            Paused += GC.GetTotalPauseDuration() - _startPause;
        }
    }
}

/// <param name="MainThread">The wall clock's time, collections included.</param>
/// <param name="Bytes">Allocated on the main thread.</param>
/// <param name="WorkerBytes">Allocated by the worker; none for a cut made wholly on the main thread.</param>
/// <param name="Collections">Garbage collections that ran while the main thread was at the cut.</param>
/// <param name="Paused">How long those stopped the game.</param>
public readonly record struct CutCost(
    TimeSpan MainThread,
    long Bytes,
    long WorkerBytes,
    int Collections,
    TimeSpan Paused
);
