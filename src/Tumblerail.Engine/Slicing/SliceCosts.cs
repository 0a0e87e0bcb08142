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
        Measured?.Invoke(new(Stopwatch.GetElapsedTime(0, meter.Ticks), meter.Bytes));
    }

    /// <summary>Adds up the main thread's stretches of work on one cut.</summary>
    internal struct Meter
    {
        private long _startTicks;
        private long _startBytes;

        public long Ticks { get; private set; }
        public long Bytes { get; private set; }

        public void Start() =>
            (_startTicks, _startBytes) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());

        public void Stop()
        {
            Ticks += Stopwatch.GetTimestamp() - _startTicks;
            Bytes += GC.GetAllocatedBytesForCurrentThread() - _startBytes;
        }
    }
}

/// <param name="Bytes">Allocated on the main thread.</param>
public readonly record struct CutCost(TimeSpan MainThread, long Bytes);
