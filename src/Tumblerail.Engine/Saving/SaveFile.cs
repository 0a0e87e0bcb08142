using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using System.Text.Json;

namespace Tumblerail.Engine.Saving;

public enum SaveLookup
{
    Found,
    Missing,
    WrongType,
}

/// <summary>
/// Typed values under keys: numbers, flags, texts, dates, lists, maps and records (their public fields and
/// properties). Saving takes a snapshot and loading gives a copy.
/// </summary>
public sealed class SaveFile
{
    private readonly Dictionary<string, JsonElement> _values;

    // Numbers, flags and texts are asked for every frame, so they are kept decoded.
    private readonly Dictionary<string, object> _decoded = [];
    private readonly HashSet<string> _reported = [];
    private bool _isChanged;

    internal SaveFile(string name, Dictionary<string, JsonElement> values) =>
        (Name, _values) = (name, values);

    public string Name { get; }

    public bool Has(string key) => _values.ContainsKey(key);

    /// <summary>
    /// Gives <paramref name="fallback"/> for a missing key, and also, with a warning, for a value of another
    /// type or one that <paramref name="isSound"/> refuses.
    /// </summary>
    public T Load<T>(string key, T fallback, Func<T, bool>? isSound = null)
    {
        var lookup = TryLoad<T>(key, out var value);
        if (lookup == SaveLookup.Found && (isSound is null || isSound(value!)))
            return value!;

        if (lookup != SaveLookup.Missing && _reported.Add(key))
            Log.Warning($"The saved '{key}' in {Name} makes no sense; its default is used");
        return fallback;
    }

    /// <summary>A counter or an index: never negative, and far from overflowing.</summary>
    public int LoadCount(string key, int fallback = 0) =>
        Load(key, fallback, static count => count is >= 0 and <= int.MaxValue / 4);

    /// <summary>
    /// A list of which every entry that can be read is kept: one broken entry does not cost the others. A value
    /// that is no list gives an empty one; either is logged once.
    /// </summary>
    public List<T> LoadEach<T>(string key)
    {
        var entries = Load<List<JsonElement>>(key, []);
        var kept = new List<T>(entries.Count);
        foreach (var entry in entries)
            if (SaveFormat.TryDecode<T>(entry, out var value))
                kept.Add(value);

        if (kept.Count < entries.Count && _reported.Add(key))
            Log.Warning(
                $"The saved '{key}' in {Name} has {entries.Count - kept.Count} of {entries.Count} entries"
                    + " that make no sense; they are left out"
            );
        return kept;
    }

    /// <summary>Tells a missing key from a value of another type, and logs neither.</summary>
    public SaveLookup TryLoad<T>(string key, [MaybeNull] out T value)
    {
        value = default;
        if (_decoded.GetValueOrDefault(key) is T known)
        {
            value = known;
            return SaveLookup.Found;
        }
        if (!_values.TryGetValue(key, out var stored))
            return SaveLookup.Missing;
        if (!SaveFormat.TryDecode(stored, out value))
            return SaveLookup.WrongType;

        if (value is string || !RuntimeHelpers.IsReferenceOrContainsReferences<T>())
            _decoded[key] = value;
        return SaveLookup.Found;
    }

    public void Save<T>(string key, T value)
    {
        var encoded = SaveFormat.Encode(value);
        if (_values.TryGetValue(key, out var stored) && stored.GetRawText() == encoded.GetRawText())
            return;

        _values[key] = encoded;
        _decoded.Remove(key);
        _isChanged = true;
    }

    public void Delete(string key)
    {
        _isChanged |= _values.Remove(key);
        _decoded.Remove(key);
    }

    public void Clear()
    {
        _isChanged |= _values.Count > 0;
        _values.Clear();
        _decoded.Clear();
    }

    /// <summary>A snapshot of the whole file if it changed since the last one.</summary>
    internal Dictionary<string, JsonElement>? TakeChanges()
    {
        if (!_isChanged)
            return null;

        _isChanged = false;
        return new(_values);
    }
}
