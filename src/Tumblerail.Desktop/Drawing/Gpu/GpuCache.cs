namespace Tumblerail.Desktop.Drawing.Gpu;

/// <summary>The driver's copies of meshes or pictures: made when first asked for, freed once nobody has asked for a while.</summary>
internal sealed class GpuCache<TSource, TCopy>(Func<TSource, TCopy> upload)
    where TSource : class
    where TCopy : IDisposable
{
    public const int FramesPerSweep = 120;

    private readonly Dictionary<TSource, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private int _frames;

    public TCopy this[TSource source]
    {
        get
        {
            if (!_entries.TryGetValue(source, out var entry))
                _entries[source] = entry = new Entry(upload(source));
            entry.WasUsed = true;
            return entry.Copy;
        }
    }

    public void EndFrame()
    {
        if (++_frames % FramesPerSweep != 0)
            return;

        foreach (var (source, entry) in _entries)
        {
            if (!entry.WasUsed && _entries.Remove(source))
                entry.Copy.Dispose();
            entry.WasUsed = false;
        }
    }

    private sealed class Entry(TCopy copy)
    {
        public TCopy Copy => copy;
        public bool WasUsed { get; set; }
    }
}
