namespace Tumblerail.Game.Framework.Core;

/// <summary>Makes a singleton at the first read and keeps the result, also a null one.</summary>
internal sealed class InstanceHolder<T>(Func<T> create)
{
    private T _value = default!;
    private bool _isCreating;

    public bool HasValue { get; private set; }

    /// <exception cref="InvalidOperationException">It is read from inside its own creation.</exception>
    public T Value
    {
        get
        {
            if (HasValue)
                return _value;
            if (_isCreating)
                throw new InvalidOperationException(
                    $"{typeof(T).Name}.Instance was read while it was being made."
                );

            _isCreating = true;
            try
            {
                _value = create();
                HasValue = true;
                return _value;
            }
            finally
            {
                _isCreating = false;
            }
        }
    }
}
