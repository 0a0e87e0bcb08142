namespace Marketing;

[Authored]
public record struct UiElementInfo(FeatureType Type, UiElementBase? UiElement);

/// <summary>The row template for each kind of entry in the debug menu.</summary>
public sealed class UiElementsContainer : ConfigurationAsset
{
    [Authored]
    private List<UiElementInfo> _elementInfos = [];

    public UiElementBase? ElementByType(FeatureType type) =>
        _elementInfos.Find(info => info.Type == type).UiElement;
}
