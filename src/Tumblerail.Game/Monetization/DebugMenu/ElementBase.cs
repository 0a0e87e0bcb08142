using System.Globalization;

namespace Marketing;

public enum FeatureType
{
    None,
    Toggle,
    IntField,
    FloatField,
    StringField,
    Enum,
    Button,
}

/// <summary>One entry of the debug menu. It is shown by the widget that it is given.</summary>
public abstract class ElementBase(string label)
{
    private UiElementBase _uiElementBase = null!;

    public string Label { get; } = label;
    public abstract FeatureType FeatureType { get; }

    public virtual UiElementBase UiElementBase
    {
        get => _uiElementBase;
        set
        {
            _uiElementBase = value;
            value.Label = Label;
            value.OnApplied += OnValueApplied;
        }
    }

    protected virtual void OnValueApplied() { }
}

/// <summary>An entry that reads its widget's text as a value. What cannot be read counts as the type's zero.</summary>
public abstract class ElementBase<T>(string label, Action<T>? applyCallback) : ElementBase(label)
    where T : IParsable<T>
{
    protected override void OnValueApplied() => SendCallback(UiElementBase.Value);

    protected void SendCallback(string text)
    {
        if (
            !T.TryParse(text, CultureInfo.CurrentCulture, out var value)
            || (value is float number && !float.IsFinite(number))
        )
        {
            Log.Error("Can't parse value");
            value = default;
        }
        applyCallback?.Invoke(value!);
    }
}
