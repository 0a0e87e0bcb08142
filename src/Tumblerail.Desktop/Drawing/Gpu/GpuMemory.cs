namespace Tumblerail.Desktop.Drawing.Gpu;

/// <summary>A tally of the meshes and pictures that the driver holds a copy of for this process.</summary>
internal static class GpuMemory
{
    private static int _copies;
    private static long _bytes;

    public static int Copies => Volatile.Read(ref _copies);
    public static long Bytes => Interlocked.Read(ref _bytes);

    public static void Made() => Interlocked.Increment(ref _copies);

    public static void Freed() => Interlocked.Decrement(ref _copies);

    /// <summary>Counts what a copy holds now in place of what it held.</summary>
    public static void Resized(ref long held, long now)
    {
        Interlocked.Add(ref _bytes, now - held);
        held = now;
    }
}
