/*
 * Keeps the debug menu's button and panel in opposite states, so that one is active while the
 * other is not, and turns entries into rows. Builders hand entries to AddElement, which picks a
 * row template by feature type, places a copy under the elements root and ties it to the entry.
 */
namespace Marketing;

/// <summary>The developer's menu: a button over the game that opens a panel of entries.</summary>
[Authored]
public sealed class MarketingManager : SingletonSceneObject<MarketingManager>
{
    private MarketingSettingsElement _marketingSettingsElement = null!;
    private Transform _elementsRoot = null!;
    private UiElementsContainer _uiElementsContainer = null!;

    public MarketingMenuElement MarketingMenuElement { get; private set; } = null!;
    public MarketingBuilder Builder { get; private set; } = null!;

    public override void Initialize()
    {
        base.Initialize();
        // The menu starts closed, with only its button active.
        SwitchSettingsActivity(false);
        _marketingSettingsElement.OnClose += () => SwitchSettingsActivity(false);
        MarketingMenuElement.OnClicked += () => SwitchSettingsActivity(true);
    }

    public void SwitchSettingsActivity(bool isActive)
    {
        _marketingSettingsElement.SwitchActivity(isActive);
        MarketingMenuElement.SwitchActivity(!isActive);
    }

    public void AddElement(ElementBase element)
    {
        // An entry without a template is logged and left without a row, and the call returns
        // normally.
        if (_uiElementsContainer.ElementByType(element.FeatureType) is { } template)
            element.UiElementBase = template.Instantiate(_elementsRoot);
        else
            Log.Error($"The debug menu has no {element.FeatureType} row for '{element.Label}'");
    }
}
