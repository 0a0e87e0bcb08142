using System.Runtime.InteropServices;

namespace Tumblerail.Engine.Widgets;

/// <summary>Keeps what was worked out for drawing until it has not been asked for during a whole sweep.</summary>
internal sealed class BitmapCache<TKey, TValue>(Func<TValue, Bitmap?> bitmapOf)
    where TKey : notnull
{
    private readonly Dictionary<TKey, (TValue? Value, bool IsUsed)> _entries = [];

    /// <summary>The default value for a new key.</summary>
    public ref TValue? this[TKey key]
    {
        get
        {
            ref var entry = ref CollectionsMarshal.GetValueRefOrAddDefault(_entries, key, out _);
            entry.IsUsed = true;
            return ref entry.Value;
        }
    }

    public void Sweep(List<Bitmap> retired)
    {
        foreach (var (key, (value, isUsed)) in _entries)
        {
            if (isUsed)
                CollectionsMarshal.GetValueRefOrNullRef(_entries, key).IsUsed = false;
            else if (_entries.Remove(key) && value is not null && bitmapOf(value) is { } bitmap)
                retired.Add(bitmap);
        }
    }
}
