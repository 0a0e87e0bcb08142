using System.Runtime.CompilerServices;

namespace Tumblerail.Desktop.Drawing.Gpu;

/// <summary>
/// The driver's copies of meshes or pictures: made when first asked for, freed once nobody has asked for a
/// while, or at once when the world they were shown in is taken down.
/// </summary>
/// <param name="outlivesWorld">
/// Whether a source is shared beyond one world, as content is, and so keeps its copy through a teardown. Without
/// it, only a source that has been asked for again after a teardown keeps its copy through the next one.
/// </param>
internal sealed class GpuCache<TSource, TCopy>(
    Func<TSource, TCopy> upload,
    Func<TSource, bool>? outlivesWorld = null
)
    where TSource : class
    where TCopy : IDisposable
{
    public const int FramesPerSweep = 120;

    private static readonly object Mark = new();

    private readonly Dictionary<TSource, Entry> _entries = new(ReferenceEqualityComparer.Instance);

    // What a teardown freed, for as long as it exists: asked for again, it has shown itself shared.
    private readonly ConditionalWeakTable<TSource, object> _tornDown = [];
    private int _frame;
    private (Stage? Stage, int Teardowns) _world;

    public TCopy this[TSource source]
    {
        get
        {
            if (!_entries.TryGetValue(source, out var entry))
                _entries[source] = entry = new Entry(upload(source), _tornDown.TryGetValue(source, out _));
            entry.LastUse = _frame;
            return entry.Copy;
        }
    }

    /// <summary>After the frame's last use.</summary>
    public void EndFrame()
    {
        // Another runtime on the same window took the old one's world down with it.
        var world = (Stage.Current, Stage.Current.Teardowns);
        if (world != _world && _world.Stage is not null)
            Free(IsLeftBehind);
        _world = world;

        if (++_frame % FramesPerSweep == 0)
            Free((_, entry) => entry.LastUse < _frame - FramesPerSweep);
    }

    private bool IsLeftBehind(TSource source, Entry entry)
    {
        if (entry.LastUse == _frame || entry.IsShared || outlivesWorld?.Invoke(source) == true)
            return false;
        _tornDown.AddOrUpdate(source, Mark);
        return true;
    }

    private void Free(Func<TSource, Entry, bool> isDone)
    {
        foreach (var (source, entry) in _entries)
            if (isDone(source, entry) && _entries.Remove(source))
                entry.Copy.Dispose();
    }

    private sealed class Entry(TCopy copy, bool isShared)
    {
        public TCopy Copy => copy;
        public bool IsShared => isShared;
        public int LastUse { get; set; }
    }
}
