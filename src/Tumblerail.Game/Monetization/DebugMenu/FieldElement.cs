namespace Marketing;

/// <summary>An entry whose widget starts with a value.</summary>
public abstract class FieldElement<T>(string label, Action<T>? applyCallback, T? defaultValue)
    : ElementBase<T>(label, applyCallback)
    where T : IParsable<T>
{
    public override UiElementBase UiElementBase
    {
        set
        {
            base.UiElementBase = value;
            value.Value = defaultValue?.ToString() ?? "";
        }
    }
}

/// <summary>Applies its default as soon as it is added.</summary>
public sealed class ToggleElement(string label, Action<bool>? applyCallback, bool defaultValue)
    : FieldElement<bool>(label, applyCallback, defaultValue)
{
    public override FeatureType FeatureType => FeatureType.Toggle;
}

public sealed class IntFieldElement(string label, Action<int>? applyCallback)
    : FieldElement<int>(label, applyCallback, 0)
{
    public override FeatureType FeatureType => FeatureType.IntField;
}

public sealed class FloatFieldElement(string label, Action<float>? applyCallback)
    : FieldElement<float>(label, applyCallback, 0)
{
    public override FeatureType FeatureType => FeatureType.FloatField;
}

public sealed class StringFieldElement(string label, Action<string>? applyCallback)
    : FieldElement<string>(label, applyCallback, null)
{
    public override FeatureType FeatureType => FeatureType.StringField;
}
