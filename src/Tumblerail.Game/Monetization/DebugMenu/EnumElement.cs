namespace Marketing;

/// <summary>An entry that offers a choice of texts.</summary>
public sealed class EnumElement(string label, Action<string>? applyCallback, List<string> values)
    : ElementBase<string>(label, applyCallback)
{
    public override FeatureType FeatureType => FeatureType.Enum;

    public override UiElementBase UiElementBase
    {
        set
        {
            base.UiElementBase = value;
            (value as EnumUiElement)?.SetValues(values);
        }
    }
}
