namespace Tumblerail.Engine.Loop;

/// <summary>
/// An ordered set that may change while it is walked: an item removed during a walk is skipped, and one
/// added during it waits for the next. Adding and removing take constant time; walking allocates nothing.
/// </summary>
public sealed class Roster<T>
    where T : class
{
    private readonly List<T?> _items = [];
    private readonly Dictionary<T, int> _places = new(ReferenceEqualityComparer.Instance);
    private int _walks;

    public int Count => _places.Count;

    public bool Contains(T item) => _places.ContainsKey(item);

    public void Add(T item)
    {
        if (_items.Count > 2 * Count + 16)
            CloseGaps();
        if (_places.TryAdd(item, _items.Count))
            _items.Add(item);
    }

    public void Remove(T item)
    {
        if (_places.Remove(item, out var place))
            _items[place] = null;
    }

    public Walk GetEnumerator()
    {
        if (_items.Count > Count + Count / 4)
            CloseGaps();
        _walks++;
        return new Walk(this);
    }

    private void CloseGaps()
    {
        if (_walks > 0)
            return;

        _items.RemoveAll(static item => item is null);
        for (var i = 0; i < _items.Count; i++)
            _places[_items[i]!] = i;
    }

    public struct Walk(Roster<T> roster) : IDisposable
    {
        private readonly int _end = roster._items.Count;
        private int _next;

        public T Current { get; private set; } = null!;

        public bool MoveNext()
        {
            while (_next < _end)
            {
                if (roster._items[_next++] is not { } item)
                    continue;
                Current = item;
                return true;
            }
            return false;
        }

        public readonly void Dispose() => roster._walks--;
    }
}
