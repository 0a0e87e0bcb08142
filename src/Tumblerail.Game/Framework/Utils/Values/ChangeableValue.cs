namespace Tumblerail.Game.Framework.Utils;

/// <summary>A value that tells when it changes. The first assignment always counts as a change.</summary>
public sealed class ChangeableValue<T>
    where T : struct
{
    private T? _value;

    public event Action? OnValueChangedEvent;

    public T Value
    {
        get => _value.GetValueOrDefault();
        set
        {
            if (CustomSetPropertyUtility.SetStruct(ref _value, value))
                OnValueChangedEvent?.Invoke();
        }
    }
}
