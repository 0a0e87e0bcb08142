namespace Tumblerail.Game.Framework.Utils;

/// <summary>A list that exposes its array and, from <see cref="BigCapacity"/> on, grows in small steps.</summary>
public sealed class CustomList<T>(int capacity = 0, int bigCapacity = 10000)
{
    private const int DefaultCapacity = 4;

    private T[] _items = capacity > 0 ? new T[capacity] : [];

    /// <summary>Only the first <see cref="Count"/> entries are in use.</summary>
    public T[] Items => _items;

    public int Count { get; private set; }
    public int BigCapacity { get; } = bigCapacity;

    /// <summary>Must not be set below <see cref="Count"/>.</summary>
    public int Capacity
    {
        get => _items.Length;
        set => Array.Resize(ref _items, Math.Max(value, 0));
    }

    public T this[int index]
    {
        get => _items[Checked(index)];
        set => _items[Checked(index)] = value;
    }

    public void Add(T item)
    {
        if (Count < Capacity)
            _items[Count++] = item;
        else
            AddWithResize(item);
    }

    public void AddWithResize(T item)
    {
        EnsureCapacity(Count + 1);
        _items[Count++] = item;
    }

    public void EnsureCapacity(int min)
    {
        if (Capacity < min)
            Capacity = Math.Max(
                min,
                Capacity > 0 && Capacity < BigCapacity ? Capacity * 2 : Capacity + DefaultCapacity
            );
    }

    public void Clear()
    {
        Array.Clear(_items, 0, Count);
        Count = 0;
    }

    private int Checked(int index) =>
        index >= 0 && index < Count
            ? index
            : throw new IndexOutOfRangeException("Out of range in CustomList");
}
