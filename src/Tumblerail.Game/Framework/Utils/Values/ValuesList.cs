/*
 * Keeps keyed contributions and merges them into one total. AddValue and RemoveValue mark the
 * cached total as stale; Sum then folds the values over Default and keeps the result until the
 * next change. Subclasses supply MergeValues, which serves both the fold and a repeated key.
 */
namespace Tumblerail.Game.Framework.Utils;

/// <summary>Values under keys, with a sum that is only worked out again after a change.</summary>
public abstract class ValuesList<T>
    where T : struct
{
    private readonly OrderedDictionary<string, T> _values = [];
    private T _lastSum;
    private bool _isChanged = true;

    /// <summary>How often a new key was added. Removing one does not lower it.</summary>
    public int UniqueCount { get; private set; }

    protected virtual T Default => default;

    public void SetValue(string key, T value) => AddValue(key, value, shouldResetExisted: true);

    public void AddValue(string key, T value, bool shouldResetExisted = false)
    {
        _isChanged = true;
        // With floats, adding 2 and then 3 under one key stores 5, while setting 3 stores 3;
        // UniqueCount rises once either way.
        if (_values.TryAdd(key, value))
            UniqueCount++;
        else
            _values[key] = shouldResetExisted ? value : MergeValues(_values[key], value);
    }

    /// <summary>
    /// Removing an absent key yields false, and the |= keeps that from clearing a change still
    /// waiting for Sum.
    /// </summary>
    public void RemoveValue(string key) => _isChanged |= _values.Remove(key);

    public T GetValue(string key) => _values.TryGetValue(key, out var value) ? value : Default;

    public T Sum()
    {
        if (!_isChanged)
            return _lastSum;

        _lastSum = Default;
        foreach (var value in _values.Values)
            _lastSum = MergeValues(_lastSum, value);
        _isChanged = false;
        return _lastSum;
    }

    protected abstract T MergeValues(T oldValue, T newValue);
}

public sealed class FloatValuesList : ValuesList<float>
{
    protected override float MergeValues(float oldValue, float newValue) => oldValue + newValue;
}

public sealed class IntValuesList : ValuesList<int>
{
    protected override int MergeValues(int oldValue, int newValue) => oldValue + newValue;
}

public sealed class Vector3ValuesList : ValuesList<Vector3>
{
    protected override Vector3 MergeValues(Vector3 oldValue, Vector3 newValue) => oldValue + newValue;
}
